using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>Lives across level attempts, played through pellora game: what each attempt costs and how the refill time runs.</summary>
public sealed class LifeFlowTests : IDisposable
{
    // One colour, one move, a score out of reach: any chain of the top row ends the level lost.
    private const string Lost = """
        MODE 0
        SIZE 3/3
        LIMIT 0/1
        COLOR LIMIT 1
        STARS 1000/2000/3000
        1000 1000 1000
        1000 1000 1000
        1000 1000 1000
        """;

    private const string Lose = "chain 0,0 1,0 2,0";

    private readonly GameRun run = new();

    public LifeFlowTests() => run.Level(1, Lost);

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_refill_time_of_every_attempt_counts_when_the_level_is_retried()
    {
        // Some 225 s of game time pass between leaving the map and coming back to it, over two attempts.
        var state = run.Final([.. GameRun.IntoLevel1, Lose, "wait 8", "press MenuContinue CloseMenu", "wait 100", "press MenuFailed Again", "wait 3",
            Lose, "wait 8", "press MenuContinue CloseMenu", "wait 100", "press MenuFailed MapButton", "wait 3"]);

        Assert.Equal(3, Profile(state).GetProperty("Lifes").GetInt32());
        var timer = Profile(state).GetProperty("RestLifeTimer").GetDouble();
        Assert.InRange(timer, 900 - 235, 900 - 215);
    }

    // With no lives and a full period to go, a life comes every 959 s, as the countdown in front of the
    // player gives them; the two starts of the run add some 12 s of their own.
    [Theory]
    [InlineData("restart +600", 0, 348)]
    [InlineData("restart +3600", 3, 225)]
    [InlineData("kill +3600", 3, 225)]
    [InlineData("restart +4700", 4, 84)]
    [InlineData("restart +10000", 5, 0)]
    public void Time_away_gives_every_life_it_covers_and_carries_the_rest_into_the_countdown(string away, int lifes, int timer)
    {
        var state = run.Final("set Lifes 0", "set RestLifeTimer 960", "kill", "restart", away);

        Assert.Equal(lifes, Profile(state).GetProperty("Lifes").GetInt32());
        Assert.Equal(lifes, GameRun.Store(state, "Lifes").GetInt32());
        Assert.InRange(Profile(state).GetProperty("RestLifeTimer").GetDouble(), timer - 2, timer + 2);
    }

    [Fact]
    public void A_life_that_arrives_while_the_life_shop_is_open_lowers_the_price_shown_and_charged()
    {
        var (status, states, error) = run.Play(["set Lifes 3", "set RestLifeTimer 10", "kill", .. GameRun.ToMap, "press GUIEvents LifeShopMap", "wait 1", "dump",
            "wait 10", "dump", "press LiveShop BuyLife", "wait 1"]);

        Assert.True(status == 0, error);
        Assert.Equal(["4", "2"], states.Take(2).Select(state => state.GetProperty("labels").GetProperty("LiveShop").GetProperty("Image/BuyLife/Price").GetString()));
        Assert.Equal((5, 18), (Profile(states[^1]).GetProperty("Lifes").GetInt32(), GameRun.Store(states[^1], "Gems").GetInt32()));
    }

    // One minute granted on top of 14:59 left: the 59 s beyond the whole minutes are kept across restarts.
    [Fact]
    public void Infinite_lives_lose_no_seconds_to_a_restart_and_gain_none_from_a_clock_put_back()
    {
        var (status, states, error) = run.Play("call OnInfiniteLife 15", "wait 1", "call OnInfiniteLife 15", "dump", "restart", "dump", "restart", "dump");

        Assert.True(status == 0, error);
        var left = states.Take(3).Select(state => Profile(state).GetProperty("infiniteLifeSeconds").GetInt32()).ToList();
        Assert.InRange(left[0], 1798, 1799);
        Assert.InRange(left[0] - left[1] - (left[1] - left[2]), -1, 1);

        // Granted two hours on: as a clock put back by two hours reads it.
        var granted = DateTimeOffset.Parse(GameRun.Store(states[^1], "InfiniteLifetiming").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
        var back = run.Final("set InfiniteLifetiming " + granted.AddHours(2).ToString("O", System.Globalization.CultureInfo.InvariantCulture), "kill");
        Assert.InRange(Profile(back).GetProperty("infiniteLifeSeconds").GetInt32(), 1, 30 * 60);
    }

    [Fact]
    public void Every_lives_label_shows_the_one_count_and_timer_and_the_life_shop_s_countdown_ticks_in_a_level()
    {
        var (status, states, error) = run.Play(["set Lifes 1", "kill", .. GameRun.IntoLevel1, Lose, "wait 8", "press MenuContinue CloseMenu", "wait 2",
            "press MenuFailed Again", "wait 2", "dump", "wait 8", "dump", "key Escape", "wait 1", "press MenuFailed MapButton", "wait 3", "dump",
            "restart +600", "play", "wait 2", "dump", "restart +5000", "play", "wait 2", "dump"]);

        Assert.True(status == 0, error);
        var shop = states.Take(2).Select(state => state.GetProperty("labels").GetProperty("LiveShop")).ToList();
        Assert.All(shop, labels => Assert.Equal("0", labels.GetProperty("Image/Heart/Lifes").GetString()));
        Assert.Equal(8, Seconds(shop[0].GetProperty("Image/NextLife/NextLifeIn").GetString()!) - Seconds(shop[1].GetProperty("Image/NextLife/NextLifeIn").GetString()!));
        foreach (var state in states.Take(2))
        {
            Assert.Equal("Next life in " + Clock(state), state.GetProperty("labels").GetProperty("LiveShop").GetProperty("Image/NextLife/NextLifeIn").GetString());
        }

        foreach (var state in states.Skip(2))
        {
            var lifes = Profile(state).GetProperty("Lifes").GetInt32();
            var bar = state.GetProperty("bar");
            Assert.Equal(lifes.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.GetProperty("LifeBar/Lifes").GetString());
            Assert.Equal(lifes == 5 ? "5/5" : Clock(state), bar.GetProperty("LifeBar/TimeLeft").GetString());
        }

        Assert.Equal(5, Profile(states[^1]).GetProperty("Lifes").GetInt32());
    }

    private static string Clock(JsonElement state)
    {
        var seconds = (int)Profile(state).GetProperty("RestLifeTimer").GetDouble();
        return $"{seconds / 60:00}:{seconds % 60:00}";
    }

    private static int Seconds(string text)
    {
        var clock = text[^5..].Split(':');
        return int.Parse(clock[0], System.Globalization.CultureInfo.InvariantCulture) * 60 + int.Parse(clock[1], System.Globalization.CultureInfo.InvariantCulture);
    }

    private static JsonElement Profile(JsonElement state) => state.GetProperty("profile");
}
