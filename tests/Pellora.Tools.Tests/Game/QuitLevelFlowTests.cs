/*
 * Paused takes the player into level 8 and opens the pause popup, and each script goes on from
 * there to the quit question. One test goes back from that question in both ways, the other
 * confirms it and reads the loss popup. Network and ads are switched on for each run by the
 * constructor. The labels are part of what is tested: the cost named in the question, the reason
 * for the loss, and offers that must be absent.
 */
using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>
/// "Quit level" on the pause popup asks first, naming what leaving costs; the back key and "Keep
/// playing" go back; a quit ends in the loss popup saying the level was left, with no continue on offer.
/// </summary>
public sealed class QuitLevelFlowTests : IDisposable
{
    private readonly GameRun run = new();

    public QuitLevelFlowTests() => run.Options.AddRange(["--net", "on", "--ads", "fill=1,delay=0.1,reward=5"]);

    public void Dispose() => run.Dispose();

    private static readonly string[] Paused = ["set CurrentUnlockedLevel 8", "set Level.007.StarsCount 1", "play", "wait 2", "map 8", "wait 2", "press MenuPlay Play", "wait 4", "press GUIEvents Pause", "wait 1"];

    /// <summary>
    /// The second case starts infinite lives before the level, so leaving costs no life and the
    /// question has to name the attempt instead.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "You will lose a life.")]
    [InlineData(new[] { "call OnInfiniteLife 15" }, "You will lose this attempt.")]
    public void The_question_names_the_cost_and_the_back_key_and_keep_playing_go_back(string[] before, string cost)
    {
        // The two ways back differ: Escape returns to the pause popup, seen in states[1], while
        // KeepPlaying goes straight on with the level and leaves no popup open, seen in the last
        // state.
        var (status, states, error) = run.Play([.. before, .. Paused, "press MenuPause BackToMap", "wait 1", "dump", "key Escape", "wait 1", "dump",
            "press MenuPause BackToMap", "wait 1", "press QuitLevel KeepPlaying", "wait 1"]);

        Assert.True(status == 0, error);
        Assert.Equal(["QuitLevel"], GameRun.Popups(states[0]));
        Assert.Equal(cost, Label(states[0], "QuitLevel", "Image/Lost"));
        Assert.Equal("Pause", states[1].GetProperty("state").GetString());
        Assert.Equal(["MenuPause"], GameRun.Popups(states[1]));
        Assert.Equal("Playing", states[2].GetProperty("state").GetString());
        Assert.Empty(GameRun.Popups(states[2]));
    }

    [Fact]
    public void A_quit_costs_the_life_and_its_loss_popup_says_the_level_was_left_and_offers_no_continue()
    {
        var (status, states, error) = run.Play([.. Paused, "dump", "press MenuPause BackToMap", "wait 1", "press QuitLevel QuitLevel", "wait 3"]);

        Assert.True(status == 0, error);
        var (playing, left) = (states[0], states[^1]);
        Assert.Equal(["MenuFailed"], GameRun.Popups(left));
        Assert.Equal("You left the level", Label(left, "MenuFailed", "Image/Reason"));
        var shown = left.GetProperty("labels").GetProperty("MenuFailed");
        // Absence is what is expected here, so TryGetProperty is used; Label would throw on a path
        // that is not there.
        Assert.False(shown.TryGetProperty("Image/BuyFailed/Label", out _));
        Assert.False(shown.TryGetProperty("Image/Video/Label", out _));
        Assert.False(shown.TryGetProperty("Image/LabelKeepPlay", out _));
        Assert.Equal("-1", Label(left, "MenuFailed", "Image/LifeLost/Count"));
        // The popup shows "-1", yet the count does not change during the quit: the life was
        // already taken when the level started, from 5 to 4. Taking it again here would leave 3.
        Assert.Equal(playing.GetProperty("profile").GetProperty("Lifes").GetInt32(), left.GetProperty("profile").GetProperty("Lifes").GetInt32());
        Assert.Equal(4, left.GetProperty("profile").GetProperty("Lifes").GetInt32());
    }

    private static string? Label(JsonElement state, string popup, string path) =>
        state.GetProperty("labels").GetProperty(popup).GetProperty(path).GetString();
}
