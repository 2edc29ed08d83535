/*
 * Checks the sweeps that clear a row or a column. They are started by kinds in gatheredTypes when
 * a chain is released, by destroying a striped dot, or by calling DestroyHorizontal on a plain
 * one. Cages serve as counters: each sweep that crosses one takes five from its cageHP, so the
 * strength left tells how many passed. The destroying flag, read from dots in a snapshot, shows
 * which of them were hit.
 */
using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Clearing;

public class SweepTests
{
    private static readonly string[] Plain = ["0 1 2 3", "1 2 3 4", "2 3 4 5", "3 4 5 0"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gathered_vertical_sweep_clears_the_last_dots_column_unless_that_dot_has_a_kind_coming(bool pending)
    {
        var game = new TestGame(Layout.Text(Plain));
        var before = Moves.Snapshot(game);
        var level = game.Level;
        // Acts as if the chain had passed through a striped dot, so the board does not need one.
        level.gatheredTypes.Add(ItemsTypes.VERTICAL_STRIPPED);
        if (pending)
        {
            // This is the last dot of the chain. A kind still to come keeps it on the board and
            // stops the sweep that would have started from it.
            before[2, 3].NextType = ItemsTypes.HORIZONTAL_STRIPPED;
        }

        Moves.Start(game, (0, 3), (1, 3), (2, 3));
        game.Host.RunFor(0.3);

        for (var row = 0; row < 3; row++)
        {
            Assert.Equal(!pending, before[2, row].destroying);
        }

        Assert.Equal(pending, game.Cell(2, 3).item == before[2, 3]);
        Assert.False(before[3, 0].destroying);
    }

    [Fact]
    public void Two_gathered_stripes_sweep_the_last_dots_row_and_column_again_for_each()
    {
        var game = new TestGame(Layout.Text(["0 1 2 3 4", "1 2 13:3 4 5", "2 3 4 5 0"], extra: "CAGE 50"));
        var before = Moves.Snapshot(game);
        game.Level.gatheredTypes.AddRange([ItemsTypes.HORIZONTAL_STRIPPED, ItemsTypes.VERTICAL_STRIPPED]);

        Moves.Start(game, (0, 0), (1, 0), (2, 0));
        game.Host.RunFor(0.3);

        // Row and column once for the pair, then a row for the horizontal and a column for the vertical.
        Assert.Equal(50 - 5 * 2, game.Cell(2, 1).cageHP);
        Assert.True(before[4, 0].destroying);
        Assert.True(before[2, 2].destroying);
        // (4,2) lies on neither of the two lines through the chain's last dot, (2,0).
        Assert.False(before[4, 2].destroying);
    }

    [Fact]
    public void Crossing_stripes_each_fire_once_and_clear_both_their_lines()
    {
        // The cages stand at the right end of row 2 and at the bottom of columns 2 and 4, one on
        // each line that will be swept.
        var game = new TestGame(Layout.Text(
            ["0 1 2 3 4 5 0", "1 2 3 4 5 0 1", "2 3 4 5 0 1 13:2", "3 4 5 0 1 2 3", "4 5 13:0 1 13:3 3 4"],
            extra: "CAGE 50"));
        var horizontal = Moves.Make(game, 0, 2, ItemsTypes.HORIZONTAL_STRIPPED);
        var first = Moves.Make(game, 2, 2, ItemsTypes.VERTICAL_STRIPPED);
        var second = Moves.Make(game, 4, 2, ItemsTypes.VERTICAL_STRIPPED);
        var before = Moves.Snapshot(game);

        horizontal.DestroyItem(true, "", false, true);
        game.Host.RunFor(0.5);

        // The row is swept by the horizontal dot and once more by each vertical dot it reaches.
        Assert.Equal(50 - 5 * 3, game.Cell(6, 2).cageHP);
        // Each column is swept once, 50 - 5 = 45. The two vertical dots also sweep the row they
        // share, so if one set the other off again, its column's cage would show 40.
        Assert.Equal(45, game.Cell(2, 4).cageHP);
        Assert.Equal(45, game.Cell(4, 4).cageHP);
        Assert.True(first.extraChecked && second.extraChecked);
        foreach (var col in new[] { 2, 4 })
        {
            Assert.All(new[] { 0, 1, 3 }, row => Assert.True(before[col, row].destroying));
        }

        Assert.All(new[] { 1, 3, 5 }, col => Assert.True(before[col, 2].destroying));
        Assert.False(before[1, 1].destroying);
        Assert.False(before[6, 0].destroying);
        Assert.Same(before[6, 2], game.Cell(6, 2).item);
    }

    [Fact]
    public void A_sweep_passes_over_ingredients_and_colour_bombs()
    {
        var game = new TestGame(Layout.Collect("0 i 2 3 4", "1 2 3 4 5", "2 3 4 5 0"));
        var bomb = Moves.Make(game, 3, 0, ItemsTypes.CHOCOBOMB);
        var ingredient = game.Cell(1, 0).item!;
        var before = Moves.Snapshot(game);

        // Passing false clears the calling dot along with its row. With true, as in the cage test
        // below, the caller stays.
        before[0, 0].DestroyHorizontal(false);
        game.Host.RunFor(0.3);

        Assert.Same(ingredient, game.Cell(1, 0).item);
        Assert.Same(bomb, game.Cell(3, 0).item);
        Assert.True(before[0, 0].destroying && before[2, 0].destroying && before[4, 0].destroying);
    }

    /// <summary>
    /// 7 - 5 leaves 2 and the cage holds. The second sweep takes it to 0 and not to -3.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 2)]
    [InlineData(7, 2, 0)]
    [InlineData(5, 1, 0)]
    public void A_sweep_takes_five_from_a_cage_and_clears_its_dot_only_once_it_breaks(int strength, int sweeps, int left)
    {
        var game = new TestGame(Layout.Text(["0 1 2", "1 2 13:3", "2 3 4"], extra: $"CAGE {strength}"));
        var caged = game.Cell(2, 1).item!;
        var sweeper = game.Cell(0, 1).item!;
        for (var i = 0; i < sweeps; i++)
        {
            sweeper.DestroyHorizontal(true);
            game.Host.RunFor(0.1);
        }

        game.Host.RunFor(0.5);
        var cell = game.Cell(2, 1);
        Assert.Equal(left, cell.cageHP);
        var broken = left == 0;
        Assert.Equal(broken, caged.gameObject.IsDestroyed);
        // A caged cell is a WIREBLOCK. When the cage breaks, the cell turns EMPTY, its dot is
        // cleared and the level's count of cages falls from 1 to 0.
        Assert.Equal(broken ? SquareTypes.EMPTY : SquareTypes.WIREBLOCK, cell.type);
        Assert.Equal(broken ? 0 : 1, game.Level.TargetCages);
        Assert.Same(sweeper, game.Cell(0, 1).item);
    }

    [Fact]
    public void A_sweep_breaks_solid_and_thriving_blocks_on_its_line_and_leaves_undestroyable_ones()
    {
        // Pieces 14 and 18 go in one hit, and 17 withstands it without stopping the sweep. Piece
        // 15 loses one layer and stays a SOLIDBLOCK with a single block left.
        var game = new TestGame(Layout.Text(["0 14 17 18 15 x", "1 2 3 4 5 0"]));
        game.Cell(0, 0).item!.DestroyHorizontal(true);
        game.Host.RunFor(0.3);

        Assert.Equal(SquareTypes.EMPTY, game.Cell(1, 0).type);
        Assert.Equal(SquareTypes.UNDESTROYABLE, game.Cell(2, 0).type);
        Assert.Equal(SquareTypes.EMPTY, game.Cell(3, 0).type);
        Assert.Equal(SquareTypes.SOLIDBLOCK, game.Cell(4, 0).type);
        Assert.Single(game.Cell(4, 0).block);
        // 100 for each layer broken, in columns 1, 3 and 4. The calling dot stays and adds
        // nothing.
        Assert.Equal(3 * 100, LevelManager.Score);
    }

    [Fact]
    public void A_drawn_chain_through_a_vertical_stripe_sweeps_the_column_of_its_last_dot_only()
    {
        var game = new TestGame(Layout.Text(["0 0 0 0", "0 0 0 0", "0 0 0 0", "0 0 0 0"]));
        Moves.Make(game, 1, 3, ItemsTypes.VERTICAL_STRIPPED);
        var before = Moves.Snapshot(game);

        Drag.Chain(game.Host, game.Level, (0, 3), (1, 3), (2, 3));
        Moves.Settle(game);

        // The striped dot is at (1,3) but the chain ends at (2,3), so column 2 is cleared and the
        // rest of column 1 stays.
        Assert.All(new[] { 0, 1, 2, 3 }, row => Assert.True(before[2, row].gameObject.IsDestroyed));
        Assert.All(new[] { 0, 1, 2 }, row => Assert.False(before[1, row].destroying));
        Assert.All(new[] { 0, 1, 2 }, row => Assert.False(before[3, row].destroying));
        // The list has to be empty after the move, or the next chain would sweep too.
        Assert.Empty(game.Level.gatheredTypes);
        // Three dots in the chain and the three above its last one; (2,3) counts once.
        Assert.Equal(6 * 10, LevelManager.Score);
    }
}
