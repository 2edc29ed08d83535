using System.Numerics;
using Pellora.Engine.Hosting;
using Pellora.Engine.Input;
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
        : this(level, seed, resources, waitForPopups, new ScreenInfo(1080, 1920))
    {
        Host.Step();
    }

    private HeadlessGame(string level, int seed, IResources? resources, bool waitForPopups, ScreenInfo screen)
    {
        World = new World(new Services
        {
            Store = new MemorySettingsStore(),
            Resources = resources ?? FolderResources.BesideProgram(),
            Random = new GameRandom(seed),
            Screen = screen,
        });
        Host = new HeadlessHost(World);
        GameScene.Build(World, new LaunchOptions(level, seed, waitForPopups));
        Level.Traced += Events.Add;
    }

    /// <summary>
    /// The game as the window starts it: at the window's size, popups taking their time, and no
    /// frame run yet, so input can be queued before the first one as the window does.
    /// </summary>
    public static HeadlessGame LikeWindow(string level, int seed, int width, int height) =>
        new(level, seed, null, true, new ScreenInfo(width, height));

    public World World { get; }

    public HeadlessHost Host { get; }

    public List<string> Events { get; } = [];

    public LevelManager Level => LevelManager.Instance!;

    /// <summary>Why the level could not start, or null.</summary>
    public string? Failure => World.Find("Main Camera")?.GetComponent<LevelLauncher>()?.Failure;

    /// <summary>Nothing is moving: no move resolving, no flower flying, no dot being destroyed or falling.</summary>
    public bool Settled => !Level.DragBlocked && !Level.CheckFlowerStillFly() && Level.IsAllDestoyFinished() && Level.IsAllItemsFallDown();

    /// <summary>Runs until the level is being played and its board has settled.</summary>
    public bool RunToPlaying(double timeout = 60) =>
        Failure is null && Host.RunUntil(() => Level.gameStatus == GameState.Playing && Settled, timeout);

    /// <summary>Advances game time until the board settles, at most the timeout; false when it did not.</summary>
    public bool Settle(double timeout = 60) => Host.RunUntil(() => Settled, timeout);

    /// <summary>Gives the dot in a cell a special kind through the development hook, as a level designer would.</summary>
    public bool Place(int col, int row, ItemsTypes kind)
    {
        if (Level.GetSquare(col, row)?.item is not { } dot)
        {
            return false;
        }

        dot.debugType = kind;
        Host.Step(2);
        return true;
    }

    /// <summary>Presses on the first cell, moves through each in turn and releases on the last, a frame each.</summary>
    public void Drag(IReadOnlyList<(int Col, int Row)> cells)
    {
        var input = World.Input;
        input.Press(ScreenOf(cells[0]));
        Host.Step();
        for (var i = 1; i < cells.Count; i++)
        {
            input.Move(ScreenOf(cells[i]));
            Host.Step();
        }

        input.Release(ScreenOf(cells[^1]));
        Host.Step();
    }

    /// <summary>Where a cell's centre is on the reference canvas, as a hand-written script names it.</summary>
    public CanvasPoint CanvasOf((int Col, int Row) cell) => CanvasPoint.FromScreen(ScreenOf(cell), World.Screen);

    private Vector2 ScreenOf((int Col, int Row) cell)
    {
        var level = Level;
        var centre = level.firstSquarePosition + new Vector2(level.squareWidth * cell.Col, -level.squareHeight * cell.Row);
        var world = level.GameField.Position + new Vector3(centre, 0f);
        return World.MainCamera!.WorldToScreenPoint(world);
    }
}
