/*
 * Checks what a booster does to the board once it is placed on a cell. Booster.Place arms it, taps
 * the cell and returns only when the effect has played out and the board has settled, so the
 * assertions see a board at rest. Dots are collected before the placement because falling and
 * refilling change which dot a cell holds. The last test taps the cell itself, since there the
 * placement must not happen.
 */
using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.Tests.Clearing;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Boosters;

public class PlacementTests
{
    /// <summary>
    /// The number after each colon moves one place per row, so no two neighbouring cells share it
    /// and the start layout holds no run of equal ones.
    /// </summary>
    private static readonly string[] Caged = ["13:0 13:1 13:2 13:3", "13:1 13:2 13:3 13:0", "13:2 13:3 13:0 13:1", "13:3 13:0 13:1 13:2"];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 3)]
    public void A_bomb_hits_each_dot_of_its_block_once_even_where_the_board_edge_repeats_cells(int col, int row)
    {
        // CAGE 7 outlasts one hit of five and not two, which makes a repeated hit visible: one
        // leaves 7 - 5 = 2.
        var game = new TestGame(Layout.Text(Caged, extra: "CAGE 7"));
        var dots = game.Level.GetItems().ToDictionary(dot => (dot.square.col, dot.square.row));

        Booster.Place(game, BoostType.Bomb, col, row);

        foreach (var ((c, r), dot) in dots)
        {
            // The 3 by 3 block is cut off at the edge: 4 cells around (0, 0) or (3, 3), 6 around
            // (1, 0).
            var inBlock = Math.Abs(c - col) <= 1 && Math.Abs(r - row) <= 1;
            Assert.Equal(inBlock ? 2 : 7, game.Cell(c, r).cageHP);
            // A cage that still holds keeps its dot, so the same object must remain in the cell,
            // both inside the block and outside it.
            Assert.Same(dot, game.Cell(c, r).item);
        }
    }

    /// <summary>
    /// A hit takes five: 7 leaves 2 and the cage keeps its dot, while 5 leaves 0, the dot is
    /// destroyed and the cell becomes EMPTY.
    /// </summary>
    [Theory]
    [InlineData(7, 2, true)]
    [InlineData(5, 0, false)]
    public void A_shovel_on_a_cage_stronger_than_five_only_weakens_it(int cage, int left, bool dotStays)
    {
        var game = new TestGame(Layout.Text(["0 1 2", "1 13:3 0", "2 0 1"], extra: "CAGE " + cage));
        // Held from before the placement, as the cell may contain another dot afterwards.
        var caged = game.Dot(1, 1);

        Booster.Place(game, BoostType.Shovel, 1, 1);

        Assert.Equal(left, game.Cell(1, 1).cageHP);
        Assert.Equal(dotStays, !caged.gameObject.IsDestroyed);
        Assert.Equal(dotStays ? SquareTypes.WIREBLOCK : SquareTypes.EMPTY, game.Cell(1, 1).type);
    }

    [Fact]
    public void Energy_clears_the_row_and_the_column_of_its_cell()
    {
        var game = new TestGame(Levels.Plain(5, 5));
        var dots = game.Level.GetItems().ToDictionary(dot => (dot.square.col, dot.square.row));

        Booster.Place(game, BoostType.Energy, 1, 3);

        foreach (var ((c, r), dot) in dots)
        {
            // Equality works both ways: the 5 + 5 - 1 = 9 dots of the cross must be gone, and a
            // dot lost outside it fails the test too.
            Assert.Equal(c == 1 || r == 3, dot.gameObject.IsDestroyed);
        }
    }

    [Fact]
    public void Energy_on_a_solid_block_sweeps_from_it_and_breaks_it()
    {
        // One colour, so the board keeps a move and is never made anew under the test.
        var game = new TestGame(Layout.Text(["0 0 0 0 0", "0 0 14 0 0", "0 0 0 0 0"]));
        var dots = game.Level.GetItems().ToList();

        Booster.Place(game, BoostType.Energy, 2, 1);

        // Positions are read after the clearing, so this relies on a destroyed dot still referring
        // to the square it was cleared from.
        var cleared = dots.Where(dot => dot.gameObject.IsDestroyed).Select(dot => (dot.square.col, dot.square.row));
        // Row 1 gives four dots and column 2 gives two; the block's own cell (2, 1) has none.
        // Sorting by column, then row, makes the order in which they were cleared irrelevant.
        Assert.Equal([(0, 1), (1, 1), (2, 0), (2, 2), (3, 1), (4, 1)], cleared.Order());
        Assert.Equal(SquareTypes.EMPTY, game.Cell(2, 1).type);
        // Six dots at 10 each add 60, for a total of 460.
        Assert.Equal(300 + 6 * 10 + 100, LevelManager.Score);
    }

    [Theory]
    [InlineData(BoostType.Bomb)]
    [InlineData(BoostType.Shovel)]
    [InlineData(BoostType.Energy)]
    public void A_placement_is_not_a_move(BoostType type)
    {
        var game = new TestGame(Levels.Plain(5, 5));

        Booster.Place(game, type, 2, 2);

        // 25 is the limit the plain level starts with, so the placement has cost nothing.
        Assert.Equal(25, game.Level.Limit);
        Assert.Equal(0, game.Level.moveID);
        Assert.Equal(BoostType.None, game.Level.ActivatedBoost.type);
        Assert.False(game.Level.DragBlocked);
    }

    [Fact]
    public void While_a_move_resolves_a_tap_on_a_cell_leaves_the_booster_armed()
    {
        var game = new TestGame(Levels.Plain(5, 5));
        var icon = Booster.Tap(game, BoostType.Bomb);
        // Set by hand after arming, to put the board in the state of a resolving move without
        // having to play one.
        game.Level.DragBlocked = true;

        // TapCell and not Place, because Place asserts that the tap is accepted.
        Booster.TapCell(game, 2, 2);

        Assert.Null(game.Level.waitingBoost);
        Assert.Same(icon, game.Level.ActivatedBoost);
    }
}
