/*
 * Exercises the level generator and the level check, partly through the command line and partly by
 * calling the planner and designer directly. Generate runs the full command into a folder of its
 * own and returns the files by name, and Run captures the exit status and both outputs. The tests
 * cover repeatable output, the form of designed boards, the warning for duplicate boards, and the
 * refusal of bad options before anything is written.
 */
using Pellora.Game.board;
using Pellora.Tools.Cli;
using Pellora.Tools.Levels;

namespace Pellora.Tools.Tests.Levels;

public sealed class LevelsGenerateTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each has an empty folder of its own.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("pellora-generate-").FullName;

    public void Dispose() => Directory.Delete(root, true);

    [Fact]
    public void The_same_seed_writes_the_same_files()
    {
        // Both runs use two jobs, so the result must not depend on which job finishes first.
        var first = Generate("first");
        var second = Generate("second");

        Assert.Equal(["31.txt", "32.txt"], first.Keys.Order());
        Assert.Equal(first, second);
    }

    [Theory]
    [InlineData(31)]
    [InlineData(400)]
    [InlineData(1777)]
    [InlineData(4200)]
    public void Designed_boards_mirror_left_to_right_and_pass_the_checks(int from)
    {
        // Takes up to 60 levels from each start; the cap keeps a start near the end from running
        // past the last level.
        for (var level = from; level < Math.Min(from + 60, GenerateCommand.LastLevel + 1); level++)
        {
            var plan = LevelPlanner.For(level, GenerateCommand.DefaultSeed);
            // The remainder varies the attempt from level to level while staying below Attempts.
            var draft = LevelDesigner.Design(plan, GenerateCommand.DefaultSeed, level % LevelGenerator.Attempts);
            for (var r = 0; r < draft.Rows; r++)
            {
                for (var c = 0; c < draft.Cols; c++)
                {
                    // Column c is paired with its mirror: with 5 columns 0 meets 4, 1 meets 3, and
                    // 2 meets itself.
                    Assert.Equal(draft.Cells[r, c], draft.Cells[r, draft.Cols - 1 - c]);
                }
            }

            var text = draft.Text(30, 100, 200, 300);
            Assert.Null(LevelCheck.Refusal(LevelCheck.Run($"{level}.txt", text)));
            Assert.InRange(plan.Target, LevelPlanner.LowestTarget, 0.95);
        }
    }

    [Fact]
    public void Two_levels_on_one_board_are_reported_naming_both()
    {
        var levels = Directory.CreateDirectory(Path.Combine(root, "Levels")).FullName;
        // Levels 1 and 2 share these rows but differ in mode, limit and colours, so only the board
        // can make them match. Level 3 has the header of level 1 and a filled centre, and must not
        // be reported.
        const string Rows = "10 10 10\n10 00 10\n10 10 10\n";
        File.WriteAllText(Path.Combine(levels, "1.txt"), "MODE 0\nSIZE 3/3\nLIMIT 0/10\nCOLOR LIMIT 3\nSTARS 10/20/30\nGETSTARS 1\n" + Rows);
        File.WriteAllText(Path.Combine(levels, "2.txt"), "MODE 2\nSIZE 3/3\nLIMIT 0/12\nCOLOR LIMIT 4\nSTARS 10/20/30\nCOLLECT COUNT 5\nCOLLECT ITEMS 1\n" + Rows);
        File.WriteAllText(Path.Combine(levels, "3.txt"), "MODE 0\nSIZE 3/3\nLIMIT 0/10\nCOLOR LIMIT 3\nSTARS 10/20/30\nGETSTARS 1\n10 10 10\n10 10 10\n10 10 10\n");

        var (status, output, _) = Run("levels", "check", levels);

        // A repeated board is only a warning, so the check still succeeds.
        Assert.Equal(0, status);
        var line = Assert.Single(output.Split('\n'), l => l.Contains("same board", StringComparison.Ordinal));
        Assert.Equal($"{Path.Combine(levels, "2.txt")}: warning: the same board as {Path.Combine(levels, "1.txt")}", line);
    }

    /// <summary>
    /// Each row breaks one rule: a number out of range, a reversed range, a value that is not a
    /// number, or a missing folder.
    /// </summary>
    [Theory]
    [InlineData("--from", "30")]
    [InlineData("--to", "4201")]
    [InlineData("--from", "90", "--to", "60")]
    [InlineData("--runs", "1")]
    [InlineData("--jobs", "0")]
    [InlineData("--seed", "x")]
    [InlineData("--out", "no-such-folder")]
    public void Bad_options_exit_2_with_one_line_before_any_work(params string[] options)
    {
        var (status, output, error) = Run(["levels", "generate", "--out", root, .. options]);

        Assert.Equal(2, status);
        Assert.Equal("", output);
        Assert.StartsWith("pellora: ", Assert.Single(error.TrimEnd().Split('\n')));
        // The valid --out folder given first stays empty, so nothing was written before the
        // refusal.
        Assert.Empty(Directory.GetFiles(root));
    }

    /// <summary>
    /// Attribute arguments must be constants, so the folders stand as placeholders until the test
    /// fills them in. The trailing slash must not hide that the folder is the shipped one.
    /// </summary>
    [Theory]
    [InlineData("", "levels generate needs --out DIR to write into (or --in-place to write over the shipped levels)")]
    [InlineData("--out {shipped}", "--out {shipped}: is the shipped levels' folder; give --in-place to write over them")]
    [InlineData("--out {shipped}/", "--out {shipped}/: is the shipped levels' folder; give --in-place to write over them")]
    [InlineData("--out {root} --in-place", "--out {root} and --in-place name two folders; give one")]
    public void The_shipped_levels_are_only_written_over_when_asked_for_in_place(string options, string expected)
    {
        var shipped = Path.Combine(SourceTree.Root, "content", "Levels");
        string[] args = [.. "levels generate --from 31 --to 31 --runs 2".Split(' '), .. options.Replace("{shipped}", shipped, StringComparison.Ordinal).Replace("{root}", root, StringComparison.Ordinal).Split(' ', StringSplitOptions.RemoveEmptyEntries)];
        // Compared again after the run, to show that the shipped file was not rewritten.
        var before = File.GetLastWriteTimeUtc(Path.Combine(shipped, "31.txt"));

        var (status, output, error) = Run(args);

        Assert.Equal(2, status);
        Assert.Equal("", output);
        Assert.Equal("pellora: " + expected.Replace("{shipped}", shipped, StringComparison.Ordinal).Replace("{root}", root, StringComparison.Ordinal), error.TrimEnd('\n'));
        Assert.Equal(before, File.GetLastWriteTimeUtc(Path.Combine(shipped, "31.txt")));
    }

    private Dictionary<string, string> Generate(string name)
    {
        var dir = Directory.CreateDirectory(Path.Combine(root, name)).FullName;
        // The report lies beside the folder, not in it, so it is not read back as a level.
        var report = dir + ".tsv";
        var (status, output, error) = Run("levels", "generate", "--from", "31", "--to", "32", "--runs", "2", "--jobs", "2", "--out", dir, "--report", report);
        Assert.True(status == 0, output + error);
        // Comparing the first six bytes, five letters and a tab, also rules out a byte order mark.
        Assert.Equal("level\t"u8.ToArray(), File.ReadAllBytes(report)[..6]);
        Assert.Equal(0, LevelsCommand.Check([dir], TextWriter.Null));
        return Directory.GetFiles(dir).ToDictionary(f => Path.GetFileName(f), File.ReadAllText);
    }

    private static (int Status, string Output, string Error) Run(params string[] args)
    {
        // A fixed newline lets the tests split and compare output the same way on every platform.
        var output = new StringWriter { NewLine = "\n" };
        var error = new StringWriter { NewLine = "\n" };
        var status = CommandLine.Run(args, output, error);
        return (status, output.ToString(), error.ToString());
    }
}
