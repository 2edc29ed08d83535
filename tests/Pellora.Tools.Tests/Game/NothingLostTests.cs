/*
 * Each test writes a script, plays it through GameRun and compares the JSON states it returns: one
 * for each "dump" line, then the state at the end, which is why the last is read as [^1]. Fresh
 * clears the profile directory before a script starts, so two runs inside one test begin alike and
 * differ only in how they end. Profile narrows a state to the values that two such runs must
 * share, while GameRun.Store reads single saved keys.
 */
using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>
/// A crash at the worst moments loses nothing that closing the game would have kept: the same
/// script ended by kill and by restart starts again on the same profile, cleanly.
/// </summary>
public sealed class NothingLostTests : IDisposable
{
    private readonly GameRun run = new();

    public NothingLostTests() => run.Level(1, GameRun.TwentyMoves);

    public void Dispose() => run.Dispose();

    public static TheoryData<string, string[]> Moments => new()
    {
        { "in the middle of a level", [.. GameRun.IntoLevel1, "chain 0,0 1,0 2,0", "wait 1"] },
        { "right after gems were spent on a refill", ["set Lifes 0", "kill", "play", "wait 2", "map 1", "wait 2", "press MenuPlay Play", "wait 1", "press LiveShop BuyLife"] },
        { "while the map scrolls", ["play", "wait 2", "chest 45"] },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_crash_keeps_what_closing_keeps_and_gives_no_free_life(string moment, string[] lines)
    {
        // The extra "dump" makes killed[0] the state just before the crash, which the gem and life
        // checks below need. The closed run has no dump, so only its last state is read.
        var (killedStatus, killed, killedError) = Fresh([.. lines, "dump", "kill", "wait 1"]);
        var (closedStatus, closed, closedError) = Fresh([.. lines, "restart", "wait 1"]);

        // Exit status 0 is not enough here: the word "error" in the error output fails the test
        // too, while a warning does not.
        Assert.True(killedStatus == 0 && !killedError.Contains("error"), $"{moment}: {killedError}");
        Assert.True(closedStatus == 0 && !closedError.Contains("error"), $"{moment}: {closedError}");
        var before = killed[0].GetProperty("profile");
        Assert.Equal(Profile(closed[^1]), Profile(killed[^1]));
        Assert.Equal(before.GetProperty("Gems").GetInt32(), Profile(killed[^1]).Gems);
        // At most, not equal: a crash may cost a life but must not hand one back.
        Assert.True(Profile(killed[^1]).Lifes <= before.GetProperty("Lifes").GetInt32(), $"{moment}: a life came back with the crash");
        Assert.Equal("menu", killed[^1].GetProperty("scene").GetString());
    }

    [Fact]
    public void A_crash_mid_level_keeps_the_time_the_level_was_entered()
    {
        var (_, states, _) = Fresh([.. GameRun.IntoLevel1, "chain 0,0 1,0 2,0", "wait 30", "dump", "kill"]);

        // The level was entered some 2 s into the run; the crash came half a minute later.
        var entered = GameRun.Store(states[0], "DateOfExit").GetString()!;
        // The prefix stops before the last digit of the seconds, so it accepts 12:00:00 to
        // 12:00:09. A time saved at the crash, more than 30 s in, would not match.
        Assert.StartsWith("2026-01-01T12:00:0", entered);
        Assert.Equal(entered, GameRun.Store(states[^1], "DateOfExit").GetString());
    }

    [Theory]
    [InlineData("restart", 4)]
    [InlineData("restart +600", 4)]
    [InlineData("kill +600", 4)]
    [InlineData("restart +3600", 5)]
    [InlineData("kill +3600", 5)]
    public void Time_away_refills_lives_from_when_the_level_was_entered(string end, int lifes)
    {
        // Entering the level takes one of five lives, leaving 4. Being away 600 s is too short to
        // earn one back, while 3600 s brings the count to 5, whether the game was closed or
        // killed.
        var state = Fresh([.. GameRun.IntoLevel1, "wait 1", end, "wait 1"]).States[^1];

        Assert.Equal("menu", state.GetProperty("scene").GetString());
        Assert.Equal(lifes, state.GetProperty("profile").GetProperty("Lifes").GetInt32());
        Assert.Equal(lifes, GameRun.Store(state, "Lifes").GetInt32());
    }

    [Theory]
    [InlineData("a language chosen in the settings", "gameLanguage", 1, new[] { "play", "wait 2", "press GUIEvents Settings", "wait 1", "press Settings Language 2" })]
    [InlineData("a purchase that failed", "User_purchase_failCount", 1,
        new[] { "net on", "wait 1", "play", "wait 2", "press GUIEvents OpenGemsMap", "wait 1", "press GemsShop Buy 1", "wait 0.5", "purchase fail PaymentDeclined" })]
    public void What_the_player_just_did_is_kept_through_a_crash_right_after_it(string what, string key, int value, string[] lines)
    {
        // The kill follows the last action with no wait between, so the value must already be
        // saved by then.
        var (status, states, error) = Fresh([.. lines, "kill"]);

        Assert.True(status == 0, $"{what}: {error}");
        Assert.Equal(value, GameRun.Store(states[^1], key).GetInt32());
    }

    private static (int Lifes, int Gems, int Tickets, int RestLifeTimer) Profile(JsonElement state)
    {
        // The cast drops the fraction of the timer, so two runs at 899.7 and 899.2 still compare
        // equal.
        var profile = state.GetProperty("profile");
        var lifes = profile.GetProperty("Lifes").GetInt32();

        // At full lives the refill countdown counts nothing, so where it stands does not matter.
        var timer = lifes < 5 ? (int)profile.GetProperty("RestLifeTimer").GetDouble() : 0;
        return (lifes, profile.GetProperty("Gems").GetInt32(), profile.GetProperty("Tickets").GetInt32(), timer);
    }

    private (int Status, List<JsonElement> States, string Error) Fresh(params string[] lines)
    {
        // Directory.Delete throws when the directory is missing, as it may be before the first run
        // of a test.
        if (Directory.Exists(run.Profile))
        {
            Directory.Delete(run.Profile, true);
        }

        return run.Play(lines);
    }
}
