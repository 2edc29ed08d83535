/*
 * Walks a new player through each lesson and checks the popup, the lit cells, the refused input
 * and the analytics. Reach brings the player to a level and dumps while the intro popup is up;
 * IntoFirstStep goes on past it and dumps the first playable step, so states[0] and states[1] mean
 * the same in the tests built on it. Nine lessons ask for a single chain, level 2 asks for two in
 * a row, and three ask for a booster. The last tests cover a missing booster, a replayed level and
 * the back key.
 */
using System.Globalization;
using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>
/// The thirteen tutorials on the shipped levels, played through pellora game as a new player
/// reaches each level: the intro popup, the lit cells, only the step's own chain or booster
/// accepted, and the analytics of the lesson's start and end.
/// </summary>
public sealed class TutorialFlowTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>The player has just reached the level: it is their furthest, and the one before it is passed.</summary>
    private static string[] Reach(int level) =>
    [
        "set CurrentUnlockedLevel " + level.ToString(CultureInfo.InvariantCulture),
        $"set Level.{level - 1:000}.StarsCount 1",
        "play", "wait 2", "map " + level.ToString(CultureInfo.InvariantCulture), "wait 2", "press MenuPlay Play", "wait 3", "dump",
    ];

    /// <summary>
    /// The four seconds let the intro play before Next is pressed. The dump from Reach comes first,
    /// so the popup is states[0] and the first step states[1].
    /// </summary>
    private static string[] IntoFirstStep(int level, string animation) => [.. Reach(level), "wait 4", $"press {animation} Next", "wait 1", "dump"];

    private static JsonElement Tutorial(JsonElement state) => state.GetProperty("tutorial");

    /// <summary>
    /// Keeps the order of the state's array, which matters for "hand" and not for "lit".
    /// </summary>
    private static string[] Cells(JsonElement state, string name) =>
        [.. Tutorial(state).GetProperty(name).EnumerateArray().Select(cell => cell.GetString()!)];

    /// <summary>
    /// Returns the level of each matching event over all the given states. A state carries only the
    /// events since the one before it, so a result with one entry means the event was sent once in
    /// the whole run.
    /// </summary>
    private static List<string> Events(List<JsonElement> states, string name) =>
        [.. states.SelectMany(state => state.GetProperty("analytics").EnumerateArray())
            .Where(e => e.TryGetProperty("name", out var n) && n.GetString() == name)
            .Select(e => e.GetProperty("parameters").GetProperty("level").GetInt32().ToString(CultureInfo.InvariantCulture))];

    private static string Chain(string cells) => "chain " + cells;

    /// <summary>
    /// The wrong chain overlaps the right one on purpose. On levels 3 and 4 it is the right chain
    /// without its last cell, which shows that a chain cut short is refused; on the others it
    /// covers neighbouring cells.
    /// </summary>
    [Theory]
    [InlineData(1, "three_connect", "1,5 2,5 3,5", "0,5 1,5 2,5")]
    [InlineData(3, "two_power_connect", "1,4 2,4 3,4 4,4 5,4", "1,4 2,4 3,4 4,4")]
    [InlineData(4, "items", "2,5 3,5 4,5 5,5", "2,5 3,5 4,5")]
    [InlineData(6, "solid_blocks", "0,4 1,4 2,4", "0,3 0,4 1,4")]
    [InlineData(11, "collect", "2,4 2,3 2,2", "2,5 2,4 2,3")]
    [InlineData(16, "blocks", "1,6 2,6 3,6", "0,6 1,6 2,6")]
    [InlineData(19, "cages", "2,5 3,5 4,5", "1,5 2,5 3,5")]
    [InlineData(20, "virus", "2,5 3,5 4,5", "2,6 2,5 3,5")]
    [InlineData(26, "bomb", "2,6 3,6 4,6", "1,6 2,6 3,6")]
    public void A_chain_lesson_opens_its_popup_lights_its_chain_refuses_any_other_and_ends_with_its_own(int level, string animation, string chain, string wrong)
    {
        var (status, states, error) = run.PlayWith(["--net", "on"], [.. IntoFirstStep(level, animation), Chain(wrong), "wait 2", "dump", Chain(chain), "wait 4", "dump"]);

        Assert.True(status == 0, error);
        // One state per dump, in script order: intro popup, first step, after the wrong chain,
        // after the right one.
        var (popup, step, refused, done) = (states[0], states[1], states[2], states[3]);
        Assert.Equal([animation], GameRun.Popups(popup));
        Assert.Equal(animation, Tutorial(popup).GetProperty("popup").GetString());
        Assert.Equal([level.ToString(CultureInfo.InvariantCulture)], Events(states, "tutorial_begin"));

        string[] cells = chain.Split(' ');
        Assert.Empty(GameRun.Popups(step));
        Assert.True(Tutorial(step).GetProperty("showing").GetBoolean());
        Assert.True(Tutorial(step).GetProperty("backdrop").GetBoolean());
        // Sorted on both sides, as lighting has no order; the hand below must visit the cells in
        // the order of the chain.
        Assert.Equal(cells.Order(), Cells(step, "lit").Order());
        Assert.Equal(cells, Cells(step, "hand"));

        // The limit counts moves here: a refused chain costs none, the accepted one costs one.
        var moves = step.GetProperty("level").GetProperty("limit").GetInt32();
        Assert.Equal(moves, refused.GetProperty("level").GetProperty("limit").GetInt32());
        Assert.True(Tutorial(refused).GetProperty("showing").GetBoolean());
        // The intro popup is step 1, so the chain is step 2 and a refusal must not move on from
        // it.
        Assert.Equal(2, Tutorial(refused).GetProperty("step").GetInt32());

        Assert.Equal(moves - 1, done.GetProperty("level").GetProperty("limit").GetInt32());
        Assert.False(Tutorial(done).GetProperty("showing").GetBoolean());
        Assert.False(Tutorial(done).GetProperty("backdrop").GetBoolean());
        Assert.Equal([level.ToString(CultureInfo.InvariantCulture)], Events(states, "tutorial_complete"));
    }

    [Fact]
    public void Level_2_six_chain_sends_a_flower_whose_flight_opens_the_second_step_on_the_dot_it_stripes()
    {
        // The five-cell chain is one short of the six asked for and must be refused, the six-cell
        // one opens the second step, and the chain on row 6 ends the lesson. These give states 2,
        // 3 and 4, after the two from IntoFirstStep.
        var (status, states, error) = run.PlayWith(["--net", "on"],
            [.. IntoFirstStep(2, "six_connect"), Chain("0,1 1,1 2,1 3,1 4,1"), "wait 2", "dump", Chain("0,1 1,1 2,1 3,1 4,1 5,1"), "wait 4", "dump", Chain("1,6 2,6 3,6 4,6"), "wait 4", "dump"]);

        Assert.True(status == 0, error);
        // Still on step 2, so the five-cell chain did not count.
        Assert.Equal(2, Tutorial(states[2]).GetProperty("step").GetInt32());
        var second = states[3];
        Assert.True(Tutorial(second).GetProperty("showing").GetBoolean());
        Assert.Equal(3, Tutorial(second).GetProperty("step").GetInt32());
        Assert.Equal(["1,6", "2,6", "3,6", "4,6"], Cells(second, "lit"));
        Assert.Equal("2,6", Tutorial(second).GetProperty("strip").GetString());
        // The first four states stop before the second chain, so completing only the first step
        // must not send the event.
        Assert.Empty(Events([.. states.Take(4)], "tutorial_complete"));
        Assert.False(Tutorial(states[4]).GetProperty("showing").GetBoolean());
        Assert.Equal(["2"], Events(states, "tutorial_complete"));
    }

    /// <summary>
    /// Each row gives the level, its intro animation, the booster to arm and the one cell where the
    /// lesson accepts it.
    /// </summary>
    [Theory]
    [InlineData(5, "shovel", "Shovel", "3,4")]
    [InlineData(10, "bomb_power", "Bomb", "1,3")]
    [InlineData(15, "energy", "Energy", "3,4")]
    public void A_booster_lesson_lights_the_button_then_its_target_and_ends_when_the_booster_is_placed_there(int level, string animation, string booster, string target)
    {
        // Five dumps: 0 popup, 1 booster button lit, 2 booster armed, 3 after a tap on the wrong
        // cell, 4 after placing it on the target.
        var (status, states, error) = run.PlayWith(["--net", "on"],
            [.. IntoFirstStep(level, animation), "boost " + booster, "wait 0.5", "dump", "place 0,0", "wait 1", "dump", "place " + target, "wait 4", "dump"]);

        Assert.True(status == 0, error);
        var button = states[1];
        // While the button is the goal only the booster backdrop is up and no cell is lit; once
        // the booster is armed the two backdrops swap.
        Assert.True(Tutorial(button).GetProperty("helpBooster").GetBoolean());
        Assert.True(Tutorial(button).GetProperty("boosterBackdrop").GetBoolean());
        Assert.False(Tutorial(button).GetProperty("backdrop").GetBoolean());
        Assert.Empty(Cells(button, "lit"));

        var cell = states[2];
        Assert.Equal(3, Tutorial(cell).GetProperty("step").GetInt32());
        Assert.True(Tutorial(cell).GetProperty("backdrop").GetBoolean());
        Assert.False(Tutorial(cell).GetProperty("boosterBackdrop").GetBoolean());
        Assert.Equal([target], Cells(cell, "lit"));
        Assert.Equal([target], Cells(cell, "hand"));

        // A tap on an unlit cell leaves the booster armed and the step where it is.
        Assert.Equal(3, Tutorial(states[3]).GetProperty("step").GetInt32());
        Assert.True(Tutorial(states[3]).GetProperty("showing").GetBoolean());

        Assert.False(Tutorial(states[4]).GetProperty("showing").GetBoolean());
        Assert.Equal([level.ToString(CultureInfo.InvariantCulture)], Events(states, "tutorial_complete"));
    }

    [Fact]
    public void Level_5_without_a_shovel_ends_its_lesson_after_the_popup_and_plays_normally()
    {
        // The stock is emptied only after Reach, when the lesson's popup is already up, so the
        // lesson has to notice at Next that there is nothing to place. The chain that follows is
        // ordinary play.
        var (status, states, error) = run.PlayWith(["--net", "on"], [.. Reach(5), "set Shovel 0", "wait 4", "press shovel Next", "wait 1", "chain 0,1 1,1 2,1 3,1 4,1", "wait 1", "dump"]);

        Assert.True(status == 0, error);
        var last = states[^1];
        Assert.False(Tutorial(last).GetProperty("showing").GetBoolean());
        Assert.False(Tutorial(last).GetProperty("boosterBackdrop").GetBoolean());
        // The lesson still counts as completed, so its end is reported although no shovel was
        // used.
        Assert.Equal(["5"], Events(states, "tutorial_complete"));
        Assert.Equal("Playing", last.GetProperty("state").GetString());
    }

    [Fact]
    public void A_passed_level_played_again_shows_no_tutorial()
    {
        // Level 2 is unlocked and level 1 has a star, so level 1 counts as passed. Six seconds is
        // twice the wait after which Reach finds a popup, so one would have shown by now.
        var state = run.Final("set CurrentUnlockedLevel 2", "set Level.001.StarsCount 1", "play", "wait 2", "map 1", "wait 2", "press MenuPlay Play", "wait 6");

        Assert.Empty(GameRun.Popups(state));
        Assert.False(Tutorial(state).GetProperty("showing").GetBoolean());
        Assert.Equal(JsonValueKind.Null, Tutorial(state).GetProperty("lesson").ValueKind);
        Assert.Equal(JsonValueKind.Null, Tutorial(state).GetProperty("popup").ValueKind);
    }

    [Fact]
    public void The_back_key_is_ignored_until_the_intro_has_played_once_then_acts_as_next_and_never_pauses_a_step()
    {
        // Three presses in three situations: half a second after the popup's dump, after the intro
        // has had four seconds to play, and during the step itself.
        var (status, states, error) = run.PlayWith([], [.. Reach(1), "key Escape", "wait 0.5", "dump", "wait 4", "key Escape", "wait 1", "dump", "key Escape", "wait 1", "dump"]);

        Assert.True(status == 0, error);
        Assert.Equal(["three_connect"], GameRun.Popups(states[1]));
        Assert.Equal(1, Tutorial(states[1]).GetProperty("step").GetInt32());
        // The second press closed the popup as Next would, and the step's cells are lit.
        Assert.Empty(GameRun.Popups(states[2]));
        Assert.Equal(["1,5", "2,5", "3,5"], Cells(states[2], "lit"));
        // No popup opened, so the third press did not pause the game, and the step is still
        // showing.
        Assert.Empty(GameRun.Popups(states[3]));
        Assert.True(Tutorial(states[3]).GetProperty("showing").GetBoolean());
    }
}
