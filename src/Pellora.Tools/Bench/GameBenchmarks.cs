using Pellora.Engine.Resources;
using Pellora.Engine.Storage;
using Pellora.Game.board;
using Pellora.Tools.Play;

namespace Pellora.Tools.Bench;

/// <summary>The game's speed figures, each measured on the real game without a window.</summary>
public static class GameBenchmarks
{
    private const string FullBoard = """
        MODE 0
        SIZE 7/9
        LIMIT 0/25
        COLOR LIMIT 5
        STARS 1000/2000/3000
        10 10 10 10 10 10 10
        10 10 10 10 10 10 10
        10 10 10 10 10 10 10
        10 10 10 10 10 10 10
        10 10 10 10 10 10 10
        10 10 10 10 10 10 10
        10 10 10 10 10 10 10
        10 10 10 10 10 10 10
        10 10 10 10 10 10 10
        """;

    public static IEnumerable<Measurement> All()
    {
        yield return BuildAndFill();
        yield return IdleSecond();
        yield return StoreSave(12_600, 100);
        yield return StoreSave(1, 5);
    }

    /// <summary>A fresh game on the full board, prepared and waiting for its board.</summary>
    private static HeadlessGame Prepared(int seed)
    {
        var resources = new MemoryResources().Add("Levels/1", FullBoard);
        var game = new HeadlessGame("1", seed, resources, waitForPopups: true);
        return game;
    }

    private static Measurement BuildAndFill()
    {
        var seed = 0;
        return Harness.Measure("board build and fill, 7 x 9", 2, 200, () =>
        {
            var game = Prepared(++seed);
            return () =>
            {
                game.Level.gameStatus = GameState.WaitForPopup;
                game.Host.Step();
            };
        });
    }

    private static Measurement IdleSecond()
    {
        var seed = 0;
        return Harness.Measure("one second of game time, full board idle", 1, 50, () =>
        {
            var game = Prepared(++seed);
            game.Level.gameStatus = GameState.WaitForPopup;
            game.Host.RunUntil(() => game.Level.gameStatus == GameState.Playing, 10);
            game.Host.RunFor(2);
            return () => game.Host.RunFor(1);
        });
    }

    private static Measurement StoreSave(int keys, double targetMs)
    {
        var folder = Path.Combine(Path.GetTempPath(), "pellora-bench-" + Environment.ProcessId);
        var round = 0;
        try
        {
            using var store = new SqliteSettingsStore(folder, _ => { });
            return Harness.Measure($"settings store save, {keys} changed keys", targetMs, keys > 1 ? 20 : 200, () =>
            {
                round++;
                for (var i = 0; i < keys; i++)
                {
                    store.SetInt("key" + i, round);
                }

                return store.Save;
            });
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
