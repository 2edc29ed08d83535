using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.play;

namespace Pellora.Game.scene;

/// <summary>The board of the bomb lesson: a bomb dot with its countdown, a move elsewhere, then the chain through it.</summary>
public static class BombScene
{
    public static DemoScene Build(World world, SceneObject root)
    {
        var scene = root.AddComponent(new BombDemo { bomb = 7, countdown = 4, firstChain = [15, 10, 16], defuse = [14, 8, 7] });
        DemoLayout.Board(world, root, scene, [0, 3, 1, 4, 2, 1, 2, 5, 5, 0, 4, 0, 3, 1, 5, 4, 4, 2, 0, 3], [2, 1, 3, 0, 4, 5]);
        var badge = UiParts.Image(world, root, "Badge", "circle", new Vector2(50f, 50f), Vector2.Zero, DemoLayout.BadgeOrder);
        scene.timer = UiParts.Label(world, badge.gameObject, "Countdown", "", 36f, Vector2.Zero, UiParts.Ink, DemoLayout.BadgeOrder + 1, bold: true);
        return scene;
    }
}
