/*
 * Picks a theme and a dot style through the map's popups and checks that the shown values and the
 * stored ones agree, before and after a restart. The script dumps once before the restart and the
 * run adds a state at its end, so one loop covers both moments. A second test pins what a player
 * who has chosen nothing sees.
 */
using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>Choosing a theme and a dot style from the map's buttons, as a player does, and finding both after a restart.</summary>
public sealed class ThemeFlowTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(14, "Christmas", 5, "Serene")]
    [InlineData(4, "Space_Galaxy", 1, "Blaze")]
    public void A_chosen_theme_and_dot_style_are_shown_stored_and_kept_over_a_restart(int tile, string theme, int button, string style)
    {
        var (status, states, error) = run.Play(
            [.. GameRun.ToMap, "press GUIEvents ThemeManuMap", "wait 1", $"press ThemeChange OnButtonChange {tile}", "wait 1", "key Escape", "wait 1",
            "press GUIEvents SpotsChangeMap", "wait 1", $"press SpotsChangeMenu OnDotsChange {button}", "wait 1", "dump", "restart +5", "wait 3"]);

        Assert.True(status == 0, error);
        foreach (var state in states)
        {
            Assert.Equal(theme, state.GetProperty("theme").GetProperty("name").GetString());
            Assert.Equal(tile, state.GetProperty("theme").GetProperty("number").GetInt32());
            Assert.Equal(tile, GameRun.Store(state, "GameTheme").GetInt32());
            Assert.Equal(style, state.GetProperty("dots").GetProperty("name").GetString());
            // Dot buttons count from one but styles from zero, so button 5 gives index 4. Theme
            // tiles need no such shift: tile 14 is stored as 14.
            Assert.Equal(button - 1, state.GetProperty("dots").GetProperty("index").GetInt32());
            Assert.Equal(button - 1, GameRun.Store(state, "GameSpots").GetInt32());
            // Choosing tile 14 sets the seasonal mark; with tile 4 the mark may be missing or hold
            // another number, and both read as false.
            Assert.Equal(tile == 14, Seasonal(state));
        }

        // Escape closed the theme popup before the dot-style one was opened, and nothing closed
        // the second before the dump.
        Assert.Contains("SpotsChangeMenu", GameRun.Popups(states[0]));
        Assert.DoesNotContain("ThemeChange", GameRun.Popups(states[0]));
    }

    [Fact]
    public void A_new_player_sees_the_snow_theme_and_classic_dots()
    {
        var state = run.Final([.. GameRun.ToMap]);

        Assert.Equal("Show_White", state.GetProperty("theme").GetProperty("name").GetString());
        Assert.Equal(2, GameRun.Store(state, "GameTheme").GetInt32());
        Assert.Equal("Classic", state.GetProperty("dots").GetProperty("name").GetString());
        Assert.False(Seasonal(state));
    }

    /// <summary>Whether the player has tried the seasonal theme, which the store remembers.</summary>
    private static bool Seasonal(JsonElement state) =>
        state.GetProperty("store").TryGetProperty("ThemeIndiator", out var mark) && mark.GetInt32() == 1;
}
