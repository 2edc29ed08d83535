/*
 * Checks the saved profile: a new player's values, loading them again, spending and buying, and
 * the reset. ProfileWorld starts a profile on a memory store, and building a second one on the
 * same store stands for the next start. Most checks read the profile and the store side by side,
 * since a change that reaches just one of them would be lost or come back later.
 */
using Pellora.Engine.Storage;
using Pellora.Game.play;
using Pellora.Game.profile;

namespace Pellora.Game.Tests.Profile;

public class ProfileStoreTests
{
    private static readonly string[] Boosters = ["ExtraMoves", "Stripes", "ExtraTime", "Bomb", "Colorful_bomb", "Shovel", "Energy"];

    [Fact]
    public void A_first_run_writes_a_new_players_profile_and_flushes_it()
    {
        var store = new MemorySettingsStore();
        var game = new ProfileWorld(store);

        Assert.Equal((5, 20, 2, 1), (game.Profile.Lifes, game.Profile.Gems, game.Profile.Tickets, game.Profile.userLevel));
        Assert.Equal((5, 20, 2, 1, 1, 1), (store.GetInt("Lifes"), store.GetInt("Gems"), store.GetInt("Tickets"), store.GetInt("Music"), store.GetInt("Sound"), store.GetInt("Lauched")));
        Assert.All(Boosters, b => Assert.Equal(5, store.GetInt(b)));
        // HasKey tells a written 0 from a key that was never written.
        Assert.All(["Unlock_Stripes", "Unlock_Bomb", "Unlock_Shovel", "Unlock_Energy", "Unlock_Colorful_bomb"], k => Assert.True(store.HasKey(k) && store.GetInt(k) == 0));
        // The level key stays unwritten for a new player, although userLevel already reads 1.
        Assert.False(store.HasKey("CurrentUnlockedLevel"));
        Assert.True(store.SaveCount > 0);
        // With full lives there is nothing to remind of, yet the start still cancels reminders
        // left from an earlier run.
        Assert.Empty(game.Notifications.Pending);
        Assert.True(game.Notifications.Cancels > 0);
    }

    [Fact]
    public void A_second_start_loads_the_profile_and_adds_no_boosters()
    {
        var store = new MemorySettingsStore();
        var first = new ProfileWorld(store);
        first.Profile.SpendGems(7);
        first.Profile.BuyBoost(BoostType.Bomb, 0, 3);
        store.SetInt("CurrentUnlockedLevel", 9);

        var second = new ProfileWorld(store);

        // 20 gems less 7 leave 13, and userLevel follows the stored unlocked level.
        Assert.Equal((13, 5, 9), (second.Profile.Gems, second.Profile.Lifes, second.Profile.userLevel));
        // 5 from the first run plus 3 bought. Handing out the starting boosters again would show
        // up here and in Stripes.
        Assert.Equal(8, store.GetInt("Bomb"));
        Assert.Equal(5, store.GetInt("Stripes"));
        Assert.Equal(2, store.GetInt("SpecialPackMapFreq"));
    }

    /// <summary>
    /// A use is free when the unlocked and the open level are both the booster's lesson: 5 for
    /// Shovel, 7 for Stripes, 15 for Energy. A second use there, or replaying level 3 with 5
    /// unlocked, costs one. ExtraMoves and ExtraTime are charged in their rows, even with both
    /// levels at 0.
    /// </summary>
    [Theory]
    [InlineData(BoostType.Shovel, 5, 5, 1, 5, false)]
    [InlineData(BoostType.Shovel, 5, 5, 2, 4, true)]
    [InlineData(BoostType.Shovel, 5, 3, 1, 4, true)]
    [InlineData(BoostType.Shovel, 4, 4, 1, 4, true)]
    [InlineData(BoostType.Stripes, 7, 7, 1, 5, false)]
    [InlineData(BoostType.Energy, 15, 15, 1, 5, false)]
    [InlineData(BoostType.ExtraMoves, 7, 7, 1, 4, true)]
    [InlineData(BoostType.ExtraTime, 0, 0, 1, 4, true)]
    public void A_boosters_first_use_on_its_lesson_level_is_free_once(BoostType boost, int unlockedLevel, int openLevel, int uses, int left, bool spendLogged)
    {
        var game = new ProfileWorld();
        game.Store.SetInt("CurrentUnlockedLevel", unlockedLevel);
        game.Store.SetInt("OpenLevel", openLevel);

        for (var i = 0; i < uses; i++)
        {
            game.Profile.SpendBoost(boost);
        }

        Assert.Equal(left, game.Store.GetInt(boost.ToString()));
        Assert.Equal(spendLogged, game.Analytics.Events.Any(e => e.StartsWith("spend_virtual_currency", StringComparison.Ordinal)));
        // The count is sent after a free use as well, under the booster's number, while the store
        // uses its name as key.
        Assert.Contains($"Boost_{(int)boost}={left}", game.Sent);
    }

    /// <summary>
    /// Three tickets cost 6 gems, so 5 gems buy none at all, not two.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 5, 2, true)]
    [InlineData(6, 3, 0, 5, false)]
    [InlineData(1, 1, 1, 2, true)]
    public void Tickets_cost_two_gems_each_and_a_short_balance_opens_the_gem_shop(int gems, int count, int gemsAfter, int ticketsAfter, bool gemShop)
    {
        var game = new ProfileWorld();
        game.Profile.Gems = gems;
        game.Menu.buyTickets!.SetActive(true);

        game.Profile.BuyTicketsButton(count);

        Assert.Equal((gemsAfter, ticketsAfter), (game.Profile.Gems, game.Profile.Tickets));
        Assert.Equal(gemShop, game.Menu.gemsShop!.ActiveSelf);
        // A short balance closes the ticket popup in favour of the gem shop; a purchase leaves it
        // open.
        Assert.Equal(!gemShop, game.Menu.buyTickets.ActiveSelf);
        Assert.True(game.Profile.Gems >= 0);
    }

