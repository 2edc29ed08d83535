/*
 * Sets up four boards around one ObstacleDemo component, whose kind tells the obstacles apart.
 * Each method attaches the component with its chain and obstacle cells, fills the grid through
 * DemoLayout.Board, and then calls Pieces for the obstacle pictures. The draw order passed to
 * Pieces decides whether they cover the dots or lie beneath them.
 */
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.play;

namespace Pellora.Game.scene;

/// <summary>The boards of the obstacle lessons: stone, ice, a cage and spreading moss.</summary>
public static class ObstacleScenes
{
    /// <summary>
    /// Marks a cell without a dot, used where a stone or the first moss stands. The short name
    /// keeps the tables readable.
    /// </summary>
    private const int N = DemoScene.NoDot;
    private static readonly int[] Refill = [5, 2, 0, 4, 1, 3, 2, 5, 4, 0];

    public static DemoScene SolidBlocks(World world, SceneObject root)
    {
        // The stone at cell 2 is directly above cell 7, the middle of the chain, so the chain
        // clears a dot next to it.
        var scene = root.AddComponent(new ObstacleDemo { kind = DemoObstacle.Stone, chain = [6, 7, 8], pieceCells = [2] });
        DemoLayout.Board(world, root, scene, [2, 4, N, 0, 5, 0, 1, 1, 1, 3, 5, 3, 2, 4, 0, 4, 0, 5, 2, 1], Refill);
        Pieces(world, root, scene, "solid", DemoLayout.OverOrder);
        return scene;
    }

    public static DemoScene Blocks(World world, SceneObject root)
    {
        // The chain covers ice cells 11, 12 and 13; cell 17, below 12, is iced but outside it.
        var scene = root.AddComponent(new ObstacleDemo { kind = DemoObstacle.Ice, chain = [11, 12, 13], pieceCells = [11, 12, 13, 17] });
        DemoLayout.Board(world, root, scene, [1, 5, 0, 3, 4, 4, 0, 3, 5, 1, 3, 2, 2, 2, 0, 5, 1, 4, 0, 3], Refill);
        Pieces(world, root, scene, "block", DemoLayout.UnderOrder);
        return scene;
    }

    public static DemoScene Cages(World world, SceneObject root)
    {
        // Strength 3 equals the chain's length, and the caged cell 7 is its middle. The badge text
        // below is a separate literal, so change both together.
        var scene = root.AddComponent(new ObstacleDemo { kind = DemoObstacle.Cage, chain = [6, 7, 8], pieceCells = [7], strength = 3 });
        DemoLayout.Board(world, root, scene, [4, 2, 5, 1, 3, 2, 0, 0, 0, 5, 1, 3, 4, 2, 0, 5, 4, 1, 3, 2], Refill);
        Pieces(world, root, scene, "cage", DemoLayout.OverOrder);
        var badge = UiParts.Image(world, root, "Badge", "circle", new System.Numerics.Vector2(46f, 46f), System.Numerics.Vector2.Zero, DemoLayout.BadgeOrder);
        scene.badge = UiParts.Label(world, badge.gameObject, "Strength", "3", 34f, System.Numerics.Vector2.Zero, UiParts.Ink, DemoLayout.BadgeOrder + 1, bold: true);
        return scene;
    }

    public static DemoScene Virus(World world, SceneObject root)
    {
        // Cells 10, 11 and 16 touch neither moss cell, while 8 and 9 of the second chain lie right
        // under 3 and 4. Cell 3 begins with a dot and only cell 4 is empty.
        var scene = root.AddComponent(new ObstacleDemo { kind = DemoObstacle.Moss, chain = [10, 11, 16], secondChain = [7, 8, 9], pieceCells = [4, 3] });
        DemoLayout.Board(world, root, scene, [4, 1, 5, 0, N, 0, 5, 3, 3, 3, 2, 2, 1, 4, 5, 1, 2, 0, 5, 4], Refill);
        Pieces(world, root, scene, "thriving", DemoLayout.OverOrder);
        return scene;
    }

    private static void Pieces(World world, SceneObject root, ObstacleDemo scene, string sprite, int order)
    {
        var pieces = world.Create("Obstacles", root);
        for (var i = 0; i < scene.pieceCells.Length; i++)
        {
            // Pictures are added in pieceCells order, so pieces[i] belongs to pieceCells[i].
            scene.pieces.Add(DemoLayout.Piece(world, pieces, "Piece" + i, sprite, DemoLayout.Step * 0.95f, order));
        }
    }
}
