using System.Numerics;
using Pellora.Engine.Hosting;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.scene;
using Pellora.Game.ui;

namespace Pellora.Tools.Bench;

/// <summary>The map's figures: finding the current level, and a frame while the map glides after a fling.</summary>
public static class MapBenchmarks
{
    public static IEnumerable<Measurement> All()
    {
        yield return CurrentLevel();
        yield return FlungFrame();
    }

    /// <summary>A map on a fresh profile of the shipped levels, with the levels before <paramref name="current"/> won.</summary>
    private static (HeadlessHost Host, LevelMapDisplayer Map) OnMap(int current)
    {
        var store = new MemorySettingsStore();
        for (var n = 1; n < current; n++)
        {
            store.SetInt(StoreMapProgressManager.Key(n), 1);
        }

        var world = new World(new Services { Store = store, Resources = FolderResources.BesideProgram() });
        var host = new HeadlessHost(world);
        GameScene.Build(world, new LaunchOptions(WaitForPopups: false) { Map = true });
        host.Step(2);
        return (host, LevelMapDisplayer.Instance!);
    }

    /// <summary>A new player's map scans every level down to level 1: the longest the search takes.</summary>
    private static Measurement CurrentLevel()
    {
        var (_, map) = OnMap(1);
        return Harness.Measure("map current level over 4,200 levels, new player", 1, 2000, () => () => map.getCurrentLevel());
    }

    /// <summary>One frame of the game while the map glides fast through the middle of the map, sections coming and going (no drawing).</summary>
    private static Measurement FlungFrame()
    {
        var (host, map) = OnMap(2000);
        var frames = 0;
        return Harness.Measure("map frame while flung, 30 px a frame (no drawing)", 2, 600, () =>
        {
            // Back and forth, so the glide never reaches either end of the map.
            frames++;
            map.inertion = new Vector2(0f, frames / 300 % 2 == 0 ? 30f : -30f);
            return host.Step;
        });
    }
}
