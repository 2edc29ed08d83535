using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>The game played with the keyboard alone, through pellora game.</summary>
public sealed class KeyboardPlayTests : IDisposable
{
    private readonly GameRun run = new();

    public KeyboardPlayTests() => run.Level(1, GameRun.OneMoveWin);

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_level_is_opened_from_the_map_and_won_by_keys_alone()
    {
        var (status, states, error) = run.Play(
            "play", "wait 2",
            // The map's last open coin, level 1, ends the focus order; the start popup's last button is Play.
            "key ShiftTab", "dump", "key Enter", "wait 2", "key ShiftTab", "dump", "key Enter", "wait 3",
            // The cursor starts near the middle, at 1,1; the top row's chain is 0,0 1,0 2,0.
            "key Up", "key Up", "key Left", "key Space", "key Right", "key Space", "key Right", "key Space",
            // Space on the chain's last dot takes it back, and again puts it on.
            "key Space", "key Space", "dump", "key Enter", "wait 8");

        Assert.True(status == 0, error);
        Assert.Equal(JsonValueKind.Number, Focus(states[0]).GetProperty("level").ValueKind);
        Assert.Equal("Play", Focus(states[1]).GetProperty("handler").GetString());
        var cursor = states[2].GetProperty("keyboard").GetProperty("cursor");
        Assert.Equal((2, 0), (cursor.GetProperty("col").GetInt32(), cursor.GetProperty("row").GetInt32()));
        Assert.Equal("Win", states[^1].GetProperty("state").GetString());
        Assert.Equal(30, states[^1].GetProperty("level").GetProperty("score").GetInt32());
    }

    [Theory]
    [InlineData("SymbolsOnDots")]
    [InlineData("ReducedMotion")]
    public void A_settings_switch_is_reached_by_tab_and_pressed_by_enter(string key)
    {
        var lines = new List<string> { "play", "wait 2", "press GUIEvents Settings", "wait 1" };
        for (var i = 0; i < 12; i++)
        {
            lines.Add("key Tab");
            lines.Add("dump");
        }

        var (status, states, error) = run.Play([.. lines]);
        Assert.True(status == 0, error);
        var tabs = states.Take(12).TakeWhile(s => Focus(s).GetProperty("handler").GetString() != key).Count();
        Assert.True(tabs < 12, $"Tab never reached {key}");

        // The same run again, stopping on the switch: Enter turns it on, the mouse takes the ring away.
        var again = new List<string>(lines.Take(4));
        again.AddRange(Enumerable.Repeat("key Tab", tabs + 1));
        again.AddRange(["key Enter", "dump", "tap CanvasGlobal/Settings/Image/Title", "dump"]);
        var (status2, states2, error2) = run.Play([.. again]);
        Assert.True(status2 == 0, error2);
        Assert.Equal(1, GameRun.Store(states2[0], key).GetInt32());
        Assert.Contains("Settings", GameRun.Popups(states2[0]));
        Assert.Equal(JsonValueKind.Null, states2[1].GetProperty("keyboard").GetProperty("focus").ValueKind);
    }

    private static JsonElement Focus(JsonElement state) => state.GetProperty("keyboard").GetProperty("focus");
}
