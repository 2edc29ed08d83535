/*
 * Runs the bot command in-process through CommandLine.Run and judges it by its exit status, its
 * captured output and error text, and the JSON or PNG files it leaves. Run supplies the string
 * writers that stand in for the console, and Runs reads the per-game records back from a JSON
 * report. xUnit builds a new instance for each test case, so each has a temporary folder of its
 * own, which Dispose deletes.
 */
using System.Buffers.Binary;
using System.Text.Json;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Tests.Bot;

public sealed class BotCommandTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellora-bot-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Worker_processes_play_exactly_the_games_one_process_plays_in_a_row()
    {
        // A time level, a blocks level and the level whose bombs stand where its own layout puts them.
        string[] common = ["bot", "--levels", "9,16,26", "--runs", "2", "--seed", "5"];
        var alone = Path.Combine(folder, "alone.json");
        var spread = Path.Combine(folder, "spread.json");

        // Levels, run count and seed are shared, so the job count is the only setting that could
        // change the games.
        var (aloneStatus, table, _) = Run([.. common, "--jobs", "1", "--json", alone]);
        var (spreadStatus, _, error) = Run([.. common, "--jobs", "2", "--json", spread]);

        Assert.Equal(0, aloneStatus);
        Assert.Equal(0, spreadStatus);
        Assert.Equal("", error);
        var runs = Runs(alone);
        // Three levels with two runs each make six records.
        Assert.Equal(6, runs.Count);
        Assert.All(runs, run => Assert.Contains(run.GetProperty("outcome").GetString(), new[] { "Won", "Lost" }));
        Assert.All(runs, run => Assert.True(run.GetProperty("moves").GetInt32() > 0));
        // Comparing the raw JSON text in sequence also fails on records that arrive in another
        // order, not just on different outcomes.
        Assert.Equal(runs.Select(r => r.GetRawText()), Runs(spread).Select(r => r.GetRawText()));
        Assert.Contains("BOMBS", table);
    }

    [Fact]
    public void The_chart_is_written_as_a_png()
    {
        var chart = Path.Combine(folder, "bot.png");

        var (status, _, error) = Run(["bot", "--levels", "1-2", "--runs", "1", "--plot", chart]);

        Assert.Equal(0, status);
        Assert.Equal("", error);
        var bytes = File.ReadAllBytes(chart);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        // A PNG starts with an 8-byte signature, a 4-byte chunk length and the 4-byte type IHDR,
        // so the big-endian width is at offset 16 and the height at 20.
        Assert.Equal((900, 600), (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20))));
    }

    public static TheoryData<string[]> BadOptions => new()
    {
        { ["bot"] },
        { ["bot", "--levels", "0"] },
        { ["bot", "--levels", "1", "--runs", "0"] },
        { ["bot", "--levels", "1", "--jobs", "many"] },
        { ["bot", "--levels", "1", "--speed", "9"] },
        { ["bot", "--levels", "1", "--dir", "/nowhere/levels"] },
        { ["bot", "--levels", "1", "--json", "/nowhere/bot.json"] },
        { ["bot", "--levels", "2", "--dir", "{folder}"] },
        { ["bot", "--levels", "1", "--dir", "{folder}"] },
    };

    [Theory]
    [MemberData(nameof(BadOptions))]
    public void A_bad_option_or_level_exits_2_with_one_line_before_any_game(string[] args)
    {
        // Only level 1 exists here, and its LIMIT is not a number: asking this folder for level 2
        // meets a missing file, asking for level 1 an unreadable one.
        File.WriteAllText(Path.Combine(folder, "1.txt"), "MODE 0\nSIZE 7/9\nLIMIT 0/x\n");
        var (status, output, error) = Run([.. args.Select(a => a.Replace("{folder}", folder))]);

        Assert.Equal(2, status);
        Assert.Equal("", output);
        Assert.StartsWith("pellora: ", Assert.Single(error.TrimEnd().Split('\n')));
    }

    private static List<JsonElement> Runs(string file) =>
        [.. JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("runs").EnumerateArray()];

    private static (int Status, string Output, string Error) Run(string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var status = CommandLine.Run(args, output, error);
        return (status, output.ToString(), error.ToString());
    }
}
