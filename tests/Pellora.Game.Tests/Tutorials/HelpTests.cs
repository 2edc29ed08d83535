/*
 * Runs the first level's guided lesson on a small fixed board and checks how its step text is
 * validated, how it advances and when the board unlocks. Start builds the game, replaces the step
 * text and initializes the tutorial; tests then let time pass, since the guide appears over
 * several frames. Steps advance through the popup's Next, a direct Show or a dragged chain, and
 * the results are read from Help, the level and the log.
 */
using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.Tests.Clearing;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Tutorials;

/// <summary>The guide on a small first level: its step resource checked before it shows, and its pace.</summary>
public class HelpTests
{
    // The lesson's chain, the three fixed violet dots of the middle row, and random dots around it.
    private const string Board = """
        MODE 0
        SIZE 4/3
        LIMIT 0/20
        COLOR LIMIT 3
        STARS 10/20/30
        10 10 10 10
        1001 1001 1001 10
        10 10 10 10
        """;

    /// <summary>
    /// The map has the board's 4 by 3 shape. 100, 101 and 102 mark the lesson's cells, and their
    /// last digits give the order 0, 1, 2 in which the hand visits them.
    /// </summary>
    private const string GoodStep = "0 0 0 0\n100 101 102 0\n0 0 0 0\n";

    private static (TestGame Game, Help Help) Start(string? steps)
    {
        var game = new TestGame(Board);
        var help = Help.instance!;
        // The text must be in place before InitializeTutorial reads it; null stands for an absent
        // resource.
        help.tutTextConnect3 = steps;
        help.InitializeTutorial();
        return (game, help);
    }

    /// <summary>
    /// Each row breaks one rule. Cells are named column,row from 0, while rows are counted from 1,
    /// and a line with a comma separates steps. In "100 101 0 102" the last mark falls on the
    /// board's random fourth dot, so the chain has no fixed colour.
    /// </summary>
    [Theory]
    [InlineData(null, "the step resource is missing")]
    [InlineData("0 0 0 0\n1x0 101 102 0\n", "the cell 0,1 is \"1x0\"")]
    [InlineData("0 0 0 0\n1000 101 102 0\n", "the cell 0,1 is \"1000\"")]
    [InlineData("0 0 0 0 0\n100 101 102 0\n", "row 1 has 5 cells, the board 4")]
    [InlineData("0\n0\n0\n100 101 102\n", "its map has 4 rows, the board 3")]
    [InlineData("0 0 0 0\n100 101 0 102\n", "not fixed to one colour")]
    [InlineData("0 0 0 0\n100 101 103 0\n", "the hand's places 0 1 3")]
    [InlineData("0 0 0 0\n100 101 102 0\n,\n0 0 0 0\n100 101 102 0\n", "it has 2 step(s), the level's lesson takes 1")]
    public void A_malformed_step_resource_is_named_in_one_warning_and_the_level_plays_without_its_tutorial(string? steps, string problem)
    {
        var (game, help) = Start(steps);
        game.Host.RunFor(0.5);

        var warnings = game.World.Log.Recent.Where(line => line.Contains("Tutorials/tutTextConnect3", StringComparison.Ordinal)).ToList();
        var warning = Assert.Single(warnings);
        Assert.StartsWith("warning: ", warning);
        Assert.Contains(problem, warning);
        // A rejected lesson must leave nothing behind: no popup and no drag lock, or the level
        // could not be played.
        Assert.False(help.help);
        Assert.Null(help.lesson);
        Assert.False(game.Level.DragBlocked);
        Assert.Null(game.World.Find("CanvasGlobal")!.Find("three_connect"));
    }

    /// <summary>
    /// Without a file override the board counts as map level 1, so the ill-fitting lesson is
    /// checked and warned about. With a path set the lesson is not considered at all, and the log
    /// stays quiet.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("/anywhere/1.txt", false)]
    public void A_level_file_from_anywhere_borrows_no_lesson_of_the_map_level_with_its_number(string? file, bool warned)
    {
        // The map's level 1 lesson, whose map does not fit this board.
        var game = new TestGame(Board);
        var help = Help.instance!;
        help.tutTextConnect3 = "0\n0\n0\n100 101 102\n";
        // The override has to be set before the tutorial is initialized, which is why this test
        // does not go through Start.
        game.Level.levelFileOverride = file;

        help.InitializeTutorial();
        game.Host.RunFor(0.5);

        Assert.Null(help.lesson);
        Assert.Equal(warned, game.World.Log.Recent.Any(line => line.Contains("plays without its tutorial", StringComparison.Ordinal)));
    }

    [Fact]
    public void Two_quick_presses_of_next_advance_one_step_and_a_press_after_a_tenth_of_a_second_advances_again()
    {
        var (game, help) = Start(GoodStep);
        game.Host.RunFor(0.5);
        var popup = game.World.Find("CanvasGlobal")!.Find("three_connect")!.GetComponent<HelpPopup>()!;
        Assert.Equal(1, help.step);

        popup.Next();
        // No time passes between the two presses, so the second is ignored and the step goes from
        // 1 to 2, not 3.
        popup.Next();

        Assert.Equal(2, help.step);
        Assert.Equal(1, help.gamePlayTutStep);
        Assert.Equal(3, game.Level.totalHelpChain);
        // Waiting 0.15 seconds outlasts the pause of a tenth, so this Show counts; the lesson has
        // a single guided step, and advancing past it ends the tutorial.
        game.Host.RunFor(0.15);
        help.Show(0f);
        Assert.False(help.help);
        Assert.Null(help.lesson);
    }

    [Fact]
    public void A_guided_step_raises_its_lit_cells_above_the_backdrop_and_puts_them_back_when_it_ends()
    {
        var (game, help) = Start(GoodStep);
        game.Host.RunFor(0.5);
        help.Show(0f);
        game.Host.RunFor(0.2);

        // Both dots are in the middle row, but only column 1 belongs to the chain; column 3 shows
        // that unmarked cells stay low.
        var lit = game.Dot(1, 1).sprRenderer;
        var dark = game.Dot(3, 1).sprRenderer;
        Assert.True(lit.sortingOrder > help.itemSortOrder);
        Assert.True(dark.sortingOrder < 10);
        Assert.Equal(tutorialHighlet.Highlet, game.Cell(1, 1).tutorialType);

        help.Show(0f);

        Assert.Equal(2, lit.sortingOrder);
        Assert.Equal(tutorialHighlet.None, game.Cell(1, 1).tutorialType);
        Assert.False(help.blackBackground!.ActiveSelf);
    }

    [Fact]
    public void The_lesson_s_chain_ends_the_step_but_the_board_stays_locked_until_its_move_has_settled()
    {
        var (game, help) = Start(GoodStep);
        game.Host.RunFor(0.5);
        game.World.Find("CanvasGlobal")!.Find("three_connect")!.GetComponent<HelpPopup>()!.Next();
        game.Host.RunFor(1);

        Drag.Chain(game.Host, game.Level, (0, 1), (1, 1), (2, 1));

        // Releasing the chain ends the step at once, yet the lock holds while the dots clear and
        // fall, so a second drag cannot cut into the move. The final score of 30 shows that the
        // chain was played as a real move.
        Assert.False(help.help);
        Assert.True(game.Level.DragBlocked);
        Moves.Settle(game);
        Assert.False(game.Level.DragBlocked);
        Assert.Equal(30, LevelManager.Score);
    }
}
