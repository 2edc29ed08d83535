/*
 * Scripts are put together from pieces: Reach unlocks a level and opens its start popup, and a
 * Lessons entry, built by Chains or Booster, plays the tutorial of that level to its end. The main
 * theory joins them for levels 1 to 30 and then presses Pause. The other tests cover a lesson that
 * holds back the back key, the loss of focus, and presses that have no effect, where the reported
 * line number depends on how many lines Reach has.
 */
using System.Globalization;
using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>
/// Pausing as a player reaches each of the first thirty levels, and what may keep it off: a lesson
/// while it runs, never one that has gone. A press the game ignores stops the run at its line.
/// </summary>
public sealed class PauseFlowTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>The lines that take a lesson level's intro and steps to their end.</summary>
    private static readonly Dictionary<int, string[]> Lessons = new()
    {
        [1] = Chains("three_connect", "1,5 2,5 3,5"),
        [2] = Chains("six_connect", "0,1 1,1 2,1 3,1 4,1 5,1", "1,6 2,6 3,6 4,6"),
        [3] = Chains("two_power_connect", "1,4 2,4 3,4 4,4 5,4"),
        [4] = Chains("items", "2,5 3,5 4,5 5,5"),
        [5] = Booster("shovel", "Shovel", "3,4"),
        [6] = Chains("solid_blocks", "0,4 1,4 2,4"),
        [10] = Booster("bomb_power", "Bomb", "1,3"),
        [11] = Chains("collect", "2,4 2,3 2,2"),
        [15] = Booster("energy", "Energy", "3,4"),
        [16] = Chains("blocks", "1,6 2,6 3,6"),
        [19] = Chains("cages", "2,5 3,5 4,5"),
        [20] = Chains("virus", "2,5 3,5 4,5"),
        [26] = Chains("bomb", "2,6 3,6 4,6"),
    };

    /// <summary>
    /// Each chain gets its own four-second wait before the next. For level 2 this gives seven
    /// lines: "wait 4", "press six_connect Next", "wait 1", then two pairs of a chain and "wait 4".
    /// </summary>
    private static string[] Chains(string animation, params string[] chains) =>
        ["wait 4", $"press {animation} Next", "wait 1", .. chains.SelectMany(chain => new[] { "chain " + chain, "wait 4" })];

    /// <summary>
    /// A booster lesson takes two steps, picking the booster and then placing it on a cell, so
    /// "boost Shovel" is followed by "place 3,4".
    /// </summary>
    private static string[] Booster(string animation, string booster, string cell) =>
        ["wait 4", $"press {animation} Next", "wait 1", "boost " + booster, "wait 0.5", "place " + cell, "wait 4"];

    /// <summary>The player has just reached the level, and its start popup is open.</summary>
    private static string[] Reach(int level) =>
    [
        "set CurrentUnlockedLevel " + level.ToString(CultureInfo.InvariantCulture),
        $"set Level.{level - 1:000}.StarsCount 1",
        "set Level.008.StarsCount 1",
        "play", "wait 2", "map " + level.ToString(CultureInfo.InvariantCulture), "wait 2",
    ];

    public static TheoryData<int> FirstThirty => [.. Enumerable.Range(1, 30)];

    [Theory]
    [MemberData(nameof(FirstThirty))]
    public void Each_of_the_first_thirty_levels_pauses_from_its_button_when_first_reached(int level)
    {
        // A level without an entry in Lessons has nothing to play through and only waits 3 s
        // longer before the pause.
        var lesson = Lessons.GetValueOrDefault(level, ["wait 3"]);
        var (status, states, error) = run.PlayWith(["--net", "on"], [.. Reach(level), "press MenuPlay Play", "wait 3", .. lesson, "press GUIEvents Pause", "wait 1"]);

        Assert.True(status == 0, error);
        Assert.Equal("Pause", states[^1].GetProperty("state").GetString());
        Assert.Equal(["MenuPause"], GameRun.Popups(states[^1]));
    }

    [Fact]
    public void A_booster_lesson_on_the_start_popup_keeps_it_from_the_back_key_and_goes_with_it()
    {
        // Level 12 shows its lesson on the start popup, so Escape must leave MenuPlay open in
        // states[0]. The script then closes that popup and enters level 9, where Escape has to
        // pause again: states[1] is that pause, [2] the game resumed, [3] the game after 20 s
        // without focus.
        var (status, states, error) = run.Play(
            [.. Reach(12), "key Escape", "wait 1", "dump", "press MenuPlay CloseMenu", "wait 1",
            "map 9", "wait 2", "press MenuPlay Play", "wait 6", "key Escape", "wait 1", "dump",
            "press MenuPause Play", "wait 1", "dump", "focus lost", "wait 20", "focus back", "wait 1", "dump"]);

        Assert.True(status == 0, error);
        Assert.Equal(["MenuPlay"], GameRun.Popups(states[0]));
        var (paused, playing, away) = (states[1], states[2], states[3]);
        Assert.Equal("Pause", paused.GetProperty("state").GetString());
        Assert.Equal(["MenuPause"], GameRun.Popups(paused));

        // Level 9 is a time level: twenty seconds in the background take none off its clock.
        Assert.Equal(["MenuPause"], GameRun.Popups(away));
        Assert.Equal(Seconds(playing), Seconds(away));
    }

    [Theory]
    [InlineData(new[] { "press MenuPlay Play", "wait 3", "wait 4", "press three_connect Next", "wait 1", "press GUIEvents Pause" }, 13, "GUIEvents Pause was pressed and nothing happened")]
    [InlineData(new[] { "press GUIEvents Settings" }, 8, "GUIEvents Settings is under the MenuPlay popup")]
    [InlineData(new[] { "ignored MenuPlay CloseMenu" }, 8, "MenuPlay CloseMenu was to be ignored, but the press changed what the game shows or keeps")]
    public void A_press_the_game_ignores_stops_the_run_at_its_line(string[] lines, int line, string problem)
    {
        var (status, _, error) = run.Play([.. Reach(1), .. lines]);

        Assert.Equal(2, status);
        Assert.EndsWith($"test.game:{line}: {problem}", error.TrimEnd());
    }

    /// <summary>
    /// The limit counts seconds only on a time level such as 9.
    /// </summary>
    private static int Seconds(JsonElement state) => state.GetProperty("level").GetProperty("limit").GetInt32();
}
