/*
 * Builds a whole game on the map without a window, for the map tests to drive and inspect. The
 * constructor fills memory resources and a settings store, creates the World over them, and lets
 * GameScene build the map before two frames are run. After that, Tap and Drag send input and step
 * the host, while the properties read the live map. Sections and buttons come and go as the camera
 * moves, so they are looked up on each call and not kept.
 */
using System.Numerics;
using Pellora.Engine.Hosting;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.board;
using Pellora.Game.scene;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Map;

/// <summary>A headless game started on the map, with level files 1 to <c>shipped</c> and the given levels won.</summary>
public sealed class MapGame
{
    /// <summary>
    /// The store is filled before the scene is built, so the map starts with the given progress.
    /// Each level in won gets one star.
    /// </summary>
    public MapGame(int shipped = 30, IEnumerable<int>? won = null, Action<MemoryResources>? files = null)
    {
        var resources = new MemoryResources();
        for (var n = 1; n <= shipped; n++)
        {
            resources.Add("Levels/" + n, Levels.Plain(5, 5));
        }

        // Runs after the plain levels are added and before the World exists, so a test can adjust
        // the files the game will start with.
        files?.Invoke(resources);
        Store = new MemorySettingsStore();
        foreach (var level in won ?? [])
        {
            Store.SetInt(StoreMapProgressManager.Key(level), 1);
        }

        World = new World(new Services { Store = Store, Resources = resources }) { ThrowOnError = true };
        Host = new HeadlessHost(World);
        GameScene.Build(World, new LaunchOptions(WaitForPopups: false) { Map = true });
        Host.Step(2);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public ISettingsStore Store { get; }

    public LevelMapDisplayer Map => LevelMapDisplayer.Instance!;

    public SceneObject Camera => Map.mapCamera!.gameObject;

    public float ScreenHeight => World.Screen.height;

    public IEnumerable<int> Sections => Map.locationsList.Keys;

    /// <summary>
    /// Gives null when the scene holds no button for that level, for example because its section is
    /// not built.
    /// </summary>
    public LevelButton? Button(int level) => World.Find("Level" + level)?.GetComponent<LevelButton>();

    public Vector2 OnScreen(SceneObject target) => Map.mapCamera!.WorldToScreenPoint(target.Position);

    /// <summary>Screen y (from the top) of the bottom edge of the map's first section.</summary>
    public float FirstSectionBottom => OnScreen(Map.locationsList[0].previousLocationConnector!).Y;

    public void Tap(Vector2 at)
    {
        // Press and release are both sent before a frame runs, so the game has to cope with the
        // two arriving together.
        World.Input.Press(at);
        World.Input.Release(at);
        Host.Step(3);
    }

    /// <summary>A finger pressed at <paramref name="from"/> and moved by <paramref name="step"/> screen pixels a frame.</summary>
    public void Drag(Vector2 from, Vector2 step, int frames, bool release = true)
    {
        World.Input.Press(from);
        Host.Step();
        var at = from;
        for (var i = 0; i < frames; i++)
        {
            at += step;
            World.Input.Move(at);
            Host.Step();
        }

        if (release)
        {
            // Released at the last point reached, so the release itself adds no movement: 20
            // frames of 60 pixels end 1200 pixels from the start.
            World.Input.Release(at);
            Host.Step();
        }
    }
}
