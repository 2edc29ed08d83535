using Pellora.Engine.Scene;

namespace Pellora.Game.scene;

/// <summary>Lays out the game scene: camera, board root, level controller and interface.</summary>
public static class GameScene
{
    public static void Build(World world, LaunchOptions options)
    {
        _ = world;
        _ = options;
    }
}
