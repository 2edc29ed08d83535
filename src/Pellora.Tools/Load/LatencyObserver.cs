using System.Collections.Concurrent;

namespace Pellora.Tools.Load;

/// <summary>Every request's time from send to answer, and the failed ones, gathered from all the workers.</summary>
public sealed class LatencyObserver
{
    private readonly ConcurrentBag<double> times = [];
    private int errors;

    public int Errors => Volatile.Read(ref errors);

    public IReadOnlyCollection<double> Milliseconds => times;

    /// <summary>Takes in a request a worker process timed.</summary>
    public void Record(double milliseconds, bool failed)
    {
        times.Add(milliseconds);
        if (failed)
        {
            Interlocked.Increment(ref errors);
        }
    }

    /// <summary>The time below which the share <paramref name="p"/> of the requests were answered.</summary>
    public double Percentile(double p)
    {
        var sorted = times.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
    }
}
