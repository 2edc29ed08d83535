/*
 * Follows a flower from the chain that earns it to the dot it turns striped. Some tests release a
 * chain through Moves.Start or Drag.Chain and let the clearing routine send the flower. Others
 * take a flower from the level's pool and call StartFly themselves, so that they can step in
 * during the flight. A flower gets its target only after it has started, so tests that need the
 * target wait until flower.item is set.
 */
using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Clearing;

public class FlowerTests
{
    // One colour throughout, so the board always has a move left and is never regenerated under the test.
    private static readonly string[] Rows = ["0 0 0 0 0 0 0", "0 0 0 0 0 0 0", "0 0 0 0 0 0 0"];

    private static int Striped(TestGame game) => game.Level.GetItems().Count(dot => dot.IsExtraItem());

    [Theory]
    [InlineData(5, 0)]
    [InlineData(6, 6)]
    [InlineData(12, 6)]
    public void A_chain_earns_one_flower_from_its_sixth_dot(int length, int flowerFrom)
    {
        var game = new TestGame(Layout.Text(Rows));
        var chain = Moves.First(game, length);
        var from = flowerFrom == 0 ? default : chain[flowerFrom - 1];
        // Read before the move starts, because the chain clears this dot.
        var expected = flowerFrom == 0 ? default : game.Cell(from.Col, from.Row).item!.gameObject.Position;

        Moves.Start(game, chain);
        game.Host.RunFor(0.2);

        var shown = Moves.Flowers(game).Where(flower => flower.InFlight).ToList();
        Assert.Equal(flowerFrom == 0 ? 0 : 1, shown.Count);
        if (flowerFrom != 0)
        {
            // At 0.2 s the flower has not yet left its starting point, so its position tells which
            // dot it came from.
            Assert.Equal(expected.X, shown[0].gameObject.Position.X, 3);
            Assert.Equal(expected.Y, shown[0].gameObject.Position.Y, 3);
        }

        Moves.Settle(game);
        Assert.Equal(flowerFrom == 0 ? 0 : 1, Striped(game));
        // Ten points a dot and nothing for the flower, so 12 dots give 120.
        Assert.Equal(10 * length, LevelManager.Score);
        Assert.False(game.Level.DragBlocked);
    }

    /// <summary>
    /// The cage starts at 20 and loses the length of the chain: 20 - 6 = 14 and 20 - 12 = 8, so it
    /// holds both times. Six dots leave no later step and earn no flower; with twelve, the flower
    /// comes from the twelfth dot, at (4,1).
    /// </summary>
    [Theory]
    [InlineData(6, 0, 14)]
    [InlineData(12, 12, 8)]
    public void A_caged_sixth_dot_whose_cage_holds_moves_the_flower_to_the_next_step(int length, int flowerFrom, int cageLeft)
    {
        var game = new TestGame(Layout.Text(["0 0 0 0 0 13:0 0", Rows[1], Rows[2]], extra: "CAGE 20"));
        var caged = game.Cell(5, 0).item!;
        var chain = Moves.First(game, length);

        Moves.Start(game, chain);
        game.Host.RunFor(0.2);

        var shown = Moves.Flowers(game).Where(flower => flower.InFlight).ToList();
        Assert.Equal(flowerFrom == 0 ? 0 : 1, shown.Count);
        if (flowerFrom != 0)
        {
            var (col, row) = chain[flowerFrom - 1];
            Assert.Equal(game.Cell(col, row).gameObject.Position.X, shown[0].gameObject.Position.X, 3);
        }

        Moves.Settle(game);
        Assert.Same(caged, game.Cell(5, 0).item);
        Assert.Equal(cageLeft, game.Cell(5, 0).cageHP);
        Assert.Equal(flowerFrom == 0 ? 0 : 1, Striped(game));
    }

