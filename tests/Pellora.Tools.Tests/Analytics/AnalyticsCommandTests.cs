/*
 * Runs the analytics command in process on small log files and checks its exit status, output and
 * warnings. Write produces a log through the game's own sink, and some tests then damage that file
 * or write lines by hand. Run passes the arguments to CommandLine and captures both output streams
 * as strings. The files live in a temporary folder that belongs to the test instance and is
 * deleted by Dispose.
 */
using System.Text.Json;
using Pellora.Engine.Platform;
using Pellora.Game.analytics;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Tests.Analytics;

/// <summary>pellora analytics on small logs: the counts, the funnel, and the lines it has to skip.</summary>
public sealed class AnalyticsCommandTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets its own folder and logs
    /// cannot mix.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("pellora-analytics-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private string Log => Path.Combine(folder, "analytics.jsonl");

    [Fact]
    public void The_summary_counts_events_by_name_and_sets_level_starts_against_wins_and_losses()
    {
        Write(
            ("level_start", 1), ("level_failed", 1), ("level_start", 1), ("level_end", 1), ("post_score", 1),
            ("level_start", 2), ("level_end", 2), ("post_score", 2), ("level_start", 3), ("Open_Screen", 0));

        var (status, output, error) = Run("analytics", Log);

        Assert.Equal(0, status);
        Assert.Equal("", error);
        var lines = output.Split('\n');
        // Names are ordered by falling count. Equal counts follow character order, in which
        // capitals come first, so Open_Screen stands before level_failed.
        Assert.Equal(
            ["events by name:", "  4  level_start", "  2  level_end", "  2  post_score", "  1  Open_Screen", "  1  level_failed"],
            lines[1..7]);
        // The win rate is wins over starts, 2 of 4, and not wins over finished levels, which would
        // give 67 %. Level 3, started but never finished, therefore counts against it.
        Assert.Equal("levels: 4 started, 2 won, 1 lost, win rate 50 %", lines[7]);
        Assert.Equal(
            ["  level 1: 2 started, 1 won, 1 lost, win rate 50 %", "  level 2: 1 started, 1 won, 0 lost, win rate 100 %", "  level 3: 1 started, 0 won, 0 lost, win rate 0 %"],
            lines[8..11]);
        Assert.Equal("  Current_Level = 3", lines[12]);

        var json = JsonDocument.Parse(Run("analytics", Log, "--json").Output).RootElement;
        // The user property that Write puts on the first line is not among the 10 events.
        Assert.Equal(10, json.GetProperty("events").GetInt32());
        Assert.Equal("level_start", json.GetProperty("names")[0].GetProperty("name").GetString());
        Assert.Equal(0.5, json.GetProperty("funnel").GetProperty("winRate").GetDouble());
        Assert.Equal(3, json.GetProperty("funnel").GetProperty("levels").GetArrayLength());
    }

    [Fact]
    public void A_log_cut_short_mid_line_by_a_killed_game_loses_only_its_last_line_with_one_warning()
    {
        Write(("level_start", 1), ("level_end", 1), ("level_start", 2));
        var whole = File.ReadAllBytes(Log);
        File.WriteAllBytes(Log, whole[..^20]);

        var (status, output, error) = Run("analytics", Log);

        Assert.Equal(0, status);
        Assert.Contains("levels: 1 started, 1 won, 0 lost, win rate 100 %", output);
        var warning = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"pellora: warning: {Log}:4: the last line has no line end", warning);
    }

    [Fact]
    public void A_bad_line_in_the_middle_is_named_with_its_number_and_skipped()
    {
        Write(("level_start", 1), ("level_end", 1));
        var lines = File.ReadAllLines(Log).ToList();
        lines.Insert(1, "{\"time\":\"2026-01-01T12:00:00.000+00:00\",\"name\":\"level_start\",\"par");
        lines.Insert(3, "{\"time\":\"2026-01-01T12:00:00.000+00:00\",\"name\":\"level_end\",\"parameters\":{\"level\":true}}");
        File.WriteAllLines(Log, lines);

        var (status, output, error) = Run("analytics", Log);

        Assert.Equal(0, status);
        // The skipped level_start and level_end must not be counted, so the totals stay at one
        // each.
        Assert.Contains("levels: 1 started, 1 won", output);
        var warnings = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, warnings.Length);
        Assert.StartsWith($"pellora: warning: {Log}:2: not a JSON object", warnings[0]);
        Assert.StartsWith($"pellora: warning: {Log}:4: the parameter \"level\" of \"level_end\" is neither a text nor a number", warnings[1]);
    }

    [Theory]
    [InlineData("1")]
    [InlineData("\"1\"")]
    public void A_level_reads_as_the_number_the_game_writes_and_as_the_text_older_logs_hold(string level)
    {
        // The level is pasted into the JSON as it stands, so one case holds a number and the other
        // a quoted string. Both must give the same funnel line without a warning.
        File.WriteAllLines(Log, [.. ((string[])["level_start", "level_end"]).Select(name =>
            $"{{\"time\":\"2026-01-01T12:00:00.000+00:00\",\"name\":\"{name}\",\"parameters\":{{\"level_name\":\"Level - 1\",\"level\":{level}}}}}")]);

        var (status, output, error) = Run("analytics", Log);

        Assert.Equal((0, ""), (status, error));
        Assert.Contains("  level 1: 1 started, 1 won, 0 lost, win rate 100 %", output);
    }

    [Theory]
    [InlineData("{folder}/missing.jsonl", "missing.jsonl: no such file")]
    [InlineData("{folder}", "is a folder, not a file")]
    [InlineData("{folder}/binary.jsonl", "binary.jsonl: holds binary data")]
    public void A_log_that_cannot_be_read_is_refused_in_one_line_with_exit_2(string path, string expected)
    {
        // The binary file is written in every case but read only in the third; the first names a
        // file that does not exist and the second names the folder itself.
        File.WriteAllBytes(Path.Combine(folder, "binary.jsonl"), [0x7B, 0, 0x7D, 0x0A]);

        // Attribute arguments must be constants, so the cases carry a placeholder for the folder,
        // whose name is known only at run time.
        var (status, output, error) = Run("analytics", path.Replace("{folder}", folder));

        Assert.Equal(2, status);
        Assert.Equal("", output);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("pellora: ", line);
        Assert.Contains(expected, line);
    }

    [Fact]
    public void Help_names_both_kinds_of_line()
    {
        var (status, output, _) = Run("analytics", "--help");

        Assert.Equal(0, status);
        Assert.Contains("\"property\":\"Current_Level\"", output);
        Assert.Contains("\"name\":\"level_start\",\"parameters\"", output);
    }

    /// <summary>A log written by the game's own sink: a user property, then an event per pair (level 0 sends no level).</summary>
    private void Write(params (string Name, int Level)[] events)
    {
        // The sink is disposed when Write returns, so the log is closed before a test reads or
        // changes it. The fixed clock gives the lines the same time on each run.
        using var sink = new JsonLinesAnalyticsSink(Log, new FixedClock(new DateTime(2026, 1, 1, 12, 0, 0)), _ => { });
        sink.UserProperty("Current_Level", "3");
        foreach (var (name, level) in events)
        {
            sink.Event(name, level == 0 ? [new("Screen_Name", "Main Menu")] : [new("level_name", "Level - " + level), new("level", level)]);
        }
    }

    private static (int Status, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var status = CommandLine.Run(args, output, error);
        return (status, output.ToString(), error.ToString());
    }
}
