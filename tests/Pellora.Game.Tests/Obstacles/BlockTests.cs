/*
 * Clears dots beside, on top of or inside obstacles on small boards and checks what is left of
 * each obstacle, its dot, the level's targets and the score. A test lays out a board from text,
 * where Cell takes the column first and then the row, clears dots with a played move or a direct
 * DestroyItem, and reads the cells afterwards. Playing a move serves for end results; calling
 * DestroyItem and running the host shows the stages in between. The score is read from the static
 * LevelManager.
 */
using Pellora.Game.board;
using Pellora.Game.Tests.Clearing;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Obstacles;

public class BlockTests
{
    // Around the middle dot: a solid block above, a double solid block right, a thriving block
    // below, an undestroyable block left, and a solid block at a corner, which is no neighbour.
    private static readonly string[] Around = ["14 14 2", "17 0 15", "1 18 3"];

    [Fact]
    public void Clearing_a_dot_breaks_one_layer_of_each_solid_or_thriving_block_beside_it()
    {
        var game = new TestGame(Layout.Text(Around));
        Moves.Play(game, (1, 1));

        Assert.Equal(SquareTypes.EMPTY, game.Cell(1, 0).type);
        Assert.Equal(SquareTypes.EMPTY, game.Cell(1, 2).type);
        Assert.Equal(SquareTypes.SOLIDBLOCK, game.Cell(2, 1).type);
        Assert.Single(game.Cell(2, 1).block);
        Assert.Equal(SquareTypes.UNDESTROYABLE, game.Cell(0, 1).type);
        Assert.Equal(SquareTypes.SOLIDBLOCK, game.Cell(0, 0).type);
        // The one dot gives 10 and each of the three layers broken gives 100, so 310; the corner
        // block and the undestroyable one add nothing.
        Assert.Equal(10 + 3 * 100, LevelManager.Score);
    }

    [Fact]
    public void A_broken_solid_layer_is_thrown_off_and_a_thriving_one_is_hidden_then_both_go()
    {
        var game = new TestGame(Layout.Text(Around));
        // Both layers are taken before the clear, because a broken layer leaves the cell's block
        // list while its object lives on for the effect.
        var solid = game.Cell(1, 0).block[^1];
        var thriving = game.Cell(1, 2).block[^1];
        var start = solid.Position;

        game.Cell(1, 1).item!.DestroyItem(true, "", true, false);
        Assert.True(game.Host.RunUntil(() => game.Cell(1, 0).block.Count == 0, 1));
        game.Host.RunFor(0.1);

        Assert.NotNull(solid.GetComponent<ThrownLayer>());
        Assert.Equal(4, solid.GetComponent<Pellora.Engine.Rendering.SpriteRenderer>()!.sortingOrder);
        Assert.NotEqual(start, solid.Position);
        Assert.False(thriving.ActiveSelf);
        Assert.Null(thriving.GetComponent<ThrownLayer>());
        game.Host.RunFor(1.5);
        Assert.True(solid.IsDestroyed && thriving.IsDestroyed);
    }

    [Fact]
    public void A_double_block_takes_two_clears_of_its_dot_and_counts_each_layer()
    {
        var game = new TestGame(Layout.Text(["0 1 2", "1 60:2 3", "2 3 4"], "2", "0/30"));
        var cell = game.Cell(1, 1);
        Assert.Equal(2, game.Level.TargetBlocks);

        Moves.Play(game, (1, 1));
        // A layer is worth 100 and the dot on it 10, so each clear adds 110, and the cell stays a
        // BLOCK until its last layer is gone.
        Assert.Equal((SquareTypes.BLOCK, 1, 1, 110), (cell.type, cell.block.Count, game.Level.TargetBlocks, LevelManager.Score));

        Moves.Play(game, (1, 1));
        Assert.Equal((SquareTypes.EMPTY, 0, 0, 220), (cell.type, cell.block.Count, game.Level.TargetBlocks, LevelManager.Score));
    }

    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(4, 3, false)]
    [InlineData(4, 4, true)]
    public void A_chain_as_long_as_the_cage_is_strong_breaks_it_and_clears_its_dot(int strength, int length, bool breaks)
    {
        var game = new TestGame(Layout.Text(["0 13:1 2 3", "1 2 3 4", "2 3 4 5"], extra: $"CAGE {strength}"));
        var cell = game.Cell(1, 0);
        var caged = cell.item!;

        Moves.Play(game, Moves.First(game, length));

        Assert.Equal(breaks ? 0 : strength - length, cell.cageHP);
        Assert.Equal(breaks, caged.gameObject.IsDestroyed);
        Assert.Equal(breaks ? SquareTypes.EMPTY : SquareTypes.WIREBLOCK, cell.type);
        // Holds in both cases: the caged dot is still there, or a new one has filled the opened
        // cell.
        Assert.NotNull(cell.item);
        Assert.Equal(breaks ? 0 : 1, game.Level.TargetCages);
        // Three dots on strength 3 give 30 + 10 + 100 = 140; on strength 4 the caged dot stays, so
        // 20 + 10 = 30.
        Assert.Equal(10 * (breaks ? length : length - 1) + 10 + (breaks ? 100 : 0), LevelManager.Score);
    }

    [Fact]
    public void A_caged_striped_dot_caught_in_a_package_blast_stays_whole_in_its_cage()
    {
        var game = new TestGame(Layout.Text(["0 13:1 2", "1 2 3", "2 3 4"], extra: "CAGE 10"));
        var caged = Moves.Make(game, 1, 0, ItemsTypes.VERTICAL_STRIPPED);
        var package = Moves.Make(game, 1, 1, ItemsTypes.PACKAGE);
        var neighbour = game.Cell(0, 0).item!;

        package.DestroyItem(true, "", true, false);
        game.Host.RunFor(0.6);

        Assert.Same(caged, game.Cell(1, 0).item);
        Assert.False(caged.destroying);
        Assert.Equal(10, game.Cell(1, 0).cageHP);
        Assert.Equal(1f, caged.gameObject.Find("Sprite")!.LocalScale.X, 3);
        // Shows that the blast did reach the top row, so the unharmed cage was not just out of
        // range.
        Assert.True(neighbour.gameObject.IsDestroyed);
    }

    [Fact]
    public void A_cleared_dot_counts_as_finished_only_once_the_block_under_it_has_broken()
    {
        var game = new TestGame(Layout.Text(["0 1 2", "1 20:2 3", "2 3 4"], "2", "0/30"));
        var cell = game.Cell(1, 1);
        var dot = cell.item!;

        // The settling stage lets dots fall once every destroy has finished; a dot that finished
        // before its block broke would let the board move on with the layer still in place.
        dot.DestroyItem(true, "", true, false);
        // The check runs after each frame because a wrong order could last a single frame; 60
        // frames bound the loop, and the assertion after it fails if the dot never goes.
        for (var frame = 0; frame < 60 && !dot.gameObject.IsDestroyed; frame++)
        {
            game.Host.Step();
            Assert.True(!dot.animationFinished || cell.block.Count == 0, $"finished with the block still there at frame {frame}");
        }

        Assert.True(dot.gameObject.IsDestroyed);
        Assert.Equal(SquareTypes.EMPTY, cell.type);
    }
}
