/*
 * Sets up four boards that share one ConnectDemo component and one refill list. Each method
 * attaches the component with its chain, has DemoLayout.Board fill the grid, then adds the extra
 * picture its lesson needs. Chain numbers index the colour table, five cells to a row.
 */
using Pellora.Engine.Scene;
using Pellora.Game.play;

namespace Pellora.Game.scene;

/// <summary>The boards of the connecting lessons: three in a row, a six-dot loop, a striped sweep, a colour goal.</summary>
public static class ConnectScenes
{
    private static readonly int[] Refill = [4, 1, 3, 0, 5, 2, 1, 4, 0, 3];

    public static DemoScene ThreeConnect(World world, SceneObject root)
    {
        var scene = root.AddComponent(new ConnectDemo { chain = [6, 7, 8] });
        DemoLayout.Board(world, root, scene, [3, 5, 4, 1, 0, 1, 2, 2, 2, 5, 4, 0, 5, 3, 1, 5, 3, 1, 4, 0], Refill);
        return scene;
    }

    public static DemoScene SixConnect(World world, SceneObject root)
    {
        // The chain runs right along row 1 (6, 7, 8) and back along row 2 (13, 12, 11), all colour
        // 5.
        var scene = root.AddComponent(new ConnectDemo { chain = [6, 7, 8, 13, 12, 11], flowerTarget = 19 });
        DemoLayout.Board(world, root, scene, [0, 3, 1, 4, 2, 2, 5, 5, 5, 0, 4, 5, 5, 5, 1, 1, 0, 2, 4, 3], Refill);
        // Board must run first, because it sets the dotSize read here.
        scene.flower = DemoLayout.Piece(world, root, "Flower", "flower", scene.dotSize, DemoLayout.FlyOrder);
        return scene;
    }

    public static DemoScene TwoPowerConnect(World world, SceneObject root)
    {
        var scene = root.AddComponent(new ConnectDemo { chain = [6, 12, 13], striped = 12 });
        DemoLayout.Board(world, root, scene, [1, 0, 5, 3, 2, 3, 4, 1, 0, 5, 0, 2, 4, 4, 1, 5, 1, 3, 2, 0], Refill);
        scene.sweep = DemoLayout.Piece(world, root, "Sweep", "white", 1f, DemoLayout.FlyOrder);
        return scene;
    }

    public static DemoScene Items(World world, SceneObject root)
    {
        // The chain's four cells all hold colour 3, matching a goal that starts at 4.
        var scene = root.AddComponent(new ConnectDemo { chain = [10, 11, 7, 13], goalColour = 3, goalStart = 4 });
        DemoLayout.Board(world, root, scene, [5, 1, 0, 4, 2, 4, 0, 3, 1, 5, 3, 3, 2, 3, 0, 1, 5, 4, 2, 1], Refill);
        (scene.goalIcon, scene.goalCount, scene.goalTick) = DemoLayout.Goal(world, root, "");
        return scene;
    }
}
