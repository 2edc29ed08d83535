using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.scene;
using Pellora.Game.ui;

namespace Pellora.Tools.Game;

/// <summary>How a run of the game begins, and when its first screen has settled so a script may go on.</summary>
public static class GameStart
{
    /// <summary>The longest a start may take, in game time, before the run is reported as stuck.</summary>
    public const double Timeout = 60;

    public static void Build(World world, int seed) => GameScene.Build(world, new LaunchOptions(Seed: seed) { Map = true });

    /// <summary>The first screen is up and nothing on it moves any more.</summary>
    public static bool Settled(World world) =>
        world.Time.frameCount > 0 && LevelManager.Instance is { } level
        && (world.Find("Main Camera")?.GetComponent<LevelLauncher>()?.Failure is not null
            || (level.gameStatus == GameState.Map && world.Tweens.Count == 0 && LevelMapDisplayer.Instance is { inertion.Y: 0f })
            || (level.gameStatus == GameState.Playing && !level.DragBlocked && level.IsAllDestoyFinished() && level.IsAllItemsFallDown()));

    /// <summary>"loading", "menu", "map" or "game": which screen the player sees.</summary>
    public static string Scene(World world) =>
        LevelManager.Instance is not { } level ? "loading" : level.gameStatus == GameState.Map ? "map" : "game";
}
