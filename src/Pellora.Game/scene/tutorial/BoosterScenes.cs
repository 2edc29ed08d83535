/*
 * Builds the three booster lessons through one shared method, which differs only in booster type
 * and target cell. The demo component is attached first, DemoLayout.Board then fills in its grid,
 * and the button, flying tool and effect pictures are added last. The bomb alone gets a flash and
 * the lightning alone gets bolts.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.play;

namespace Pellora.Game.scene;

/// <summary>The boards of the booster lessons: the button below the board and the dot the booster goes to.</summary>
public static class BoosterScenes
{
    /// <summary>
    /// Cells run row by row from the top left, five to a row, so target 12 is column 2 of row 2 and
    /// holds colour 3.
    /// </summary>
    private static readonly int[] Colours = [2, 0, 4, 1, 5, 4, 3, 1, 5, 0, 1, 5, 3, 0, 2, 0, 2, 5, 4, 3];
    private static readonly int[] Refill = [1, 4, 0, 3, 2, 4, 1, 0, 3, 2];

    public static DemoScene Shovel(World world, SceneObject root) => Build(world, root, BoostType.Shovel, 12);

    public static DemoScene Bomb(World world, SceneObject root) => Build(world, root, BoostType.Bomb, 7);

    public static DemoScene Energy(World world, SceneObject root) => Build(world, root, BoostType.Energy, 11);

    private static BoosterDemo Build(World world, SceneObject root, BoostType booster, int target)
    {
        var scene = root.AddComponent(new BoosterDemo { booster = booster, target = target });
        DemoLayout.Board(world, root, scene, Colours, Refill);
        scene.ring = UiParts.Image(world, root, "Lit", "ring", new Vector2(170f, 170f), DemoLayout.BoosterAt, DemoLayout.BoardOrder);
        scene.ring.color = Rgba.Clear;
        scene.button = UiParts.Image(world, root, "Button", "boost/back", new Vector2(140f, 140f), DemoLayout.BoosterAt, DemoLayout.BoardOrder + 1);
        // The enum member's name becomes part of the sprite path, so renaming a BoostType member
        // also changes which picture is looked up here and for the tool.
        UiParts.Image(world, scene.button.gameObject, "Icon", "boost/" + booster, new Vector2(104f, 104f), Vector2.Zero, DemoLayout.BoardOrder + 2);
        scene.tool = DemoLayout.Piece(world, root, "Tool", "boost/" + booster, 96f, DemoLayout.FlyOrder);
        if (booster == BoostType.Bomb)
        {
            scene.flash = DemoLayout.Piece(world, root, "Flash", "glow", 1f, DemoLayout.FlyOrder);
        }

        if (booster == BoostType.Energy)
        {
            var bolts = world.Create("Bolts", root);
            for (var i = 0; i < 6; i++)
            {
                // Each bolt starts one unit wide and fully clear, so nothing shows until the scene
                // gives it a size and colour.
                scene.bolts.Add(DemoLayout.Piece(world, bolts, "Bolt" + i, "glow", 1f, DemoLayout.FlyOrder));
            }
        }

        return scene;
    }
}