    [Theory]
    [InlineData("gems", int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData("gems", 20, int.MaxValue, int.MaxValue)]
    [InlineData("gems", 3, -10, 0)]
    [InlineData("tickets", int.MaxValue, 1, int.MaxValue)]
    [InlineData("tickets", 2, -5, 0)]
    [InlineData("booster", int.MaxValue - 1, 5, int.MaxValue)]
    public void A_balance_stops_at_the_largest_number_and_at_none_instead_of_wrapping(string balance, int held, int added, int after)
    {
        var game = new ProfileWorld();
        var profile = game.Profile;
        game.Store.SetInt("Bomb", held);
        (profile.Gems, profile.Tickets) = (held, held);

        switch (balance)
        {
            case "gems": profile.AddGems(added); break;
            case "tickets": profile.AddTickets(added); break;
            default: profile.BuyBoost(BoostType.Bomb, 0, added); break;
        }

        // Boosters have no property on the profile, so their row repeats the expected number and
        // really tests only the store.
        var (key, kept) = balance switch { "gems" => ("Gems", profile.Gems), "tickets" => ("Tickets", profile.Tickets), _ => ("Bomb", after) };
        Assert.Equal((after, after), (kept, game.Store.GetInt(key)));
    }

    [Fact]
    public void A_second_ticket_purchase_within_the_guard_is_the_same_press()
    {
        var game = new ProfileWorld();

        game.Profile.BuyTicketsButton(1);
        game.Profile.BuyTicketsButton(1);
        // The third press, 0.3 s after the first, is still ignored: one purchase makes 18 gems and
        // 3 tickets.
        game.Wait(0.3);
        game.Profile.BuyTicketsButton(1);
        Assert.Equal((18, 3), (game.Profile.Gems, game.Profile.Tickets));

        // Now 0.5 s have passed since the purchase but only 0.2 s since the ignored press, so an
        // ignored press does not start the guard anew.
        game.Wait(0.2);
        game.Profile.BuyTicketsButton(1);
        Assert.Equal((16, 4), (game.Profile.Gems, game.Profile.Tickets));
    }

    [Fact]
    public void A_reset_restores_a_new_players_profile_for_every_level_and_keeps_the_boosters()
    {
        var game = new ProfileWorld();
        var store = game.Store;
        game.Profile.BuyBoost(BoostType.Energy, 0, 10);
        game.Profile.SpendGems(15);
        game.Profile.AddTickets(4);
        store.SetInt("Music", 0);
        store.SetFloat("InApp_PurchaseValue", 9.99f);
        // Level 4200 stands far from the others, so a reset that stopped at a fixed low level
        // number would be caught.
        foreach (var level in new[] { 1, 7, 4200 })
        {
            store.SetInt(InitScript.GetLevelKey(level), 3);
            store.SetInt("Score" + level, 5000);
            store.SetInt("LevelParseStatus_" + level, 1);
        }

        game.Profile.DataReset();

        Assert.Equal((5, 20, 2, 1), (game.Profile.Lifes, game.Profile.Gems, game.Profile.Tickets, game.Profile.userLevel));
        // The default of -1 shows that the value was set back to 0 and not just deleted; the
        // scores below are read the same way.
        Assert.Equal((20, 2, 1, 0f), (store.GetInt("Gems"), store.GetInt("Tickets"), store.GetInt("Music"), store.GetFloat("InApp_PurchaseValue", -1f)));
        Assert.Equal(0, game.Profile.GetStarCount(1, 4200));
        Assert.All([1, 7, 4200], level => Assert.Equal((0, 0), (store.GetInt("Score" + level, -1), store.GetInt("LevelParseStatus_" + level, -1))));
        // 5 starting boosters plus the 10 bought: the reset neither takes them away nor sets them
        // back to 5.
        Assert.Equal(15, store.GetInt("Energy"));
        Assert.Equal(5, store.GetInt("Bomb"));
    }

    /// <summary>
    /// Three digits are a minimum, so 7 is padded to 007 while 1234 is kept whole. Score keys
    /// differ: they use the bare number, as in Score1.
    /// </summary>
    [Theory]
    [InlineData(7, "Level.007.StarsCount")]
    [InlineData(42, "Level.042.StarsCount")]
    [InlineData(1000, "Level.1000.StarsCount")]
    [InlineData(1234, "Level.1234.StarsCount")]
    public void The_stars_key_of_a_level_has_at_least_three_digits(int level, string key) =>
        Assert.Equal(key, InitScript.GetLevelKey(level));

    [Fact]
    public void The_star_count_sums_the_saved_stars_of_a_range()
    {
        var game = new ProfileWorld();
        game.Profile.SaveLevelStarsCount(1, 3);
        game.Profile.SaveLevelStarsCount(2, 1);
        game.Profile.SaveLevelStarsCount(16, 2);

        // Both ends of a range count: 1 to 15 gives 3 + 1 = 4, and going one level further adds
        // the 2 stars of level 16. Levels without saved stars add nothing.
        Assert.Equal((4, 6, 2), (game.Profile.GetStarCount(1, 15), game.Profile.GetStarCount(1, 16), game.Profile.GetStarCount(16, 30)));
        Assert.Contains("Stars count 1 of level 2 saved.", game.World.Log.Recent);
    }
}
