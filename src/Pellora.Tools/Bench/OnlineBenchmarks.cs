using System.Diagnostics;
using System.Globalization;
using Pellora.Game.online;
using Pellora.Tools.Load;

namespace Pellora.Tools.Bench;

/// <summary>
/// The online figures against the local backend on loopback, when it is up: a sign-in with its
/// first merge, the upload of 250 level results, and what a frame costs while they go.
/// </summary>
public static class OnlineBenchmarks
{
    public const string Account = "100007";

    /// <summary>Why the online figures are missing, or null when they were measured.</summary>
    public static string? Skipped { get; private set; }

    private static readonly string[] Scores = [.. Enumerable.Range(1, 250).SelectMany(level => new[]
    {
        string.Create(CultureInfo.InvariantCulture, $"set Score{level} {1000 + level}"),
        string.Create(CultureInfo.InvariantCulture, $"set Level.{level:000}.StarsCount 2"),
    })];

    public static IEnumerable<Measurement> All()
    {
        var backend = OnlinePlayer.Direct(null);
        if (!OnlinePlayer.Up(backend))
        {
            Skipped = $"online figures skipped: no backend answers at {backend.Settings.ServerUrl} (scripts/backend.sh start)";
            yield break;
        }

        Skipped = null;
        yield return SignIn(backend);
        var (upload, frames) = Upload(backend);
        yield return upload;
        yield return frames;
    }

    /// <summary>A fresh device: the login dialog's account chosen, the sign-in chain and its first merge through to the last answer.</summary>
    private static Measurement SignIn(BackendOptions backend) =>
        Harness.Measure("online: sign-in with the first merge (wall)", 1000, 8, () =>
        {
            var player = new OnlinePlayer(backend);
            player.Start();
            player.Play("play", "wait 2");
            return () =>
            {
                player.Play("login " + Account, "sync");
                player.Dispose();
            };
        });

    /// <summary>
    /// 250 won levels the server has older results of, sent as the batch chain sends them; each
    /// run raises every score, so each run writes all 250 records. The frame figure is a frame's
    /// mean cost while the upload runs over a frame's when the game is idle.
    /// </summary>
    private static (Measurement Upload, Measurement Frames) Upload(BackendOptions backend)
    {
        using var player = new OnlinePlayer(backend);
        player.Start(["set CurrentUnlockedLevel 251", .. Scores]);
        player.Play("play", "wait 2", "login " + Account, "sync");
        var session = player.Session;
        var store = session.Store;
        var round = 0;
        var busyFrames = new List<double>();
        var idleFrames = new List<double>();
        var upload = Harness.Measure("online: batched upload of 250 level results (wall)", 1000, 8, () =>
        {
            round++;
            for (var level = 1; level <= 250; level++)
            {
                store.SetInt("Score" + level.ToString(CultureInfo.InvariantCulture), 2000 + (round * 300) + level);
                store.SetInt("LevelParseStatus_" + level.ToString(CultureInfo.InvariantCulture), 0);
            }

            store.Save();
            for (var i = 0; i < 30; i++)
            {
                Thread.Sleep(1);
                idleFrames.Add(Frame(session));
            }

            return () =>
            {
                UserUpdatedData.Instance!.RetryUnsentLevels();
                while (ParseInit.Instance!.Busy)
                {
                    // Frames at about a display's pace, so the figure is not drowned in frames that only wait.
                    Thread.Sleep(1);
                    busyFrames.Add(Frame(session));
                }
            };
        });
        // The frames that hand over an answer carry the building of the next request, the last one the store's write of the flags sent; the median is the frame a player sees most.
        return (upload, new Measurement("online: frame while 250 results upload, over an idle frame", "x",
            Percentile(busyFrames, 0.5) / Percentile(idleFrames, 0.5), Percentile(busyFrames, 0.1) / Percentile(idleFrames, 0.1), Percentile(busyFrames, 0.9) / Percentile(idleFrames, 0.9), busyFrames.Count, 1.1)
        {
            Detail = string.Create(CultureInfo.InvariantCulture, $"mean {Mean(busyFrames):0.0000} ms over {Mean(idleFrames):0.0000} ms idle, slowest {busyFrames.DefaultIfEmpty().Max():0.000} ms"),
        });
    }

    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[(int)Math.Round(p * (sorted.Length - 1))];
    }

    private static double Frame(Game.GameSession session)
    {
        var start = Stopwatch.GetTimestamp();
        session.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Mean(List<double> values) => values.Count == 0 ? 0 : values.Average();
}
