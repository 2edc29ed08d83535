/*
 * Checks the analytics sink by sending events through it, disposing it and then reading the file
 * back. Disposal comes before the read, so that what was sent has reached the file. A fixed clock
 * makes the timestamps predictable, warnings are collected in a list, and the temporary folder
 * made for the test instance is deleted afterwards.
 */
using System.Text.Json;
using Pellora.Engine.Platform;
using Pellora.Game.analytics;

namespace Pellora.Game.Tests.Analytics;

/// <summary>The analytics file: whole lines in the order sent, from any thread, whatever an earlier run left behind.</summary>
public sealed class JsonLinesAnalyticsSinkTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellora-analytics-").FullName;
    private readonly FixedClock clock = new(new DateTime(2026, 3, 4, 5, 6, 7, 89, DateTimeKind.Local));
    private readonly List<string> warnings = [];

    /// <summary>
    /// The state folder is not created here, so the sink has to make it in the tests that don't.
    /// </summary>
    private string FilePath => Path.Combine(folder, "state", JsonLinesAnalyticsSink.FileName);

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Each_call_is_one_whole_line_with_the_clock_s_time_its_name_and_its_parameters_in_the_order_sent()
    {
        using (var sink = new JsonLinesAnalyticsSink(FilePath, clock, warnings.Add))
        {
            sink.Event("level_end", [new("level_name", "Level - 3"), new("level", "3"), new("score", "1200")]);
            clock.Advance(TimeSpan.FromSeconds(1));
            sink.UserProperty("Current_Level", "3");
        }

        var lines = File.ReadAllText(FilePath).Split('\n');
        Assert.Equal(3, lines.Length);
        // The empty third part shows that the last line is ended by a line feed too.
        Assert.Equal("", lines[2]);
        // The clock holds local time, so the expected offset comes from the machine's time zone
        // and is not written out.
        var offset = new DateTimeOffset(clock.Now).ToString("zzz");
        Assert.Equal($$$"""{"time":"2026-03-04T05:06:07.089{{{offset}}}","name":"level_end","parameters":{"level_name":"Level - 3","level":"3","score":"1200"}}""", lines[0]);
        Assert.Equal($$$"""{"time":"2026-03-04T05:06:08.089{{{offset}}}","property":"Current_Level","value":"3"}""", lines[1]);
        Assert.Empty(warnings);
    }

    [Fact]
    public void Calls_from_many_threads_stay_whole_lines_each_thread_s_in_its_order()
    {
        const int Threads = 8;
        const int Calls = 2000;
        using (var sink = new JsonLinesAnalyticsSink(FilePath, clock, warnings.Add))
        {
            Parallel.For(0, Threads, new ParallelOptions { MaxDegreeOfParallelism = Threads }, thread =>
            {
                for (var i = 0; i < Calls; i++)
                {
                    // Padding of 0 to 299 characters varies the line lengths, so lines mixed
                    // together by two threads would fail to parse or to count.
                    sink.Event("tick", [new("thread", thread.ToString()), new("i", i.ToString()), new("padding", new string('x', i % 300))]);
                }
            });
        }

        // next[t] is the i expected from thread t. Lines of different threads may interleave
        // freely, but the numbers of one thread must run from 0 to 1999 without a gap.
        var next = new int[Threads];
        var lines = File.ReadAllLines(FilePath);
        Assert.Equal(Threads * Calls, lines.Length);
        foreach (var line in lines)
        {
            var parameters = JsonDocument.Parse(line).RootElement.GetProperty("parameters");
            var thread = int.Parse(parameters.GetProperty("thread").GetString()!);
            Assert.Equal(next[thread]++, int.Parse(parameters.GetProperty("i").GetString()!));
        }
    }

    [Fact]
    public void A_line_cut_short_by_an_earlier_run_stays_a_line_of_its_own()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        const string Whole = """{"time":"2026-01-01T12:00:00.000+00:00","name":"level_start","parameters":{"level":"1"}}""";
        // The second line stops inside its timestamp and has no line feed, so the sink must end it
        // before writing its first event or the two would merge.
        File.WriteAllText(FilePath, Whole + "\n" + Whole[..30]);
        using (var sink = new JsonLinesAnalyticsSink(FilePath, clock, warnings.Add))
        {
            sink.Event("level_failed", [new("level", "1")]);
        }

        var lines = File.ReadAllLines(FilePath);
        Assert.Equal([Whole, Whole[..30]], lines[..2]);
        Assert.Equal("level_failed", JsonDocument.Parse(lines[2]).RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_warned_of_once_and_the_events_are_still_shown()
    {
        // A plain file named state makes it impossible to create the folder of that name.
        File.WriteAllText(Path.Combine(folder, "state"), "a file where the folder should be");
        using (var sink = new JsonLinesAnalyticsSink(FilePath, clock, warnings.Add, keepRecent: true))
        {
            for (var i = 0; i < 5; i++)
            {
                sink.Event("tick", [new("i", i.ToString())]);
                // Flushing after each event gives the write five chances to fail, yet a single
                // warning is expected.
                sink.Flush();
            }

            Assert.Equal(5, sink.TakeRecent().Count);
            // Taking the recent events also empties the list.
            Assert.Empty(sink.TakeRecent());
        }

        var warning = Assert.Single(warnings);
        Assert.Contains(FilePath, warning);
    }
}
