/*
 * Runs the bot command in-process through CommandLine.Run and checks what its strengths, world
 * table and option checks give back. Each test passes an argument list to the Run helper and
 * judges the exit status, the printed table and the error text, while the two-strength test also
 * reads the JSON report. The good runs play real games on the shipped levels, so their expected
 * win rates depend on the bot and on those levels.
 */
using System.Text.Json;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Tests.Bot;

public sealed class BotSkillsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case has its own folder and Dispose
    /// can delete it whole.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("pellora-skills-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Both_strengths_play_the_same_seeds_in_one_run_and_report_apart()
    {
        var json = Path.Combine(folder, "bot.json");

        // Two levels, two runs and two strengths make 2 x 2 x 2 = 8 games, the number of runs the
        // report must list.
        var (status, table, error) = Run(["bot", "--levels", "1-2", "--runs", "2", "--seed", "3", "--jobs", "2", "--skill", "strong,casual", "--json", json]);

        Assert.Equal(0, status);
        Assert.Equal("", error);
        var root = JsonDocument.Parse(File.ReadAllText(json)).RootElement;
        Assert.Equal(["Strong", "Casual"], root.GetProperty("skills").EnumerateArray().Select(s => s.GetString()));
        var levels = root.GetProperty("levels").EnumerateArray().Select(l => (l.GetProperty("skill").GetString(), l.GetProperty("level").GetInt32(), l.GetProperty("runs").GetInt32()));
        // The order counts too: strengths follow the order given to --skill, and levels ascend
        // within each strength.
        Assert.Equal([("Strong", 1, 2), ("Strong", 2, 2), ("Casual", 1, 2), ("Casual", 2, 2)], levels);
        var runs = root.GetProperty("runs").EnumerateArray().ToList();
        Assert.Equal(8, runs.Count);
        // The sequences are compared in order, so the nth strong run and the nth casual run must
        // share level and seed. Only then do differing results come from the strength and not from
        // the board.
        Assert.Equal(
            runs.Where(r => r.GetProperty("skill").GetString() == "Strong").Select(r => (r.GetProperty("level").GetInt32(), r.GetProperty("seed").GetInt32())),
            runs.Where(r => r.GetProperty("skill").GetString() == "Casual").Select(r => (r.GetProperty("level").GetInt32(), r.GetProperty("seed").GetInt32())));
        // The pattern fails on -1 and otherwise binds the position to strong, so the casual
        // heading must be present and stand further down.
        Assert.True(table.IndexOf("strong bot:", StringComparison.Ordinal) is >= 0 and var strong
            && table.IndexOf("casual bot:", StringComparison.Ordinal) > strong, table);
    }

    [Fact]
    public void The_world_table_gives_each_world_its_lowest_mean_and_highest_win_rate()
    {
        var (status, table, _) = Run(["bot", "--levels", "1,2,16", "--runs", "1", "--table", "worlds"]);

        Assert.Equal(0, status);
        var rows = table.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("world levels", rows[0].TrimStart());
        // Levels 1 and 2 share the row of world 1, and level 16 opens a row for world 2. With the
        // header and the closing count of games, that puts the count at index 3.
        Assert.Matches(@"^\s+1 1-2\s+100\.0\s+100\.0\s+100\.0\s+1\s+0\s+0\s+0\s+0$", rows[1]);
        Assert.Matches(@"^\s+2 16\s", rows[2]);
        Assert.StartsWith("3 games in ", rows[3]);
    }

    [Theory]
    [InlineData("Strong")]
    [InlineData("CASUAL,strong")]
    public void A_strength_is_taken_in_the_case_the_help_shows_it(string skill)
    {
        var (status, table, error) = Run(["bot", "--levels", "1", "--runs", "1", "--skill", skill]);

        Assert.True(status == 0, error);
        Assert.Contains("100.0", table);
    }

    public static TheoryData<string[]> BadOptions => new()
    {
        { ["bot", "--levels", "1", "--skill", "strong,fast"] },
        { ["bot", "--levels", "1", "--skill", "strong,"] },
        { ["bot", "--levels", "1", "--skill", "casual\u001b[2J"] },
        { ["bot", "--levels", "1", "--table", "rows"] },
    };

    [Theory]
    [MemberData(nameof(BadOptions))]
    public void A_bad_strength_or_table_exits_2_with_one_line_before_any_game(string[] args)
    {
        var (status, output, error) = Run(args);

        Assert.Equal(2, status);
        Assert.Equal("", output);
        // A second error line, such as a usage text or a stack trace, would fail here.
        var line = Assert.Single(error.TrimEnd().Split('\n'));
        Assert.StartsWith("pellora: --", line);
        // One of the bad strengths carries an escape character, which must not reach the terminal
        // raw when the message quotes the value.
        Assert.DoesNotContain('\u001b', line);
    }

    private static (int Status, string Output, string Error) Run(string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var status = CommandLine.Run(args, output, error);
        return (status, output.ToString(), error.ToString());
    }
}
