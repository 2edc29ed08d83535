using Pellora.Engine.Hosting;
using Pellora.Engine.Platform;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.board;
using Pellora.Game.scene;
using Pellora.Game.ui;

namespace Pellora.Tools.Play;

/// <summary>The real game without a window, on a fresh in-memory profile.</summary>
public sealed class HeadlessGame
{
    public HeadlessGame(string level, int seed, IResources? resources = null, bool waitForPopups = false)
    {
        World = new World(new Services
        {
            Store = new MemorySettingsStore(),
            Resources = resources ?? FolderResources.BesideProgram(),
            Random = new GameRandom(seed),
        });
        Host = new HeadlessHost(World);
        GameScene.Build(World, new LaunchOptions(level, seed, waitForPopups));
        Level.Traced += Events.Add;
        Host.Step();
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public List<string> Events { get; } = [];

    public LevelManager Level => LevelManager.Instance!;

    /// <summary>Why the level could not start, or null.</summary>
    public string? Failure => World.Find("Main Camera")?.GetComponent<LevelLauncher>()?.Failure;

    /// <summary>Runs until the level is being played and its board has settled.</summary>
    public bool RunToPlaying(double timeout = 60) =>
        Failure is null && Host.RunUntil(() => Level.gameStatus == GameState.Playing && !Level.DragBlocked && Level.IsAllItemsFallDown(), timeout);
}
