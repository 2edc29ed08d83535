using System.Diagnostics;
using System.Globalization;
using Spectre.Console;

namespace Pellora.Tools.Cli;

/// <summary>
/// Progress of a long run on standard error, so standard output keeps only the report: a live bar
/// with the time left on a terminal, and a plain line every few seconds when error output goes to
/// a file or a pipe, where a redrawn bar would only be noise.
/// </summary>
public static class ProgressDisplay
{
    /// <summary>How often a plain line is written at most.</summary>
    public static readonly TimeSpan PlainEvery = TimeSpan.FromSeconds(5);

    /// <summary>Runs the work, which calls its argument once per finished unit (from any thread), and returns what it returns.</summary>
    public static T Run<T>(string title, int total, string unit, Func<Action, T> work)
    {
        if (total <= 0)
        {
            return work(() => { });
        }

        return Console.IsErrorRedirected ? Plain(title, total, unit, work, Console.Error) : Live(title, total, work);
    }

    /// <summary>The plain form, written to a given writer; tests and piped runs use it.</summary>
    public static T Plain<T>(string title, int total, string unit, Func<Action, T> work, TextWriter writer)
    {
        var clock = Stopwatch.StartNew();
        var done = 0;
        var lastLine = TimeSpan.Zero;
        var gate = new object();
        var result = work(() =>
        {
            var now = Interlocked.Increment(ref done);
            var elapsed = clock.Elapsed;
            lock (gate)
            {
                if (now == total || elapsed - lastLine >= PlainEvery)
                {
                    lastLine = elapsed;
                    writer.WriteLine(Line(title, now, total, unit, elapsed));
                    writer.Flush();
                }
            }
        });
        return result;
    }

    /// <summary>"generate: 1200/4200 levels (28.6 %), 2m10s gone, about 5m25s left".</summary>
    public static string Line(string title, int done, int total, string unit, TimeSpan elapsed)
    {
        var share = 100.0 * done / total;
        var left = done == 0 ? "" : ", about " + Span(TimeSpan.FromTicks((long)(elapsed.Ticks * (double)(total - done) / done))) + " left";
        return string.Create(CultureInfo.InvariantCulture, $"{title}: {done}/{total} {unit} ({share:0.0} %), {Span(elapsed)} gone{left}");
    }

    private static string Span(TimeSpan span) =>
        span.TotalHours >= 1
            ? string.Create(CultureInfo.InvariantCulture, $"{(int)span.TotalHours}h{span.Minutes:00}m")
            : string.Create(CultureInfo.InvariantCulture, $"{span.Minutes}m{span.Seconds:00}s");

    private static T Live<T>(string title, int total, Func<Action, T> work)
    {
        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Error) });
        return console.Progress()
            .AutoClear(false)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn(), new SpinnerColumn())
            .Start(context =>
            {
                var task = context.AddTask(Markup.Escape(title), maxValue: total);
                return work(() => task.Increment(1));
            });
    }
}
