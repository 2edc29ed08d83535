using Pellora.Engine.Hosting;
using Pellora.Engine.Logging;
using Pellora.Engine.Platform;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.board;
using Pellora.Game.scene;

namespace Pellora.Desktop.Host;

/// <summary>
/// Plays one long chain in a throwaway game without a window while the pictures are painted, so
/// the runtime has compiled the clearing, sweeping and falling code before the player's first big
/// chain instead of during it, where compiling it cost more than a frame.
/// </summary>
internal static class WarmUp
{
    private const string Board = "MODE 0\nSIZE 5/5\nLIMIT 0/5\nCOLOR LIMIT 1\nSTARS 10/20/30\n"
        + "10 10 10 10 10\n10 10 10 10 10\n10 10 10 10 10\n10 10 10 10 10\n10 10 10 10 10\n";

    public static void Run()
    {
        var world = new World(new Services
        {
            Store = new MemorySettingsStore(),
            Resources = new MemoryResources().Add("Levels/1", Board),
            Random = new GameRandom(1),
            Log = new GameLog(),
        });
        var host = new HeadlessHost(world);
        GameScene.Build(world, new LaunchOptions("1", 1, WaitForPopups: false));
        var level = LevelManager.Instance!;
        if (!host.RunUntil(() => level.gameStatus == GameState.Playing && !level.DragBlocked, 10))
        {
            return;
        }

        // Two rows, there and back: long enough for a flower, whose striped dot sweeps on the next chain.
        var path = Enumerable.Range(0, 5).Select(c => (c, 0)).Concat(Enumerable.Range(0, 5).Select(c => (4 - c, 1))).ToList();
        for (var chain = 0; chain < 2; chain++)
        {
            Drag(host, level, path);
            host.RunUntil(() => !level.DragBlocked && !level.CheckFlowerStillFly(), 10);
        }
    }

    private static void Drag(HeadlessHost host, LevelManager level, List<(int Col, int Row)> path)
    {
        var input = host.World.Input;
        var camera = host.World.MainCamera!;
        var points = path.Select(cell => camera.WorldToScreenPoint(level.GetSquare(cell.Col, cell.Row)!.gameObject.Position)).ToList();
        input.Press(points[0]);
        host.Step();
        foreach (var point in points.Skip(1))
        {
            input.Move(point);
            host.Step();
        }

        input.Release(points[^1]);
        host.Step();
    }
}
