using System.Diagnostics;
using Pellora.Engine.Platform;
using Pellora.Game.analytics;

namespace Pellora.Tools.Bench;

/// <summary>
/// What an analytics event costs the frame through the file sink: the call as the game makes it,
/// with the writer appending to a real file on its own thread meanwhile. Each round times a
/// thousand calls one by one; the figures are the rounds' mean and 99th percentile per call.
/// </summary>
public static class AnalyticsBenchmarks
{
    private const int Rounds = 40;
    private const int Calls = 1000;
    private const double TargetMicroseconds = 20;

    public static IEnumerable<Measurement> All()
    {
        var (means, tails) = LevelEnds();
        yield return Figure("analytics event on the frame, file sink: mean", means);
        yield return Figure("analytics event on the frame, file sink: p99", tails);
    }

    private static (double[] Means, double[] Tails) LevelEnds()
    {
        var folder = Directory.CreateTempSubdirectory("pellora-bench-analytics-").FullName;
        var sink = new JsonLinesAnalyticsSink(Path.Combine(folder, JsonLinesAnalyticsSink.FileName), new SystemClock(), _ => { });
        var (sinkBefore, checkedBefore) = (GameAnalytics.sink, GameAnalytics.isChecked);
        GameAnalytics.sink = sink;
        GameAnalytics.isChecked = true;
        try
        {
            // Bursts with pauses, so the runtime finishes optimising the call without the file growing large.
            var warming = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(warming) < TimeSpan.FromSeconds(1))
            {
                Round(new double[100]);
                sink.Flush();
                Thread.Sleep(2);
            }

            var means = new double[Rounds];
            var tails = new double[Rounds];
            var times = new double[Calls];
            for (var r = 0; r < Rounds; r++)
            {
                Round(times);
                means[r] = times.Average();
                Array.Sort(times);
                tails[r] = times[(int)(Calls * 0.99)];
                sink.Flush();
            }

            return (means, tails);
        }
        finally
        {
            (GameAnalytics.sink, GameAnalytics.isChecked) = (sinkBefore, checkedBefore);
            sink.Dispose();
            Directory.Delete(folder, true);
        }
    }

    /// <summary>A won level sends its end and its score: the most a single call of the game sends.</summary>
    private static void Round(double[] times)
    {
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            GameAnalytics.LevelEnd(i % 200 + 1, 1234);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
    }

    private static Measurement Figure(string name, double[] perRound)
    {
        var sorted = perRound.Order().ToArray();
        return new Measurement(name, "µs", sorted[sorted.Length / 2], sorted[sorted.Length / 10], sorted[sorted.Length * 9 / 10], sorted.Length, TargetMicroseconds);
    }
}
