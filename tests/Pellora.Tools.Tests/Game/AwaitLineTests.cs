/*
 * Covers the script lines that depend on what is on screen, await above all, and the errors given
 * when the screen is not as the line needs. Scripts run through GameRun, with level 1 replaced by
 * a level won in one move. The number of states tells how far a run came: a malformed script
 * returns none, while a script that fails during play still returns the state it stopped at.
 */
using System.Text.Json;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Tests.Game;

/// <summary>Scripts that wait for what the game shows instead of guessing how long it takes.</summary>
public sealed class AwaitLineTests : IDisposable
{
    private readonly GameRun run = new();

    public AwaitLineTests() => run.Level(1, GameRun.OneMoveWin);

    public void Dispose() => run.Dispose();

    [Fact]
    public void Await_lines_carry_a_script_from_the_menu_into_a_level_with_no_wait_at_all()
    {
        // Each await holds the script until its target is up, so the following line can act at
        // once; without them, map 1 would meet the main menu still in the way.
        var state = run.Final("play", "await map", "map 1", "await MenuPlay Play", "press MenuPlay Play", "await game");

        Assert.Equal("game", state.GetProperty("scene").GetString());
        Assert.Equal("Playing", state.GetProperty("state").GetString());
    }

    /// <summary>
    /// Without a number an await gives up after 10 seconds; a number at the end replaces that, as
    /// 0.5 does in the second row.
    /// </summary>
    [Theory]
    [InlineData("await MenuPause", "MenuPause was not shown within 10 s (shown: MenuPlay)")]
    [InlineData("await MenuPlay Bogus 0.5", "MenuPlay with the button Bogus was not shown within 0.5 s (shown: MenuPlay)")]
    public void An_await_for_what_never_shows_fails_at_its_line_after_its_time(string line, string problem)
    {
        var (status, states, error) = run.Play("play", "await map", "map 1", line);

        Assert.Equal(2, status);
        Assert.Single(states);
        Assert.Equal($"pellora: {Path.Combine(run.Folder, "test.game")}:4: {problem}", error.TrimEnd('\n'));
    }

    [Theory]
    [InlineData("chest 15", "the map is under the main menu (play opens the map)")]
    [InlineData("map 3", "the map is under the main menu (play opens the map)")]
    public void A_map_line_on_the_main_menu_says_the_menu_is_in_the_way(string line, string problem)
    {
        // The script has no play line, so the game is still on its main menu when the map is asked
        // for.
        var (status, _, error) = run.Play(line);

        Assert.Equal(2, status);
        Assert.EndsWith($":1: {problem}", error.TrimEnd('\n'));
    }

    [Fact]
    public void A_tap_on_no_root_lists_each_root_name_once()
    {
        var (status, _, error) = run.Play([.. GameRun.IntoLevel1, "tap Nowhere"]);

        Assert.Equal(2, status);
        // The 11 is the length of "(there are ", so the slice starts at the first name and ends
        // before the last closing bracket.
        var listed = error[(error.IndexOf("(there are ", StringComparison.Ordinal) + 11)..error.LastIndexOf(')')].Split(", ");
        Assert.Equal(listed.Distinct(), listed);
        Assert.Contains("CanvasGlobal", listed);
    }

    [Theory]
    [InlineData("await", "await expects POPUP [HANDLER] [SECONDS]")]
    [InlineData("await MenuPlay Play 3 4", "await expects POPUP [HANDLER] [SECONDS]")]
    [InlineData("await MenuPlay Play 99999", "the seconds from 0 to 3600")]
    [InlineData("disk empty", "disk expects full or free")]
    public void A_malformed_line_is_refused_before_the_game_starts(string line, string problem)
    {
        var (status, states, error) = run.Play(line);

        Assert.Equal(2, status);
        // No state at all means the script was turned down while being read, unlike an await that
        // runs out of time.
        Assert.Empty(states);
        Assert.Contains(problem, error);
    }

    [Fact]
    public void A_press_on_a_button_about_to_appear_says_how_soon_and_shows_the_state_it_stopped_at()
    {
        var (status, states, error) = run.Play([.. GameRun.IntoLevel1, "chain 0,0 1,0 2,0 3,0", "press MenuComplete NextLevel"]);

        Assert.Equal(2, status);
        Assert.DoesNotContain("MenuComplete", GameRun.Popups(Assert.Single(states)));
        Assert.Matches(@":8: not shown yet: MenuComplete shows NextLevel in [0-9.]+ s \(await MenuComplete NextLevel waits for it\)$", error.TrimEnd('\n'));
    }

    [Fact]
    public void The_state_lists_each_shown_popups_buttons_by_handler()
    {
        var state = run.Final("play", "await map", "map 1", "await MenuPlay Play");

        var buttons = state.GetProperty("popupButtons").GetProperty("MenuPlay").EnumerateArray().Select(b => b.GetString()).ToList();
        Assert.Contains("Play", buttons);
        Assert.Contains("CloseMenu", buttons);
        // Popups that are not on screen must be left out altogether, not listed with no buttons.
        Assert.Equal(["MenuPlay"], state.GetProperty("popupButtons").EnumerateObject().Select(p => p.Name));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Without_json_the_output_is_one_document_a_reader_takes(int dumps)
    {
        var script = Path.Combine(run.Folder, "dumps.game");
        // A run adds a closing state of its own, so the script needs one dump fewer than the
        // states expected. For one state the script is empty.
        File.WriteAllText(script, string.Concat(Enumerable.Repeat("dump\n", dumps - 1)));
        var output = new StringWriter();

        Assert.Equal(0, CommandLine.Run(["game", "--profile", run.Profile, "--script", script], output, new StringWriter()));

        using var document = JsonDocument.Parse(output.ToString());
        var root = document.RootElement;
        // A single state is printed as a bare object and several as an array, so that the output
        // parses as one document either way.
        Assert.Equal(dumps == 1 ? JsonValueKind.Object : JsonValueKind.Array, root.ValueKind);
        Assert.Equal(dumps, root.ValueKind == JsonValueKind.Array ? root.GetArrayLength() : 1);
    }
}
