/*
 * Runs the levels check command in process on small level files and compares its exit status and
 * printed lines. Write puts files under a temporary root and returns the path that the messages
 * should begin with, and Run captures both output streams. Problems give status 1, warnings alone
 * give 0, and bad options give 2. Levels are 3 by 3 boards built from Header and Rows, so a case
 * usually differs from a valid file in one place.
 */
using Pellora.Game.board;
using Pellora.Game.profile;
using Pellora.Tools.Cli;
using Pellora.Tools.Play;

namespace Pellora.Tools.Tests.Levels;

public sealed class LevelsCheckTests : IDisposable
{
    private const string Header = "SIZE 3/3\nLIMIT 0/10\nCOLOR LIMIT 3\nSTARS 10/20/30\n";
    private const string Rows = "10 10 10\n10 10 10\n10 10 10\n";
    private const string Score = "MODE 0\n" + Header + "GETSTARS 1\n" + Rows;

    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets an empty folder of its own and
    /// Dispose can delete it whole.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("pellora-levels-").FullName;

    public void Dispose() => Directory.Delete(root, true);

    private string Levels => Path.Combine(root, "Levels");

    [Theory]
    [InlineData("MODE 0\nSIZE 3/x\n", 2, "SIZE expects a whole number", false)]
    [InlineData("MODE 0\n" + Header + "GETSTARS 1\n10 10 1x\n", 7, "where a digit belongs", false)]
    [InlineData("MODE 0\nSIZE 8/1\nLIMIT 0/10\nCOLOR LIMIT 3\nSTARS 10/20/30\nGETSTARS 1\n10 10 10 10 10 10 10 10\n", 2, "wider than 7 columns", false)]
    [InlineData("MODE 0\nSIZE 3/3\nLIMIT 0/10\nCOLOR LIMIT 3\nSTARS 10/30/20\nGETSTARS 1\n" + Rows, 5, "strictly increasing", false)]
    [InlineData("MODE 0\nSIZE 3/3\nLIMIT 0/0\nCOLOR LIMIT 3\nSTARS 10/20/30\nGETSTARS 1\n" + Rows, 3, "at least 1", false)]
    [InlineData("MODE 0\nSIZE 3/3\nLIMIT 0/10\nCOLOR LIMIT 3\nGETSTARS 1\n" + Rows, 0, "no STARS line", false)]
    [InlineData("MODE 3\n" + Header + Rows, 0, "blocks goal with no block", false)]
    [InlineData("MODE 4\n" + Header + "CAGE 2\n" + Rows, 0, "cages goal with no cage", false)]
    [InlineData("MODE 4\n" + Header + "CAGE 2\n10 03 10\n10 10 10\n10 10 10\n", 0, "counts 1 cages, but the board builds 0", false)]
    [InlineData("MODE 1\n" + Header + Rows, 0, "ingredients goal with no slot", false)]
    [InlineData("MODE 1\n" + Header + "COLLECT COUNT 2\nCOLLECT ITEMS 0\n10 10 10\n10 10 10\n14 13 17\n", 0, "no open bottom cell", false)]
    [InlineData("MODE 2\n" + Header + "COLLECT COUNT 0\nCOLLECT ITEMS 1\n" + Rows, 6, "slot 1 asks for 0", false)]
    [InlineData("MODE 2\n" + Header + "COLLECT COUNT 5\nCOLLECT ITEMS 3\n" + Rows, 7, "wants colour 3, but COLOR LIMIT 3", false)]
    [InlineData("MODE 2\n" + Header + "COLLECT COUNT 5/5\nCOLLECT ITEMS 0\n" + Rows, 7, "slot 2 no colour", false)]
    [InlineData("MODE 5\n" + Header + "BOMBS 9/20\n10 10 10\n10 10 10\n10 10 14\n", 6, "more bombs than the 8 open cells", false)]
    [InlineData("MODE 5\n" + Header + "BOMBS 0/20\n" + Rows, 6, "at least 1 bomb", false)]
    [InlineData("MODE 0\n" + Header + "GETSTARS 1\n10 10 10\n10 1004 10\n10 10 10\n", 8, "column 1: piece 1004 fixes colour 3", false)]
    [InlineData("MODE 0\n" + Header + "GETSTARS 1\n10 10 10 10\n10 10\n10 10 10\n", 7, "row 0 has 4 pieces", false)]
    [InlineData("MODE 0\n" + Header + "GETSTARS 1\n10 10 10\n10 10\n10 10 10\n", 8, "row 1 has 2 pieces", true)]
    [InlineData("MODE 0\n" + Header + "GETSTARS 1\n10 10 10\n10 10 10\n", 2, "SIZE says 3 rows, the file has 2", true)]
    [InlineData("MODE 0\n" + Header + Rows, 0, "score goal without GETSTARS", true)]
    [InlineData("MODE 0\n" + Header + "GETSTARS 1\n10 10 10\n10 40 10\n10 10 10\n", 8, "base 4 means nothing", true)]
    public void A_level_fault_is_reported_at_its_line_and_a_problem_fails_the_check(string text, int line, string fragment, bool warning)
    {
        var file = Write("Levels/4.txt", text);
        var (status, output, error) = Run("levels", "check", Levels);

        Assert.Equal(warning ? 0 : 1, status);
        Assert.Equal("", error);
        var prefix = (line > 0 ? $"{file}:{line}: " : $"{file}: ") + (warning ? "warning: " : "");
        // Looks through all the printed lines, since one fault can cause more than one message.
        Assert.Contains(output.Split('\n'), l => l.StartsWith(prefix, StringComparison.Ordinal) && l.Contains(fragment, StringComparison.Ordinal));
        Assert.EndsWith($"1 files, {(warning ? 0 : 1)} with problems\n", output);
    }

