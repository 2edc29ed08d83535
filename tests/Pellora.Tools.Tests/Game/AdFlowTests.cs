/*
 * Plays one long scripted session in which level 1 is won, a rewarded ad is watched, and levels 2
 * to 7 are won in turn. The script's dump lines yield JSON states in order, and the assertions
 * pick them by position, so adding or moving a dump shifts the indexes used below. GameRun holds
 * the session's levels and profile and is disposed after the test.
 */
using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>Ads over the simulated network, played through pellora game with the internet on.</summary>
public sealed class AdFlowTests : IDisposable
{
    /// <summary>
    /// With a delay of 0.5, the script's "wait 1" after asking for an ad is long enough for it to
    /// appear.
    /// </summary>
    private static readonly string[] Options = ["--net", "on", "--ads", "fill=1,delay=0.5,reward=7"];

    private readonly GameRun run = new();

    public AdFlowTests()
    {
        for (var level = 1; level <= 7; level++)
        {
            run.Level(level, GameRun.OneMoveWin);
        }
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void Past_level_three_every_second_win_is_followed_by_an_interstitial_and_a_rewarded_ad_pays_the_networks_amount()
    {
        // The rate prompt would hold the first interstitial back; this player has rated already.
        List<string> lines = ["set RateUsOpened 1", .. GameRun.IntoLevel1, "chain 0,0 1,0 2,0", "wait 8",
            "press MenuComplete ShowAds", "wait 1", "dump", "ad finish", "dump", "press Reward CloseMenu", "wait 1"];
        // Pass n leaves the win of level n, dumps, then plays level n + 1, so six passes need
        // seven levels.
        for (var level = 1; level <= 6; level++)
        {
            lines.AddRange(["press MenuComplete NextLevel", "wait 3", "dump"]);
            // An interstitial is open after these two wins and has to be finished before the
            // script presses Play.
            if (level is 3 or 5)
            {
                lines.AddRange(["ad finish", "wait 1"]);
            }

            lines.AddRange(["press MenuPlay Play", "wait 3", "chain 0,0 1,0 2,0", "wait 8"]);
        }

        var (status, states, error) = run.PlayWith(Options, [.. lines]);

        Assert.True(status == 0, $"exit {status}: {error}");
        var rewarded = Ads(states[0]).GetProperty("shown");
        Assert.Equal("rewarded", rewarded.GetProperty("kind").GetString());
        Assert.Equal("RV_Level", rewarded.GetProperty("unit").GetString());
        Assert.Equal("level_win", rewarded.GetProperty("placement").GetString());
        Assert.Equal(7, rewarded.GetProperty("reward").GetInt32());
        // The first state is taken while the ad is open and the second after it finished, so the
        // gems are paid on completion.
        Assert.Equal(Gems(states[0]) + 7, Gems(states[1]));
        Assert.Equal(JsonValueKind.Null, Ads(states[1]).GetProperty("shown").ValueKind);

        // After the wins of levels 1 to 6: an interstitial after the third and the fifth only.
        var shown = states.Skip(2).Take(6).Select(state => Ads(state).GetProperty("shown") is { ValueKind: JsonValueKind.Object } ad
            ? ad.GetProperty("unit").GetString() : null).ToList();
        Assert.Equal([null, null, "INT_levelComplete", null, "INT_levelComplete", null], shown);
        Assert.Equal("Win", states[^1].GetProperty("state").GetString());
        // The win of level 6 opened level 7, and there is no level 8 to open.
        Assert.Equal(7, GameRun.Store(states[^1], "OpenLevel").GetInt32());
    }

    private static JsonElement Ads(JsonElement state) => state.GetProperty("ads");

    private static int Gems(JsonElement state) => state.GetProperty("profile").GetProperty("Gems").GetInt32();
}
