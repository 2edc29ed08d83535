/*
 * Checks how dots drop, slide and refill on small boards. A board is written as rows of cell codes
 * and some cells are emptied with RemoveDot; a test can then call one movement step on its own,
 * such as FallOut, or let the whole cycle run through Resolve or FindMatches. Positions are
 * column, then row, with row 0 at the top, so a falling dot moves to a higher row number.
 */
using System.Numerics;
using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Board;

public class GravityTests
{
    private static string Name(Square? cell) => cell is null ? "none" : $"{cell.col},{cell.row}";

    /// <summary>
    /// A dot at rest has a z 0.2 lower than its square's; the tolerance allows for float rounding
    /// left by the movement.
    /// </summary>
    private static void AssertResting(Item dot) =>
        Assert.InRange(Vector3.Distance(dot.square.gameObject.Position + new Vector3(0f, 0f, -0.2f), dot.gameObject.Position), 0f, 1e-4f);

    /// <summary>
    /// Codes run down the column, and each digit in emptied is a row to clear. With "10 00 00 10"
    /// and row 3 cleared, the dot passes the two holes and lands in row 3. With "10 13 10",
    /// clearing row 1 does not help, as the cage admits nothing, and clearing row 2 does not free
    /// the dot caged in row 1.
    /// </summary>
    [Theory]
    [InlineData("10 10 10", "1", 0, 1)]
    [InlineData("10 20 10", "1", 0, 1)]
    [InlineData("10 60 10", "1", 0, 1)]
    [InlineData("10 10 10", "", 0, 0)]
    [InlineData("10 13 10", "1", 0, 0)]
    [InlineData("10 14 10", "", 0, 0)]
    [InlineData("10 15 10", "", 0, 0)]
    [InlineData("10 17 10", "", 0, 0)]
    [InlineData("10 18 10", "", 0, 0)]
    [InlineData("10 00 10", "2", 0, 2)]
    [InlineData("10 00 00 10", "3", 0, 3)]
    [InlineData("10 00 10", "", 0, 0)]
    [InlineData("10 13 10", "2", 1, 1)]
    [InlineData("10 10 10", "", 2, 2)]
    public void A_dot_falls_one_step_through_holes_into_an_open_empty_cell(string column, string emptied, int from, int to)
    {
        var game = new TestGame(Levels.Text("0", 25, 1, column.Split(' ').Select(code => $"10 {code} 10").ToArray()));
        foreach (var row in emptied.Where(char.IsDigit).Select(c => c - '0'))
        {
            game.RemoveDot(1, row);
        }

        var dot = game.Dot(1, from);

        game.Cell(1, from).FallOut();

        Assert.Equal((1, to), (dot.square.col, dot.square.row));
        Assert.Same(dot, game.Cell(1, to).item);
        Assert.Equal(from == to, game.Cell(1, from).item == dot);
    }

    [Fact]
    public void Dots_above_a_hole_fall_past_it_and_the_column_refills_from_the_top()
    {
        var game = new TestGame(Levels.Text("0", 25, 1, "10 10 10", "10 10 10", "10 00 10", "10 10 10", "10 10 10"));
        var top = game.Dot(1, 0);
        var second = game.Dot(1, 1);
        // With rows 3 and 4 empty and a hole in row 2, the lower dot goes from 1 to 4, the upper
        // from 0 to 3, and two new dots take rows 0 and 1.
        game.RemoveDot(1, 3);
        game.RemoveDot(1, 4);

        game.Resolve();
        game.Host.RunFor(0.5);

        Assert.Same(second, game.Dot(1, 4));
        Assert.Same(top, game.Dot(1, 3));
        Assert.Null(game.Cell(1, 2).item);
        Assert.All(new[] { 0, 1 }, row => Assert.NotNull(game.Cell(1, row).item));
        Assert.All(game.Level.GetItems(), AssertResting);
    }

    [Fact]
    public void A_cage_keeps_its_dot_and_with_no_neighbour_to_slide_in_the_cell_below_it_stays_empty()
    {
        // The blocks on both sides of the cage matter: a plain cell there would hold a dot that
        // could slide diagonally into the emptied cell.
        var game = new TestGame(Levels.Text("0", 25, 1, "10 10 10", "14 13 14", "10 10 10"));
        var top = game.Dot(1, 0);
        var caged = game.Dot(1, 1);
        game.RemoveDot(1, 2);

        game.Resolve();

        Assert.Same(caged, game.Dot(1, 1));
        Assert.Same(top, game.Dot(1, 0));
        Assert.Null(game.Cell(1, 2).item);
    }

    [Theory]
    [InlineData("13")]
    [InlineData("14")]
    public void A_cell_under_an_obstacle_is_filled_only_by_a_slide_from_the_next_column(string obstacle)
    {
        var game = new TestGame(Levels.Text("0", 25, 1, $"10 {obstacle} 10", "10 10 10", "10 10 10"));
        var before = game.Level.GetItems().ToHashSet();
        game.RemoveDot(1, 1);
        game.RemoveDot(1, 2);
        game.RemoveDot(0, 0);

        game.Level.GenerateNewItems(true);

        Assert.Null(game.Cell(1, 1).item);
        Assert.Null(game.Cell(1, 2).item);
        Assert.NotNull(game.Cell(0, 0).item);

        game.Resolve();

        Assert.Equal(game.Level.GetSquares().Count(c => c.CanGoInto()), game.Level.GetItems().Count);
        // A dot from the starting set proves a slide, since a newly made one would not be in it.
        Assert.Contains(game.Dot(1, 2), before);
    }

