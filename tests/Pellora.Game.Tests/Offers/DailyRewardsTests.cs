/*
 * Follows the daily reward streak from one start of the game to the next. A session is an
 * OffersGame on a given store and clock time, and the next session is another one on the same
 * store with a later time, so LastReward and LastRewardTime carry the streak between them. Claimed
 * writes those two keys directly to begin in the middle of a streak. DailyRewards.Instance then
 * tells which day is due, with 0 for none.
 */
using Pellora.Engine.Storage;
using Pellora.Game.monetisation;
using Pellora.Game.profile;
using Pellora.Game.Tests.Menu;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Offers;

/// <summary>The seven-day streak across sessions: a claim on one start, the local clock moved on, the next start.</summary>
public sealed class DailyRewardsTests
{
    [Fact]
    public void On_a_first_run_day_1_is_due_and_its_claim_is_stored_in_full_precision()
    {
        var game = new OffersGame();
        game.Events.OpenDailyRewads();
        game.Host.RunFor(0.5);
        Assert.Equal(1, DailyRewards.Instance!.availableReward);

        game.Press("DailyReward", "OnClaimClick");
        game.Press("DailyReward", "OnClaimBtn");

        Assert.Equal(1, game.Store.GetInt("LastReward"));
        Assert.True(LocalTime.TryParse(game.Store.GetString("LastRewardTime"), out var claimed));
        Assert.Equal(DailyRewards.Instance.timer.Date, claimed.Date);
        Assert.Equal("Claimed your reward", game.Text("DailyReward/Image/Claimed"));
        // The player starts with 20 gems and day 1 adds 2.
        Assert.Equal(20 + 2, game.Profile.Gems);
    }

    [Fact]
    public void A_day_claimed_in_a_game_that_ends_on_its_panel_is_paid_once_at_the_next_start()
    {
        var game = new OffersGame();
        game.Events.OpenDailyRewads();
        game.Host.RunFor(0.5);
        game.Press("DailyReward", "OnClaimClick");

        // OnClaimBtn was never pressed, so the gems owed for the opened claim are paid by this
        // start. The third start on the same store shows that the debt was cleared and is not paid
        // again.
        var next = new OffersGame(game.Store, OffersGame.Start.AddMinutes(1));
        Assert.Equal(20 + 2, next.Profile.Gems);
        var after = new OffersGame(next.Store, OffersGame.Start.AddMinutes(2));
        Assert.Equal(20 + 2, after.Profile.Gems);
    }

