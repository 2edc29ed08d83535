/*
 * Checks that a canvas object's position converts to board world coordinates and back.
 */
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Ui;

public class CanvasSpaceTests
{
    [Fact]
    public void The_moves_counter_maps_to_the_board_world_and_back()
    {
        var game = new TestGame(Levels.Plain(7, 9));
        var counter = game.World.Find("Limit")!;

        var world = CanvasSpace.ToWorld(counter);
        var back = CanvasSpace.FromWorld(counter, world);

        // The round trip would also hold if neither call converted anything, so the checks on
        // world below pin the place itself.
        Assert.Equal(counter.Position.X, back.X, 2);
        Assert.Equal(counter.Position.Y, back.Y, 2);
        // Left of the middle, above the top row of the board.
        Assert.True(world.X < 0f);
        Assert.True(world.Y > game.Cell(0, 0).gameObject.Position.Y);
    }
}
