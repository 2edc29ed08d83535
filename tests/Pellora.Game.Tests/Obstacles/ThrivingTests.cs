/*
 * Plays moves on boards with thriving blocks and checks when such a block takes over a
 * neighbouring cell and when it must not. The boards are laid out as text, and the chains are
 * played away from the blocks as laid out, except where breaking one is the point, so a rising
 * count of THRIVING cells comes from their own spreading. Growth need not come in every move, so
 * tests run several seeds or repeat a move many times.
 */
using Pellora.Game.board;
using Pellora.Game.Tests.Clearing;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Obstacles;

public class ThrivingTests
{
    private static int Thriving(TestGame game) => game.Level.GetSquares().Count(cell => cell.type == SquareTypes.THRIVING);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(6)]
    public void Thriving_blocks_grow_by_at_most_one_cell_a_move_next_to_a_thriving_block(int seed)
    {
        var game = new TestGame(Layout.Text(["0 1 2 3", "1 2 3 4", "2 3 4 5", "18 4 5 0"]), seed);
        for (var move = 0; move < 3; move++)
        {
            var before = game.Level.GetSquares().Where(cell => cell.type == SquareTypes.THRIVING).ToList();
            Moves.Play(game, (3, 0), (3, 1), (2, 0));

            var grown = game.Level.GetSquares().Where(cell => cell.type == SquareTypes.THRIVING).Except(before).ToList();
            Assert.True(grown.Count <= 1, $"{grown.Count} cells grew in one move");
            // A column and row distance of up to one lets diagonal neighbours pass too.
            Assert.All(grown, cell => Assert.Contains(before, old => Math.Abs(old.col - cell.col) <= 1 && Math.Abs(old.row - cell.row) <= 1));
            Assert.All(grown, cell => Assert.Null(cell.item));
        }
    }

    [Fact]
    public void An_ingredient_level_starts_with_its_thriving_blocks_as_laid_out()
    {
        // Such a level settles its board once as it is laid out, before any move is played.
        var text = "MODE 1\nSIZE 4/4\nLIMIT 0/20\nCOLOR LIMIT 4\nSTARS 100/200/300\nCOLLECT COUNT 1\nCOLLECT ITEMS 0\n"
            + "10 10 10 10\n10 18 10 10\n10 10 10 10\n10 10 10 10\n";
        var game = new TestGame(text);
        game.Host.RunFor(2);

        Assert.Equal(0, game.Level.moveID);
        Assert.Equal(1, Thriving(game));
    }

    [Fact]
    public void A_thriving_block_takes_its_only_free_neighbour_and_then_stops()
    {
        // The block at (0, 3) is walled in by undestroyable and solid blocks, which leaves (1, 3)
        // as the one cell it can take.
        var game = new TestGame(Layout.Text(["0 1 2 3", "1 2 3 4", "17 14 17 5", "18 1 17 0"]));
        var free = game.Cell(1, 3);
        var eaten = free.item!;
        for (var move = 0; move < 30 && free.type != SquareTypes.THRIVING; move++)
        {
            // Read again before each move, so that it ends as the dot that stood there when the
            // cell was taken.
            eaten = free.item!;
            Moves.Play(game, (0, 0), (1, 0), (2, 0));
        }

        Assert.Equal(SquareTypes.THRIVING, free.type);
        Assert.True(eaten.gameObject.IsDestroyed);
        for (var move = 0; move < 3; move++)
        {
            Moves.Play(game, (0, 0), (1, 0), (2, 0));
        }

        Assert.Equal(2, Thriving(game));
    }

    [Fact]
    public void A_thriving_block_never_takes_a_cell_whose_dot_is_a_bomb()
    {
        // Stars out of reach, so the level is not won (and its bomb cleared) while the block keeps trying.
        var text = Layout.Text(["0 1 2 3", "1 2 3 4", "17 14 17 5", "18 1 17 0"]).Replace("STARS 100/200/300", "STARS 100000/200000/300000");
        var game = new TestGame(text);
        var bomb = Moves.Make(game, 1, 3, ItemsTypes.BOMB);
        // These are as many moves as the walled-in block gets in the test above to take a plain
        // dot, so a bomb that outlasts them all was really passed over.
        for (var move = 0; move < 30; move++)
        {
            Moves.Play(game, (0, 0), (1, 0), (2, 0));
        }

        Assert.Equal(SquareTypes.EMPTY, game.Cell(1, 3).type);
        Assert.Same(bomb, game.Cell(1, 3).item);
        Assert.Equal(1, Thriving(game));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void No_thriving_block_grows_in_a_move_that_broke_one(int seed)
    {
        var game = new TestGame(Layout.Text(["18 0 1 2", "1 2 3 4", "2 3 4 5", "3 4 5 18"]), seed);
        // The chain starts beside the block at (0, 0) and is nowhere near the one at (3, 3), which
        // is left to show that nothing grew.
        Moves.Play(game, (1, 0), (2, 0), (3, 0));

        Assert.Equal(SquareTypes.EMPTY, game.Cell(0, 0).type);
        Assert.Equal(1, Thriving(game));
        Assert.False(game.Level.thrivingBlockDestroyed);
        Assert.Equal(3 * 10 + 100, LevelManager.Score);
    }
}
