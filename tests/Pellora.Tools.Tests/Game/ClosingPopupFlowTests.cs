/*
 * Drives two scripts to the moment where a popup with fireworks is closed, one by winning the last
 * two levels and one by finishing a rewarded video. Both then go through the same ending, which
 * checks that no popup is left and that the back key works on the map.
 */
namespace Pellora.Tools.Tests.Game;

/// <summary>
/// A popup closed while its fireworks still fly finishes hiding, whatever the fireworks do to
/// their own pieces meanwhile, and the screen under it answers again.
/// </summary>
public sealed class ClosingPopupFlowTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Unlocks up to level 4199 and wins it and its follower with one chain each. The popup under
    /// test is the one closed by the last line.
    /// </summary>
    private static readonly string[] WinTheLastTwoLevels =
    [
        "set CurrentUnlockedLevel 4199", "set Level.4198.StarsCount 1", "play", "wait 2", "map 4199", "wait 2",
        "press MenuPlay Play", "wait 3", "chain 0,0 1,0 2,0", "wait 8", "press MenuComplete NextLevel", "wait 2",
        "press MenuPlay Play", "wait 3", "chain 0,0 1,0 2,0", "wait 8", "press MenuComplete NextLevel",
    ];

    private static readonly string[] CloseTheVideoReward =
        ["play", "wait 2", "call FreeReward MapPage", "wait 1", "ad finish", "wait 1.05", "press Reward CloseMenu"];

    public static TheoryData<string[], string[]> Closes => new()
    {
        { WinTheLastTwoLevels, [] },
        { CloseTheVideoReward, ["--net", "on", "--ads", "fill=1,delay=0.1,reward=5"] },
    };

    [Theory]
    [MemberData(nameof(Closes))]
    public void A_popup_closed_during_its_fireworks_hides_and_the_map_takes_the_back_key_again(string[] lines, string[] options)
    {
        run.Level(4199, GameRun.OneMoveWin);
        run.Level(4200, GameRun.OneMoveWin);

        // The dump comes after the popup has had three seconds to hide and before Escape, so the
        // first state shows the map and the last one shows where the key led.
        var (status, states, error) = run.PlayWith(options, [.. lines, "wait 3", "dump", "key Escape", "wait 1"]);

        Assert.True(status == 0, error);
        Assert.Empty(GameRun.Popups(states[0]));
        Assert.Equal("map", states[0].GetProperty("scene").GetString());
        // Reaching the menu proves that the key was answered by the map, not swallowed by a popup
        // still closing.
        Assert.Equal("menu", states[^1].GetProperty("scene").GetString());
    }
}
