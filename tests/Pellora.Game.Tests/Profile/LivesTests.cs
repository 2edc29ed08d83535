/*
 * Covers how lives are spent, regained, bought and made infinite. CameBack writes a saved profile
 * into a memory store and starts a ProfileWorld on it, so the catch-up for time away has already
 * run when a test begins. From there time moves through the world's clock and host, and the tests
 * compare three places that must agree: the profile, the store and the labels on screen.
 */
using Pellora.Engine.Storage;
using Pellora.Game.profile;

namespace Pellora.Game.Tests.Profile;

public class LivesTests
{
    /// <summary>A profile whose countdown stopped at <paramref name="timer"/> seconds, <paramref name="away"/> ago.</summary>
    private static ProfileWorld CameBack(int lives, TimeSpan away, float timer)
    {
        var store = new MemorySettingsStore();
        // Marks the profile as already launched, so that the values below are loaded instead of a
        // new player's.
        store.SetInt("Lauched", 1);
        store.SetInt("Lifes", lives);
        store.SetFloat("RestLifeTimer", timer);
        // A negative time away puts the exit in the future, as when the device clock was set back.
        store.SetString("DateOfExit", LocalTime.Format(ProfileWorld.Start - away));
        return new ProfileWorld(store);
    }

    /// <summary>
    /// The figures fit each life arriving one second before its timer would end. In the first row
    /// 30 minutes are 1800 s: 499 and 959 s give two lives, 342 s remain, and 960 - 342 = 618.
    /// Reaching 5 lives sets the timer to 0, and an exit in the future changes nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 30, 500f, 4, 618f)]
    [InlineData(2, 60, 500f, 5, 0f)]
    [InlineData(4, 10, 900f, 4, 300f)]
    [InlineData(0, 40, 10f, 3, 487f)]
    [InlineData(0, 81, 10f, 5, 0f)]
    [InlineData(3, -60, 500f, 3, 500f)]
    public void Time_away_gives_every_life_it_covers_and_carries_the_rest_into_the_timer(int lives, int minutesAway, float timer, int livesAfter, float timerAfter)
    {
        var game = CameBack(lives, TimeSpan.FromMinutes(minutesAway), timer);

        Assert.Equal(livesAfter, game.Profile.Lifes);
        Assert.Equal(timerAfter, game.Profile.RestLifeTimer, 0.1f);
        Assert.Equal(livesAfter, game.Store.GetInt("Lifes"));
    }

    /// <summary>
    /// With 5 lives no countdown is running, so the old 123 s are replaced by 900. Below 5 the
    /// running countdown goes on untouched, and at 0 lives there is nothing to take.
    /// </summary>
    [Theory]
    [InlineData(5, 123f, 4, 900f)]
    [InlineData(3, 123f, 2, 123f)]
    [InlineData(1, 123f, 0, 123f)]
    [InlineData(0, 123f, 0, 123f)]
    public void Spending_a_life_from_full_starts_the_countdown_at_fifteen_minutes(int lives, float timer, int livesAfter, float timerAfter)
    {
        var game = CameBack(lives, TimeSpan.Zero, timer);

        game.Profile.SpendLife(1);

        Assert.Equal(livesAfter, game.Profile.Lifes);
        Assert.Equal(timerAfter, game.Profile.RestLifeTimer, 0.1f);
        Assert.Equal(livesAfter, game.Store.GetInt("Lifes"));
    }

    [Fact]
    public void The_countdown_adds_a_life_when_it_runs_out_and_starts_again()
    {
        var game = CameBack(3, TimeSpan.Zero, 3f);
        // The label drops fractions of a second: slightly under 3 s reads 00:02, just as slightly
        // under 960 s reads 15:59 below.
        Assert.Equal("00:02", game.Lives.text);

        game.Wait(2.5);

        Assert.Equal(4, game.Store.GetInt("Lifes"));
        // This range puts the restart within the last second, so the life came between 1.5 and 2.5
        // s after the start. The moment stored below is checked against the same 1.5 s.
        Assert.InRange(game.Profile.RestLifeTimer, 959f, 960f);
        Assert.Equal("15:59", game.Lives.text);
        // Stored with the moment it was added, so a crash now catches up from there, not from before it.
        Assert.Equal(960f, game.Store.GetFloat("RestLifeTimer"));
        Assert.True(LocalTime.TryParse(game.Store.GetString("DateOfExit"), out var marked) && marked > ProfileWorld.Start.AddSeconds(1.5));
    }

    [Fact]
    public void A_life_above_the_cap_is_clamped_the_next_time_lives_are_read()
    {
        var game = new ProfileWorld();
        // The setter lets 6 through; GetLife is what cuts it to 5, and it also corrects the store
        // and the label.
        game.Profile.Lifes = 6;

        Assert.Equal(5, game.Profile.GetLife());
        Assert.Equal(5, game.Store.GetInt("Lifes"));
        Assert.Equal("5/5", game.Lives.text);
    }

    /// <summary>
    /// One second after the grant, 90 minutes read 01:29:59 and 15 minutes read 14:59: the hours
    /// are shown only when there is at least one.
    /// </summary>
    [Theory]
    [InlineData(90, "01:29:59")]
    [InlineData(15, "14:59")]
    [InlineData(61, "01:00:59")]
    public void Infinite_lives_count_down_on_the_lives_display(int minutes, string shown)
    {
        var game = CameBack(3, TimeSpan.Zero, 500f);

        game.Infinite.OnInfiniteLife(minutes);
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Host.Step(2);

        Assert.Equal(shown, game.Lives.text);
        Assert.Equal("∞", game.Counter("Lifes").text);
        // While lives are infinite a spend takes nothing, and the shop refuses to open even though
        // just 3 real lives are held.
        game.Profile.SpendLife(1);
        Assert.Equal(3, game.Profile.Lifes);
        Assert.False(game.Profile.OpenLifeShop());
    }

