/*
 * Reads one analytics log and prints its summary, either as aligned text or as JSON. Define builds
 * the command and hands the parsed values to Run, which checks the path, has AnalyticsLog split
 * the file into events, user properties and skipped lines, and passes the events to
 * AnalyticsSummary for counting. Warnings go to the error writer before the summary goes to the
 * output writer, so piped output holds only the summary. An unreadable file ends in a
 * UsageException; a readable one returns 0 even when lines were skipped.
 */
using System.CommandLine;
using System.Globalization;
using Pellora.Engine.Platform;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Analytics;

/// <summary>
/// pellora analytics FILE: an analytics log summed up, its events by name and the funnel of level
/// starts to wins, overall and per level. Lines that are not events are skipped, each named on
/// stderr with its line number, so a log cut short by a killed game still sums up.
/// </summary>
public static class AnalyticsCommand
{
    /// <summary>
    /// Shown as the description of FILE in the command's help. It mirrors what AnalyticsLog
    /// accepts, so a change to the accepted line shapes belongs here too.
    /// </summary>
    private const string Format = """
        an analytics log (analytics.jsonl beside the game's log, or in a pellora game profile folder):
        one JSON object a line, either an event
          {"time":"2026-01-01T12:00:00.000+00:00","name":"level_start","parameters":{"level_name":"Level - 1","level":1}}
        or a user property set
          {"time":"2026-01-01T12:00:00.000+00:00","property":"Current_Level","value":"1"}
        parameters in the order they were sent, each value a text or, where the event types it, a number
        """;

    public static Command Define(TextWriter output, TextWriter error)
    {
        var file = new Argument<string>("FILE") { Description = Format };
        var json = TypedOption.Flag("--json", "print the summary as one JSON object");
        var command = new Command("analytics", "sum up an analytics log: events by name with their counts, and level starts against wins and losses") { file, json };
        command.SetAction(parse => Run(parse.GetValue(file)!, parse.GetValue(json), output, error));
        return command;
    }

    public static int Run(string path, bool json, TextWriter output, TextWriter error)
    {
        // A null from the check means no problem was found. The read below still needs its own
        // catch, since the file can vanish or be locked between the check and the read.
        if (PathCheck.Readable(path) is { } problem)
        {
            throw new UsageException($"{path}: {problem}");
        }

        AnalyticsLog log;
        try
        {
            log = AnalyticsLog.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"{path}: cannot be read: {e.Message}");
        }

        // Each entry already carries the path, the line number and the reason, so only the prefix
        // is added. Blank lines are passed over by the reader and appear neither here nor in the
        // counts.
        foreach (var skipped in log.Skipped)
        {
            error.WriteLine("pellora: warning: " + skipped);
        }

        var summary = AnalyticsSummary.Of(log.Events);
        if (json)
        {
            AnalyticsJson.Write(output, path, log, summary);
        }
        else
        {
            WriteText(output, path, log, summary);
        }

        return 0;
    }

    private static void WriteText(TextWriter output, string path, AnalyticsLog log, AnalyticsSummary summary)
    {
        output.WriteLine($"{path}: {summary.EventCount} events, {log.Properties.Count} user properties, {log.Skipped.Count} lines skipped");
        output.WriteLine("events by name:");
        // The first name's count alone sets the column width, so the numbers line up as long as no
        // later count has more digits. With 120, 15 and 3 the width is 3 and the last is padded to
        // "  3". PadLeft never cuts a longer number, and a log without events gets width 1.
        var width = summary.Names.Count == 0 ? 1 : summary.Names[0].Count.ToString(CultureInfo.InvariantCulture).Length;
        foreach (var (name, count) in summary.Names)
        {
            output.WriteLine($"  {count.ToString(CultureInfo.InvariantCulture).PadLeft(width)}  {name}");
        }

        output.WriteLine("levels: " + Funnel(summary.Total));
        foreach (var level in summary.Levels)
        {
            output.WriteLine($"  level {level.Level}: {Funnel(level)}");
        }

        if (log.Properties.Count > 0)
        {
            output.WriteLine("user properties (last value):");
            foreach (var (name, value) in log.Properties)
            {
                output.WriteLine($"  {name} = {value}");
            }
        }
    }

    /// <summary>
    /// Serves the overall line and the level lines alike. Two wins from three starts give 0.6667,
    /// shown as "66.7 %", and one from two gives "50 %", as the format drops a zero decimal.
    /// Without any start the rate is null and a dash stands in for it.
    /// </summary>
    private static string Funnel(LevelFunnel funnel) =>
        $"{funnel.Starts} started, {funnel.Wins} won, {funnel.Losses} lost, win rate {(funnel.WinRate is { } rate ? (rate * 100).ToString("0.#", CultureInfo.InvariantCulture) + " %" : "-")}";
}