    [Fact]
    public void A_clean_folder_of_every_goal_prints_only_the_summary_and_exits_0()
    {
        Write("Levels/1.txt", Score);
        Write("Levels/2.txt", "MODE 1\n" + Header + "COLLECT COUNT 3/2\nCOLLECT ITEMS 0/1\n10 1007 10\n14 10 10\n00 10 00\n");
        Write("Levels/3.txt", "MODE 2\n" + Header + "COLLECT COUNT 10/10\nCOLLECT ITEMS 0/2\n10 10 10\n10 1003 10\n10 10 10\n");
        Write("Levels/10.txt", "MODE 3\n" + Header + "10 10 10\n20 60 20\n10 10 10\n");
        Write("Levels/11.txt", "MODE 4\n" + Header + "CAGE 2\n10 13 10\n10 63 10\n10 10 10\n");
        // Eight bombs on eight open cells is the largest count that passes, as piece 17 closes the
        // ninth.
        Write("Levels/12.txt", "MODE 5\n" + Header + "BOMBS 8/20\n10 10 10\n10 10 10\n10 10 17\n");
        // Neither of these may be counted: one is not a .txt file and the other's name is not a
        // number. That leaves six levels.
        Write("Levels/README.md", "not a level");
        Write("Levels/notes.txt", "not a level either");

        var (status, output, _) = Run("levels", "check", Levels);

        Assert.Equal("6 files, 0 with problems\n", output);
        Assert.Equal(0, status);
    }

    [Theory]
    [InlineData("0 0 0\n1 0 0\n0 0 0\n", 0, "1 bomb cells on open cells", false)]
    [InlineData("1 0 0\n\n0 1 0\n0 0 1, the last one sits on the hole\n", 4, "the bomb at column 2 is not on an open cell", true)]
    public void The_fixed_bomb_layout_must_put_every_bomb_on_an_open_cell(string layout, int line, string fragment, bool warning)
    {
        Write($"Levels/{LevelManager.FixedBombsLevel}.txt", "MODE 5\n" + Header + "BOMBS 2/20\n10 10 10\n10 10 10\n10 10 00\n");
        // The layout goes into a Bombs folder beside Levels. The command is given only the Levels
        // path, so it has to find the layout from there.
        var layoutFile = Write($"Bombs/{LevelManager.FixedBombsLevel}.txt", layout);

        var (status, output, _) = Run("levels", "check", Levels);

        Assert.Equal(warning ? 0 : 1, status);
        var prefix = (line > 0 ? $"{layoutFile}:{line}: " : $"{layoutFile}: ") + (warning ? "warning: " : "");
        Assert.Contains(output.Split('\n'), l => l.StartsWith(prefix, StringComparison.Ordinal) && l.Contains(fragment, StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_bomb_layout_is_a_warning()
    {
        var file = Write($"Levels/{LevelManager.FixedBombsLevel}.txt", "MODE 5\n" + Header + "BOMBS 2/20\n" + Rows);

        var (status, output, _) = Run("levels", "check", Levels);

        Assert.Equal(0, status);
        Assert.StartsWith($"{file}: warning: no bomb layout", output);
    }

    [Fact]
    public void The_shipped_levels_are_checked_when_no_folder_is_given()
    {
        var (status, output, _) = Run("levels", "check");

        Assert.Equal(0, status);
        // Warnings may come before the summary, but the count cannot be zero, so finding no levels
        // at all fails the test.
        Assert.Matches(@"(^|\n)[1-9]\d* files, 0 with problems\n\z", output);
    }

    [Fact]
    public void Checking_leaves_a_running_game_its_singletons()
    {
        // Starting a game fills the static instances that are read next. The check runs in the
        // same process, so it could replace them, and Assert.Same demands the very same objects
        // afterwards.
        _ = new HeadlessGame(Write("game.txt", Score), 1);
        var (level, profile) = (LevelManager.Instance, InitScript.Instance);
        Assert.NotNull(level);

        Write("Levels/1.txt", Score);
        Run("levels", "check", Levels);

        Assert.Same(level, LevelManager.Instance);
        Assert.Same(profile, InitScript.Instance);
    }

    [Theory]
    [InlineData("levels")]
    [InlineData("levels", "fix")]
    [InlineData("levels", "check", "--json")]
    [InlineData("levels", "check", "no-such-folder")]
    [InlineData("levels", "check", ".", ".")]
    public void Bad_options_exit_2_with_one_line(params string[] args)
    {
        var (status, output, error) = Run(args);

        Assert.Equal(2, status);
        Assert.Equal("", output);
        // TrimEnd drops the closing line break, which would otherwise split into an extra empty
        // piece and make Assert.Single fail.
        Assert.StartsWith("pellora: ", Assert.Single(error.TrimEnd().Split('\n')));
    }

    private static (int Status, string Output, string Error) Run(params string[] args)
    {
        // A fixed line break keeps the comparisons with \n valid on Windows too, where a
        // StringWriter would end lines with \r\n.
        var output = new StringWriter { NewLine = "\n" };
        var error = new StringWriter { NewLine = "\n" };
        var status = CommandLine.Run(args, output, error);
        return (status, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Creates the folders on the way, so the Levels folder exists only after a test has written a
    /// file into it.
    /// </summary>
    private string Write(string name, string text)
    {
        var path = Path.Combine(root, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }
}