    [Theory]
    [InlineData("13", true)]
    [InlineData("14", true)]
    [InlineData("15", true)]
    [InlineData("17", true)]
    [InlineData("18", true)]
    [InlineData("10", false)]
    [InlineData("20", false)]
    [InlineData("60", false)]
    [InlineData("00", false)]
    public void Only_cages_and_solid_blocks_shut_a_column_to_new_dots(string middle, bool shut)
    {
        // The cell in row 1 answers true for the obstacle it holds itself, as the cell above it is
        // plain.
        var game = new TestGame(Levels.Text("0", 25, 4, "10", middle, "10"));

        Assert.Equal((false, shut, shut), (game.Cell(0, 0).IsHaveSolidAbove(), game.Cell(0, 1).IsHaveSolidAbove(), game.Cell(0, 2).IsHaveSolidAbove()));
    }

    /// <summary>
    /// Cells are written as column,row. With 2,1 and 0,1 both free the dot takes the right one.
    /// With 2,1 and 1,2 free, one call carries it from 1,0 by way of 2,1 to 1,2, under the cage.
    /// The dot in the cage at 1,1 stays, and an emptied cage takes none in.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "2,1", "2,1", true)]
    [InlineData(1, 0, "0,1", "0,1", true)]
    [InlineData(1, 0, "2,1 1,2", "1,2", true)]
    [InlineData(1, 0, "2,1 0,1", "2,1", true)]
    [InlineData(2, 0, "2,1", "2,1", true)]
    [InlineData(1, 0, "", "1,0", false)]
    [InlineData(1, 2, "", "1,2", false)]
    [InlineData(1, 1, "2,2 0,2", "1,1", false)]
    [InlineData(0, 0, "1,1", "0,0", false)]
    public void A_dot_slides_down_right_then_down_left_but_never_out_of_or_into_a_cage(
        int col, int row, string emptied, string lands, bool moved)
    {
        var game = new TestGame(Levels.Text("0", 25, 1, "10 10 10", "10 13 10", "10 10 10"));
        foreach (var cell in emptied.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            game.RemoveDot(cell[0] - '0', cell[2] - '0');
        }

        var dot = game.Dot(col, row);

        Assert.Equal(moved, dot.GetNearEmptySquares());
        Assert.Equal(lands, Name(dot.square));
        Assert.Same(dot, dot.square.item);
    }

    /// <summary>
    /// A lift of 0.4 still counts as being in place and 0.6 as a real move, so the limit lies
    /// between them.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.4f, false)]
    [InlineData(0.6f, true)]
    [InlineData(2f, true)]
    public void Only_a_dot_that_really_moves_lands_with_a_squash_and_a_drop_sound(float lift, bool lands)
    {
        var game = new TestGame(Levels.Plain(3, 3, 1));
        var dot = game.Dot(1, 1);
        var triggers = dot.anim!.Triggers.Count(t => t == "stop");
        game.Audio.Played.Clear();
        dot.gameObject.Position += new Vector3(0f, lift, 0f);

        dot.StartFalling();
        game.Host.RunFor(0.5);

        Assert.Equal(lands ? 1 : 0, dot.anim.Triggers.Count(t => t == "stop") - triggers);
        Assert.Equal(lands ? 1 : 0, game.Audio.Played.Count(clip => clip.StartsWith("drop", StringComparison.Ordinal)));
        Assert.False(dot.falling);
        if (lands)
        {
            AssertResting(dot);
        }
    }

    [Theory]
    [InlineData(LIMIT.MOVES, 10)]
    [InlineData(LIMIT.TIME, 0)]
    public void With_nothing_to_move_one_cycle_takes_six_tenths_of_a_second_and_frees_the_board(LIMIT limit, int left)
    {
        var game = new TestGame(Levels.Plain(4, 4, 1));
        game.Level.limitType = limit;
        game.Level.Limit = left;
        var dots = game.Level.GetSquares().Select(c => c.item).ToList();
        game.Audio.Played.Clear();
        var start = game.World.Time.time;

        // Set by hand so that the wait below ends when the cycle releases the board, not at once.
        game.Level.DragBlocked = true;
        game.Level.FindMatches();
        Assert.True(game.Host.RunUntil(() => !game.Level.DragBlocked, 5));

        // The upper bound leaves 0.025 seconds, one and a half frames at 60 per second, for the
        // step in which the release is noticed.
        Assert.InRange(game.World.Time.time - start, 0.6 - 1e-6, 0.6 + 1.5 / 60);
        Assert.Equal(dots, game.Level.GetSquares().Select(c => c.item));
        Assert.DoesNotContain(game.Audio.Played, clip => clip.StartsWith("drop", StringComparison.Ordinal));
    }
}
