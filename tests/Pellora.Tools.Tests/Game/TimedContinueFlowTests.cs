/*
 * Lets a short time level run out, continues it through a rewarded ad and compares the clock at
 * three moments: ad paid, ad still open, ad closed. The constructor sets up the ad timing and the
 * level, and the theory's rows reach the same ad by two routes.
 */
using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>
/// A time level continued from a rewarded ad: the ad pays its seconds as its countdown ends, but the
/// clock starts only once the player has closed the ad, however long they leave it on screen.
/// </summary>
public sealed class TimedContinueFlowTests : IDisposable
{
    private readonly GameRun run = new();

    public TimedContinueFlowTests()
    {
        run.Options.AddRange(["--net", "on", "--ads", "fill=1,delay=0.1,reward=5"]);
        // LIMIT 1/5 gives five seconds, which the script's "wait 6" lets run out.
        run.Level(1, """
            MODE 0
            SIZE 4/4
            LIMIT 1/5
            COLOR LIMIT 4
            STARS 1000/2000/3000
            1001 1001 1001 1001
            1002 1003 1002 1003
            1003 1002 1003 1002
            1002 1003 1002 1003
            """);
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("the offer that starts its video by itself", "wait 5")]
    [InlineData("the loss popup's video button", "press rewardInit Close", "wait 2", "press MenuFailed ShowAds")]
    public void The_clock_waits_under_the_ad_and_starts_when_it_closes(string offer, params string[] toTheAd)
    {
        // "wait 11" outlasts the ad's five-second countdown, so the first dump already has the
        // paid seconds.
        var (status, states, error) = run.Play([.. GameRun.IntoLevel1, "wait 6", .. toTheAd, "wait 11", "dump", "wait 8", "dump", "ad close", "wait 0.5"]);

        Assert.True(status == 0, $"{offer}: {error}");
        var (paid, later, closed) = (states[0], states[1], states[2]);
        Assert.Contains("AdOverlay", GameRun.Popups(later));
        Assert.DoesNotContain("MenuPreFailed", GameRun.Popups(later));
        // Eight seconds passed between these dumps, yet the clock is the same.
        Assert.Equal(Seconds(paid), Seconds(later));
        Assert.True(Seconds(paid) > 5, $"{offer}: {Seconds(paid)} s");
        // A state holds the events since the previous one, so skipping the first checks only the
        // time after the reward.
        Assert.DoesNotContain(states.Skip(1).SelectMany(state => state.GetProperty("analytics").EnumerateArray()),
            e => e.TryGetProperty("name", out var name) && name.GetString() == "level_failed");

        Assert.Equal("Playing", closed.GetProperty("state").GetString());
        Assert.Empty(GameRun.Popups(closed));
        // Half a second after closing, the clock may have ticked once at most.
        Assert.InRange(Seconds(paid) - Seconds(closed), 0, 1);
    }

    private static int Seconds(JsonElement state) => state.GetProperty("level").GetProperty("limit").GetInt32();
}