    [Fact]
    public void A_flower_whose_target_joins_a_chain_turns_another_dot()
    {
        var game = new TestGame(Layout.Text(Rows));
        var flower = Moves.Flowers(game).First();
        flower.StartFly(new System.Numerics.Vector3(-60f, 0f, 0f), false);
        Assert.True(game.Host.RunUntil(() => flower.item is not null, 1));
        var first = flower.item!;
        // Marks the target as taken into a chain while the flower is already on its way to it.
        first.awaken = true;

        Assert.True(game.Host.RunUntil(() => !flower.InFlight, 5));
        game.Host.RunFor(0.1);
        Assert.Equal(ItemsTypes.NONE, first.CurrentType);
        // Checked as well as CurrentType, since a kind change still under way would show only in
        // NextType.
        Assert.Equal(ItemsTypes.NONE, first.NextType);
        var striped = Assert.Single(game.Level.GetItems(), dot => dot.IsExtraItem());
        Assert.NotSame(first, striped);
        Assert.False(game.Level.DragBlocked);
    }

    [Fact]
    public void A_flower_with_no_plain_dot_to_fly_to_disappears()
    {
        var game = new TestGame(Layout.Text(["0 1", "2 3"]));
        // With all four dots turned into packages, the flower finds no target and has to end its
        // flight without changing a dot.
        foreach (var (col, row) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) })
        {
            Moves.Make(game, col, row, ItemsTypes.PACKAGE);
        }

        var flower = Moves.Flowers(game).First();
        flower.StartFly(game.Cell(0, 0).gameObject.Position, false);
        game.Host.RunFor(0.2);

        Assert.False(flower.InFlight);
        Assert.False(game.Level.DragBlocked);
        Assert.All(game.Level.GetItems(), dot => Assert.Equal(ItemsTypes.PACKAGE, dot.CurrentType));
    }

    [Fact]
    public void A_landing_flower_leaves_a_move_started_during_its_flight_locked()
    {
        var game = new TestGame(Layout.Text(Rows));
        var flower = Moves.Flowers(game).First();
        flower.StartFly(new System.Numerics.Vector3(-60f, 0f, 0f), false);
        Assert.True(game.Host.RunUntil(() => flower.item is not null, 1));
        Assert.False(game.Level.DragBlocked);

        // Acts as a move begun in mid-flight. The flower itself left the board unlocked, so a lock
        // found after the landing can only be this one.
        game.Level.DragBlocked = true;
        Assert.True(game.Host.RunUntil(() => !flower.InFlight, 5));
        Assert.True(game.Level.DragBlocked);
    }

    [Fact]
    public void A_flower_landing_on_a_dot_still_falling_in_makes_it_striped_and_a_chain_clears_it()
    {
        // Seed 8 sends the flower to the new dot at (2,2) while the dot is still dropping in.
        var game = new TestGame("MODE 0\nSIZE 4/4\nLIMIT 0/20\nCOLOR LIMIT 4\nSTARS 1000/2000/3000\n"
            + "1001 1001 1001 1001\n1001 1001 1001 1001\n1001 1001 1001 1001\n1002 1003 1002 1003\n", seed: 8);
        Drag.Chain(game.Host, game.Level, (0, 0), (1, 0), (2, 0), (3, 0), (3, 1), (2, 1), (1, 1), (0, 1), (0, 2), (1, 2), (2, 2), (3, 2));
        Moves.Settle(game);
        // Settle waits for the landing, but the dot has its new kind only once NextType is back to
        // NONE.
        Assert.True(game.Host.RunUntil(() => game.Level.GetItems().All(dot => dot.NextType == ItemsTypes.NONE), 5), "a dot kept its pending kind");

        var striped = game.Dot(2, 2);
        Assert.Equal(ItemsTypes.HORIZONTAL_STRIPPED, striped.CurrentType);
        Assert.Equal(120, LevelManager.Score);

        Drag.Chain(game.Host, game.Level, (2, 2), (3, 1), (2, 0));
        Moves.Settle(game);
        Assert.True(striped.gameObject.IsDestroyed);
        // The first 30 is for the three dots of the chain, the second for the other three dots in
        // row 0. The sweep runs along the row of the chain's last dot, (2,0), and not along row 2,
        // where the striped dot stood.
        Assert.Equal(120 + 30 + 30, LevelManager.Score);
        Assert.Equal(0, Striped(game));
    }
}
