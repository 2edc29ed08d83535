/*
 * Measures the game's own operations on headless games and on a real settings store, and strings
 * these figures together with those of the other benchmark classes. Most methods here hand
 * Harness.Measure a setup that prepares one run and returns the action to be timed, so whatever
 * stands outside the returned action costs nothing in the figure. Games are built from small level
 * texts in memory, with a seed that counts up wherever each run needs a new board. Store
 * benchmarks work in a temporary folder that they delete afterwards.
 */
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.board;
using Pellora.Game.profile;
using Pellora.Tools.Play;

namespace Pellora.Tools.Bench;

/// <summary>The game's speed figures, each measured on the real game without a window.</summary>
public static class GameBenchmarks
{
    /// <summary>
    /// Nine rows of seven cells, matching SIZE 7/9, with the 25 moves of LIMIT. The bot benchmarks
    /// play this same board, so editing it shifts their figures as well as the ones here.
    /// </summary>
    internal const string FullBoard = """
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

    // Five rows of one fixed colour: room for a long snake of a chain.
    private static readonly string SnakeBoard = "MODE 0\nSIZE 7/9\nLIMIT 0/25\nCOLOR LIMIT 4\nSTARS 1000/2000/3000\n"
        + string.Concat(Enumerable.Repeat("1001 1001 1001 1001 1001 1001 1001\n", 5))
        + string.Concat(Enumerable.Repeat("10 10 10 10 10 10 10\n", 4));

    // Every colour has touching pairs but no three connect: a search must try every shape of every cell.
    private const string DeadBoard = """
        MODE 0
        SIZE 7/9
        LIMIT 0/25
        COLOR LIMIT 5
        STARS 1000/2000/3000
        1004 1004 1003 1001 1003 1002 1005
        1002 1003 1001 1004 1003 1005 1002
        1002 1005 1005 1004 1002 1004 1003
        1003 1004 1002 1001 1002 1004 1003
        1001 1003 1002 1003 1001 1005 1005
        1002 1005 1005 1003 1002 1003 1004
        1003 1002 1001 1004 1002 1001 1005
        1005 1001 1004 1005 1001 1003 1003
        1005 1002 1002 1003 1002 1004 1004
        """;

    /// <summary>
    /// Being an iterator, it starts a benchmark only when the caller asks for the next figure, so
    /// no two of them run at once. The two store saves rely on that order, because they use the
    /// same folder name and the first has deleted it before the second begins.
    /// </summary>
    public static IEnumerable<Measurement> All()
    {
        yield return BuildAndFill();
        yield return IdleSecond();
        yield return ChainOfThree();
        yield return ChainOfThirty();
        yield return HintSearch();
        foreach (var figure in BotBenchmarks.All())
        {
            yield return figure;
        }

        yield return StoreSave(12_600, 100);
        yield return StoreSave(1, 5);
        yield return DataReset();
        foreach (var map in MapBenchmarks.All())
        {
            yield return map;
        }

        foreach (var figure in LevelsBenchmarks.All())
        {
            yield return figure;
        }

        foreach (var figure in MetaBenchmarks.All())
        {
            yield return figure;
        }

        foreach (var figure in AnalyticsBenchmarks.All())
        {
            yield return figure;
        }

        foreach (var figure in ConfigBenchmarks.All())
        {
            yield return figure;
        }

        foreach (var figure in OnlineBenchmarks.All())
        {
            yield return figure;
        }
    }

    /// <summary>A fresh game on the full board, prepared and waiting for its board.</summary>
    private static HeadlessGame Prepared(int seed, string level = FullBoard) =>
        new("1", seed, new MemoryResources().Add("Levels/1", level), waitForPopups: true);

    /// <summary>
    /// Unlike Prepared, this does not wait for popups and runs on until the game is playing, so a
    /// caller can drag a chain or search the board at once.
    /// </summary>
    private static HeadlessGame Playing(int seed, string level = FullBoard)
    {
        var game = new HeadlessGame("1", seed, new MemoryResources().Add("Levels/1", level));
        game.RunToPlaying();
        return game;
    }

    /// <summary>A move of three dots, from the press to the settled board, waits included as game time.</summary>
    private static Measurement ChainOfThree()
    {
        var seed = 0;
        return Harness.Measure("chain of 3 resolved until settled, 7 x 9", 0.5, 100, () =>
        {
            HeadlessGame game;
            List<(int Col, int Row)>? chain;
            // A seed can deal a board on which no chain of three is found. Such a board is dropped
            // and the next seed tried, all within the untimed setup, so each timed run has a chain
            // to draw.
            do
            {
                game = Playing(++seed);
                chain = ChainFinder.Find(game.Level, 3);
            }
            while (chain is null);

            return () =>
            {
                game.Drag(chain);
                game.Settle();
            };
        });
    }

    /// <summary>The hint search over a board with no move: the longest a search can take.</summary>
    private static Measurement HintSearch()
    {
        // One game serves all the runs: the setup does nothing and only the search is timed, over
        // and over on the same board. The hints object is fetched after the game is built.
        var game = Playing(1, DeadBoard);
        var hints = TipsManager.THIS!;
        return Harness.Measure("hint search, full 7 x 9 board with no move", 0.05, 2000, () => () => hints.BoardHasMove());
    }

    /// <summary>A snake of thirty dots holding two striped dots whose sweeps cross.</summary>
    private static Measurement ChainOfThirty()
    {
        var seed = 0;
        // Even rows run left to right and odd rows right to left, so each dot touches the one
        // before it. Dot 6 is (6, 0), dot 7 is (6, 1) just below, dot 13 is (0, 1), and dot 29
        // ends at (1, 4). That fills four rows and two cells of the fifth, all within the five
        // rows of one colour.
        var snake = Enumerable.Range(0, 30).Select(i => (Col: i / 7 % 2 == 0 ? i % 7 : 6 - i % 7, Row: i / 7)).ToList();
        return Harness.Measure("chain of 30 with two crossing striped dots", 3, 50, () =>
        {
            var game = Playing(++seed, SnakeBoard);
            // Both cells lie on the snake, as its dots 10 and 19. The vertical sweep of column 3
            // and the horizontal sweep of row 2 meet at (3, 2). The board is settled again before
            // the action is returned, so placing them is not timed.
            game.Place(3, 1, ItemsTypes.VERTICAL_STRIPPED);
            game.Place(5, 2, ItemsTypes.HORIZONTAL_STRIPPED);
            game.Settle();
            return () =>
            {
                game.Drag(snake);
                game.Settle();
            };
        });
    }

    /// <summary>
    /// The prepared game has not laid out its board yet. Moving the status to WaitForPopup and
    /// stepping one frame does the build and fill, and just these two statements are timed. Each
    /// run needs a new game, as a board is built once per game here.
    /// </summary>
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
            // Two more seconds of game time pass untimed once play has begun, so the timed second
            // that follows starts after them and not right at the start of play.
            game.Host.RunFor(2);
            return () => game.Host.RunFor(1);
        });
    }

    /// <summary>The profile reset on the real store, after a game that played every level: every key it writes has changed.</summary>
    private static Measurement DataReset()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pellora-bench-reset-" + Environment.ProcessId);
        try
        {
            // The using sits inside the try, so the store is disposed before the finally block
            // deletes its folder. Moving it outside would have the folder deleted under an open
            // store.
            using var store = new SqliteSettingsStore(folder, _ => { });
            var world = new World(new Services { Store = store, Resources = new MemoryResources() });
            var profile = world.Create("Services").AddComponent<InitScript>();
            return Harness.Measure($"profile reset, {profile.totalLevelsNum} levels, saved", 100, 20, () =>
            {
                // Writes three keys for every level before each run, because the previous run has
                // reset them. Saving here keeps the cost of these writes out of the figure; only
                // the returned DataReset is timed.
                for (var n = 1; n <= profile.totalLevelsNum; n++)
                {
                    store.SetInt(InitScript.GetLevelKey(n), 3);
                    store.SetInt("Score" + n, 1000);
                    store.SetInt("LevelParseStatus_" + n, 1);
                }

                store.Save();
                return profile.DataReset;
            });
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Times only Save, after the given number of keys has been set. The large save gets 20 runs
    /// and the single key 200, as a short time needs more samples for steady percentiles. As in
    /// DataReset, the store is closed before its folder is deleted.
    /// </summary>
    private static Measurement StoreSave(int keys, double targetMs)
    {
        var folder = Path.Combine(Path.GetTempPath(), "pellora-bench-" + Environment.ProcessId);
        var round = 0;
        try
        {
            using var store = new SqliteSettingsStore(folder, _ => { });
            return Harness.Measure($"settings store save, {keys} changed keys", targetMs, keys > 1 ? 20 : 200, () =>
            {
                // The counter gives every key a value it did not have in the run before, warm-up
                // included, so each save really has that many changed keys to write. A constant
                // value would leave nothing changed after the first run.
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
