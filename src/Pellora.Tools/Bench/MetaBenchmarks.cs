using System.Diagnostics;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Game.ui;
using Pellora.Tools.Game;

namespace Pellora.Tools.Bench;

/// <summary>The meta-game's speed figures: popups opening, and a whole scripted session.</summary>
public static class MetaBenchmarks
{
    // Won with the one chain the script draws, so a session is the same every run.
    public const string OneMoveLevel = """
        MODE 0
        SIZE 4/4
        LIMIT 0/1
        COLOR LIMIT 4
        STARS 10/20/30
        1001 1001 1001 1001
        1002 1003 1002 1003
        1003 1002 1003 1002
        1002 1003 1002 1003
        """;

    private const string Session = """
        play
        wait 2
        press DailyReward OnClaimClick
        press DailyReward OnClaimBtn
        press DailyReward CloseMenu
        wait 1
        map 1
        wait 2
        press MenuPlay Play
        wait 3
        chain 0,0 1,0 2,0
        wait 8
        press MenuComplete NextLevel
        wait 2
        press MenuPlay Play
        wait 3
        """;

    public static IEnumerable<Measurement> All()
    {
        yield return OpeningThePopups();
        yield return ScriptedSession();
    }

    /// <summary>
    /// Every popup of the scene opened in turn, each until the end of the frame it first shows in;
    /// the figure is the popup slowest to open. Closed again, untimed, between runs.
    /// </summary>
    private static Measurement OpeningThePopups()
    {
        using var folder = new BenchFolder();
        var session = folder.Session(new MemoryResources().Add("Levels/1", OneMoveLevel));
        session.Start();
        try
        {
            var menus = CanvasGlobalMenu.Instance!;
            var names = menus.gameObject.Children.Select(child => child.Name).ToList();
            for (var round = 0; round < 20; round++)
            {
                names.ForEach(name => Open(session, menus, name));
            }

            Measurement? slowest = null;
            foreach (var name in names)
            {
                var times = new double[40];
                for (var i = 0; i < times.Length; i++)
                {
                    times[i] = Open(session, menus, name);
                }

                Array.Sort(times);
                var measured = new Measurement($"popup opened, slowest of {names.Count}: {name}", "ms", times[times.Length / 2], times[times.Length / 10], times[times.Length * 9 / 10], times.Length, 5);
                slowest = slowest is null || measured.Median > slowest.Median ? measured : slowest;
            }

            return slowest!;
        }
        finally
        {
            session.Kill();
        }
    }

    private static double Open(GameSession session, CanvasGlobalMenu menus, string name)
    {
        var start = Stopwatch.GetTimestamp();
        menus.OpenPopup(name);
        session.Step();
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        menus.Show(name, false);
        session.Step();
        return elapsed;
    }

    /// <summary>A session as pellora game plays it: a fresh profile from the loading screen through the menu, the first daily reward and the map, a level won, the next level started.</summary>
    private static Measurement ScriptedSession()
    {
        using var folder = new BenchFolder();
        var levels = new MemoryResources().Add("Levels/1", OneMoveLevel).Add("Levels/2", OneMoveLevel);
        var lines = GameScript.Parse(Session, "session");
        return Harness.Measure("game session: loading to next level (wall)", 1000, 10, () =>
        {
            var session = folder.Session(levels, fresh: true);
            return () =>
            {
                session.Start();
                var runner = new LineRunner(session, () => { });
                foreach (var line in lines)
                {
                    runner.Run(line);
                }

                session.Kill();
            };
        });
    }
}
