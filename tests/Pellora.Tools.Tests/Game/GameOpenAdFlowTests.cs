/*
 * Starts the game once per row with a stored start counter and an ad source of a given fill and
 * delay, then checks whether an interstitial shows, how the counter moves and that nothing stays
 * on screen afterwards.
 */
using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>The interstitial at the game's start, every third start, decided once the first ad has had its chance to load.</summary>
public sealed class GameOpenAdFlowTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Null when no ad is up, because "shown" is then not an object.
    /// </summary>
    private static string? Shown(JsonElement state) =>
        state.GetProperty("ads").GetProperty("shown") is { ValueKind: JsonValueKind.Object } ad ? ad.GetProperty("unit").GetString() : null;

    [Theory]
    [InlineData("fill=1,delay=1", 5, "INT_gameOpen", 0)]
    [InlineData("fill=1,delay=3", 5, "INT_gameOpen", 0)]
    [InlineData("fill=1,delay=9", 5, null, 0)]
    [InlineData("fill=0,delay=1", 5, null, 0)]
    [InlineData("fill=1,delay=1", 0, null, 1)]
    public void A_due_start_shows_the_ad_once_it_has_loaded_within_a_few_seconds_and_counts_the_start_as_seen(string ads, int starts, string? shown, int counted)
    {
        // The counter is set before "kill" so that the next start reads it: 5 makes the ad due and
        // goes back to 0 even when no ad loads in time, while 0 only moves on to 1.
        var (status, states, error) = run.PlayWith(["--net", "on", "--ads", ads],
            ["set CurrentUnlockedLevel 5", "set Level.004.StarsCount 1", $"set Ads_GameOpenIncrementer {starts}", "kill", "wait 9", "dump",
                .. shown is null ? Array.Empty<string>() : ["ad close"], "wait 9", "dump"]);

        Assert.True(status == 0, error);
        Assert.Equal(shown, Shown(states[0]));
        Assert.Equal(counted, GameRun.Store(states[0], "Ads_GameOpenIncrementer").GetInt32());
        Assert.Null(Shown(states[^1]));
        Assert.DoesNotContain("Loading", GameRun.Popups(states[^1]));
    }
}
