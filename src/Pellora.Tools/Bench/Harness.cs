using System.Diagnostics;

namespace Pellora.Tools.Bench;

/// <summary>
/// Times a piece of work: a warm-up long enough for the runtime to finish optimising the hot code
/// (it recompiles methods only after they have run for a while), then many runs, reported as the
/// median with the 10th and 90th percentiles. Setup before each run is not timed.
/// </summary>
public static class Harness
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1.5);

    public static Measurement Measure(string name, double targetMs, int runs, Func<Action> setup)
    {
        var warming = Stopwatch.GetTimestamp();
        for (var i = 0; i < 5 || Stopwatch.GetElapsedTime(warming) < WarmUp; i++)
        {
            setup()();
        }

        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var work = setup();
            var start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        return new Measurement(name, "ms", Percentile(times, 0.5), Percentile(times, 0.1), Percentile(times, 0.9), runs, targetMs);
    }

    private static double Percentile(double[] sorted, double p)
    {
        var at = p * (sorted.Length - 1);
        var low = (int)Math.Floor(at);
        var high = Math.Min(sorted.Length - 1, low + 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (at - low);
    }
}