    // Hours after a claim of day 1 (or of day 7, the end of the cycle), at the next start.
    [Theory]
    [InlineData(1, 23.0, 0, "01:00:00")]
    [InlineData(1, 25.0, 2, null)]
    [InlineData(1, 50.0, 1, null)]
    [InlineData(7, 24.0, 1, null)]
    [InlineData(7, 47.5, 1, null)]
    [InlineData(3, 24.0, 4, null)]
    public void The_streak_moves_one_day_for_each_24_hours_and_starts_over_when_a_day_is_missed(int claimedDay, double hoursLater, int due, string? countdown)
    {
        var store = Claimed(claimedDay, OffersGame.Start);
        // After 23 hours nothing is due and one hour is left. After 25 hours day 2 is due, and
        // after 50 hours, more than two full days, the streak is back at day 1. A claim of day 7
        // leads to day 1 either way.
        var game = new OffersGame(store, OffersGame.Start.AddHours(hoursLater));
        game.Events.OpenDailyRewads();
        game.Host.Step();

        Assert.Equal(due, DailyRewards.Instance!.availableReward);
        if (countdown is not null)
        {
            Assert.Equal(countdown, game.Text("DailyReward/Image/TimeDue/Time"));
        }

        Assert.Equal(due != 0, game.World.Find("GUIEvents")!.Find("TopBar/Offers/DailyReward/Dot")!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 16)]
    public void Day_6_pays_its_gems_and_twice_as_many_after_the_double_reward_video(bool watched, int gems)
    {
        // Day 5 was claimed 25 hours ago, which makes day 6 the one due.
        var game = new OffersGame(Claimed(5, OffersGame.Start), OffersGame.Start.AddHours(25));
        var before = game.Profile.Gems;
        game.Events.OpenDailyRewads();
        game.Host.RunFor(0.5);
        game.Press("DailyReward", "OnClaimClick");
        Assert.Equal("x 8", game.Text("DailyReward/Image/ClaimPanel/Card/Count"));
        if (watched)
        {
            // What the ad layer does once the video has been watched to its end.
            InitScript.isTwoX = true;
            DailyRewardsPanel.Instance!.RefreshTwoXPage();
            game.Host.RunFor(1);
            Assert.Equal("x 16", game.Text("DailyReward/Image/ClaimPanel/Card/Count"));
            Assert.True(game.Popup("DailyReward").Find("Image/ClaimPanel/Card/TwoXBanner")!.ActiveSelf);
        }

        game.Press("DailyReward", "OnClaimBtn");

        Assert.Equal(before + gems, game.Profile.Gems);
        Assert.Equal(6, game.Store.GetInt("LastReward"));
        Assert.Contains("Daily_Bonus Claimed_Day=6", game.Analytics.Events);
        // The event carries the amount really paid, so a doubled reward is reported as 16 and not
        // as 8.
        Assert.Contains($"earn_virtual_currency virtual_currency_name=gems value={gems} placement=daily_reward source=free", game.Analytics.Events);
        // The flag is static and has to be used up by the claim, or the next reward would be
        // doubled as well.
        Assert.False(InitScript.isTwoX);
    }

    [Fact]
    public void A_damaged_claim_time_counts_as_a_claim_made_now_and_is_written_back_whole()
    {
        var store = Claimed(2, OffersGame.Start);
        store.SetString("LastRewardTime", "yesterday\n");
        var game = new OffersGame(store, OffersGame.Start.AddDays(3));
        game.Events.OpenDailyRewads();
        game.Host.Step();

        // The clock stands three days after the stored start. With the unreadable time taken as
        // now, nothing is due and the full 24 hours remain.
        Assert.Equal(0, DailyRewards.Instance!.availableReward);
        Assert.Equal("24:00:00", game.Text("DailyReward/Image/TimeDue/Time"));
        Assert.True(LocalTime.TryParse(store.GetString("LastRewardTime"), out _));

        // One day after the repaired time, day 3 follows the stored day 2. Counted from the first
        // start, four days would have passed and the streak would have begun again at day 1.
        var later = new OffersGame(store, OffersGame.Start.AddDays(4));
        later.Host.Step();
        Assert.Equal(3, DailyRewards.Instance!.availableReward);
    }

    // A new install has day 1 due; a player who claimed today gets the map.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_main_menu_s_play_opens_the_daily_rewards_only_while_one_is_due(bool claimedToday, bool opened)
    {
        // The menu game's clock stands at noon on the first of January.
        var store = claimedToday ? Claimed(1, new DateTime(2026, 1, 1, 11, 0, 0)) : new MemorySettingsStore();
        using var game = new MenuGame(store: store).ToMainMenu();

        game.Tap(game.Button("MainMenu/Play"));

        // When a reward is due, the popup opens, DailyRewardOpen stays 0 and the map must not
        // scroll beneath it; otherwise the key is 1 and scrolling is on.
        Assert.Equal(opened, game.Popup("DailyReward").ActiveSelf);
        Assert.Equal(opened ? 0 : 1, game.Store.GetInt("DailyRewardOpen"));
        Assert.Equal(!opened, InitScript.mapScrolling);
    }

    /// <summary>
    /// Writes the time with LocalTime.Format, the counterpart of the parser used on it, so the game
    /// reads a well-formed claim.
    /// </summary>
    internal static MemorySettingsStore Claimed(int day, DateTime at)
    {
        var store = new MemorySettingsStore();
        store.SetInt("LastReward", day);
        store.SetString("LastRewardTime", LocalTime.Format(at));
        return store;
    }
}