    [Fact]
    public void Infinite_lives_end_at_their_time_even_across_a_restart()
    {
        var store = new MemorySettingsStore();
        var first = new ProfileWorld(store);
        first.Profile.SpendLife(1);
        first.Infinite.OnInfiniteLife(15);

        // A second world on the same store is the restart. One of the 15 minutes is left, so the
        // grant still holds.
        var second = new ProfileWorld(store, ProfileWorld.Start.AddMinutes(14));
        Assert.True(second.Infinite.isInfinite_Life);

        // This brings the clock to the full 15 minutes, and the next step must already end the
        // grant.
        second.Clock.Advance(TimeSpan.FromMinutes(1));
        second.Host.Step();
        Assert.False(second.Infinite.isInfinite_Life);
        Assert.Equal("", store.GetString("InfiniteLifetiming"));
        // The real count was kept underneath, so the display returns to the 4 lives held before
        // the grant.
        Assert.Equal("4", second.Counter("Lifes").text);
    }

    [Fact]
    public void Infinite_lives_granted_with_no_life_left_also_give_one_real_life()
    {
        var game = CameBack(0, TimeSpan.Zero, 500f);

        game.Infinite.OnInfiniteLife(15);

        Assert.Equal(1, game.Store.GetInt("Lifes"));
        Assert.Equal(15, game.Store.GetInt("boostertime"));
    }

    /// <summary>
    /// One life held means four missing, so the price is 8: a balance of 8 buys and 7 does not. In
    /// the refused rows the price argument goes unused, since the balance must stay as it was.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 8, true)]
    [InlineData(1, 7, 7, false)]
    [InlineData(3, 4, 4, true)]
    [InlineData(4, 1, 1, false)]
    public void A_refill_costs_two_gems_a_missing_life_and_a_short_balance_opens_the_gem_shop(int lives, int gems, int price, bool bought)
    {
        var game = CameBack(lives, TimeSpan.Zero, 500f);
        // Profile and store are both set, because the last check compares them even when nothing
        // is bought.
        game.Profile.Gems = gems;
        game.Store.SetInt("Gems", gems);

        Assert.True(game.Profile.OpenLifeShop());
        Assert.Equal((lives < 5 ? (5 - lives) * 2 : 0).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Menu.liveShop!.Find("Image/BuyLife/Price")!.GetComponent<Engine.Rendering.TextLabel>()!.text);
        Assert.Equal(bought, game.Profile.BuyLifeRefill());

        Assert.Equal(bought ? (5, gems - price) : (lives, gems), (game.Profile.Lifes, game.Profile.Gems));
        Assert.Equal(!bought, game.Menu.gemsShop!.ActiveSelf);
        Assert.Equal((game.Profile.Lifes, game.Profile.Gems), (game.Store.GetInt("Lifes"), game.Store.GetInt("Gems")));
    }

    /// <summary>
    /// Starting from 1.5 s, the last life arrives within the one second waited. The open shop must
    /// then swap its offers for the notice by itself.
    /// </summary>
    [Fact]
    public void The_life_shop_cannot_open_with_full_lives_and_switches_to_full_when_they_fill()
    {
        var game = CameBack(4, TimeSpan.Zero, 1.5f);
        var buy = game.Menu.liveShop!.Find("Image/BuyLife")!;
        var info = game.Menu.liveShop.Find("Image/Info")!;

        Assert.True(game.Profile.OpenLifeShop());
        game.Host.Step();
        Assert.True(buy.ActiveSelf);
        Assert.False(info.ActiveSelf);

        game.Wait(1);

        Assert.False(buy.ActiveSelf);
        Assert.False(game.Menu.liveShop.Find("Image/Video")!.ActiveSelf);
        Assert.True(info.ActiveSelf);
        Assert.Equal("Your lives are full!", info.GetComponent<Engine.Rendering.TextLabel>()!.text);
        // Closed by hand, so the last line shows that the refused call did not open it again.
        game.Menu.liveShop.SetActive(false);
        Assert.False(game.Profile.OpenLifeShop());
        Assert.False(game.Menu.liveShop.ActiveSelf);
    }

    [Fact]
    public void The_life_shop_shows_the_lives_label_s_countdown_and_does_not_tick_it_again()
    {
        var game = new ProfileWorld();
        game.Profile.SpendLife(2);
        var next = game.Counter("NextLifeIn");
        var left = game.Profile.RestLifeTimer;

        game.Wait(10);

        // The shop's label and the lives label show one shared timer. If both ticked it, 20 s
        // would be gone instead of 10.
        Assert.Equal(left - 10f, game.Profile.RestLifeTimer, 0.1f);
        Assert.Equal("Next life in " + game.Lives.text, next.text);
        Assert.Matches(@"^Next life in \d\d:\d\d$", next.text);
    }

    /// <summary>
    /// Spending no life leaves the lives full, with nothing to count towards. The second row spends
    /// one first, so its sign comes from the infinite grant and not from full lives.
    /// </summary>
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(1, true, "∞")]
    public void The_life_shop_s_countdown_is_blank_at_full_lives_and_infinite_with_infinite_lives(int spent, bool infinite, string shown)
    {
        var game = new ProfileWorld();
        game.Profile.SpendLife(spent);
        if (infinite)
        {
            game.Infinite.OnInfiniteLife(15);
        }

        game.Host.Step();

        Assert.Equal(shown, game.Counter("NextLifeIn").text);
    }
}
