/*
 * Feeds wrong, odd and borderline command lines to CommandLine.Run and pins the exit status and
 * the wording the user gets. The constructor fills a temporary folder with one good level and
 * several broken inputs, and the test rows name them through a {folder} placeholder. Three
 * outcomes are kept apart: status 2 with one error line for input that is refused, status 1 for a
 * level check that ran and found problems, and status 0 for a game that played, even with a
 * warning.
 */
using System.Text.Json;
using Pellora.Tools.Cli;
using Pellora.Tools.Levels;

namespace Pellora.Tools.Tests.Cli;

public sealed class BadInputTests : IDisposable
{
    /// <summary>
    /// A complete 3 by 3 level. Its top row holds two dots of one piece and then a different one,
    /// and the first dot of the second row matches the first two. The dropped-chain test depends on
    /// exactly this layout.
    /// </summary>
    private const string Good = "MODE 0\nSIZE 3/3\nLIMIT 0/5\nCOLOR LIMIT 3\nSTARS 1/2/3\n1001 1001 1002\n1001 10 10\n10 10 10\n";

    private readonly string folder = Directory.CreateTempSubdirectory("pellora-cli-").FullName;

    public BadInputTests()
    {
        File.WriteAllText(Path.Combine(folder, "good.txt"), Good);
        File.WriteAllText(Path.Combine(folder, "empty.txt"), "");
        File.WriteAllText(Path.Combine(folder, "nostars.txt"), "MODE 0\nSIZE 3/3\nLIMIT 0/5\nCOLOR LIMIT 3\n10 10 10\n");
        // The zero bytes keep this from passing as a text file. It is handed to play, replay,
        // levels check and --products, each of which must refuse it as binary.
        File.WriteAllBytes(Path.Combine(folder, "binary.txt"), [0x7F, 0x45, 0x4C, 0x46, 0, 0, 0x1B, 0x5B, 0x32, 0x4A, 0x0A]);
        // Stays empty on purpose: it is a level folder without levels, a folder given where a file
        // is wanted, and the parent of a chart folder that does not exist.
        Directory.CreateDirectory(Path.Combine(folder, "none"));
        File.WriteAllText(Path.Combine(folder, "s.game"), "dump\n");
        // Holds level 2 alone, with nothing but a MODE line. Asking for level 2 therefore reports
        // the missing SIZE line, while asking for level 3 reports a missing file.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "ldir")).FullName, "2.txt"), "MODE 0\n");
        File.WriteAllText(Path.Combine(folder, "noproducts.json"), "{\"products\": []}");
    }

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// The rows also fix how values are read. In "--level --seed 3" the second option is not
    /// swallowed as the level, yet "--level -1" does take -1 as its value and refuses it by range.
    /// A level number too long for any integer type gets the same "no such level" answer as 99999,
    /// not a parsing error.
    /// </summary>
    [Theory]
    [InlineData("", "a command is needed")]
    [InlineData("bogus", "unknown command \"bogus\"")]
    [InlineData("play --bogus", "unknown option --bogus")]
    [InlineData("play --level 1 --bogus 3", "unknown option --bogus")]
    [InlineData("replay --bogus", "unknown option --bogus")]
    [InlineData("levels check --bogus", "unknown option --bogus")]
    [InlineData("levels", "levels needs a command: check")]
    [InlineData("play", "--level is required")]
    [InlineData("play --level", "--level needs a value")]
    [InlineData("play --level --seed 3", "--level needs a value")]
    [InlineData("play --level 0", "level 0: level numbers start at 1")]
    [InlineData("play --level -1", "level -1: level numbers start at 1")]
    [InlineData("play --level 99999", "level 99999: there is no such level")]
    [InlineData("play --level {folder}", "is a folder, not a level file")]
    [InlineData("play --level {folder}/missing.txt", "no such level file")]
    [InlineData("play --level {folder}/binary.txt", "binary.txt: holds binary data")]
    [InlineData("play --level {folder}/empty.txt", "empty.txt: no MODE line")]
    [InlineData("play --level {folder}/nostars.txt", "nostars.txt: no STARS line")]
    [InlineData("play --level {folder}/good.txt --moves 3,0", "--moves: cell 3,0 is off the board")]
    [InlineData("play --level {folder}/good.txt --place 0,9,BOMB", "--place: cell 0,9 is off the board")]
    [InlineData("play --level 1 --seed x", "--seed expects a whole number, not \"x\"")]
    [InlineData("play --level 1 --wait -1", "--wait expects seconds from 0 to 3600")]
    [InlineData("bot --levels 1 --runs -1", "--runs expects a number from 1 to 100000, not -1")]
    [InlineData("bot --levels 1 --json {folder}", "--json")]
    [InlineData("bot --levels 1 --plot {folder}/none/deeper/chart.png", "does not exist")]
    [InlineData("bot --levels 1 --dir {folder}/none", "no such level file")]
    [InlineData("replay {folder}", "is a folder, not a file")]
    [InlineData("replay {folder}/binary.txt", "holds binary data")]
    [InlineData("levels check {folder}/none", "nothing was checked")]
    [InlineData("levels check {folder}/missing.txt", "missing.txt: no such file")]
    [InlineData("levels check {folder}/binary.txt", "holds binary data")]
    [InlineData("play --level 99999999999999999999", "level 99999999999999999999: there is no such level")]
    [InlineData("bot --levels 4201", "pellora: level 4201: there is no such level")]
    [InlineData("bot --levels 2 --dir {folder}/ldir", "pellora: {folder}/ldir/2.txt: no SIZE line")]
    [InlineData("bot --levels 3 --dir {folder}/ldir", "pellora: {folder}/ldir/3.txt: no such level file")]
    [InlineData("game --profile {folder}/good.txt --script {folder}/s.game", "good.txt is a file, not a profile folder")]
    [InlineData("game --profile .. --script {folder}/s.game", "--profile '..' cannot be used")]
    [InlineData("game --profile /proc/pellora --script {folder}/s.game", "--profile /proc/pellora:")]
    [InlineData("game --profile {folder}/p --script {folder}/s.game --products {folder}/noproducts.json", "--products {folder}/noproducts.json: wants an object with a non-empty \"products\" list")]
    [InlineData("game --profile {folder}/p --script {folder}/s.game --products {folder}/empty.txt", "empty.txt: not JSON")]
    [InlineData("game --profile {folder}/p --script {folder}/s.game --products {folder}/binary.txt", "holds binary data")]
    [InlineData("game --profile {folder}/p --script {folder}/s.game --products {folder}/none", "is a folder, not a file")]
    public void Bad_input_exits_2_with_one_line_naming_it_before_any_work(string line, string expected)
    {
        // Attribute arguments must be constants, so the folder, known only at run time, is put in
        // here. The line is then split at spaces, which means no single argument in a row may
        // contain one, and the empty row becomes an empty argument list.
        var (status, output, error) = Run(line.Replace("{folder}", folder, StringComparison.Ordinal).Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal(2, status);
        // Empty output shows that the refusal came before any result was printed, even for
        // commands whose other arguments are good.
        Assert.Equal("", output);
        // Only newlines are trimmed, and what is left must be a single line, so a message that
        // spills over or a second complaint fails the case.
        var message = Assert.Single(error.TrimEnd('\n').Split('\n'));
        Assert.StartsWith("pellora: ", message);
        Assert.Contains(expected.Replace("{folder}", folder, StringComparison.Ordinal), message);
    }

    [Theory]
    [InlineData("\u001b[2J\u0007", "\\x1B[2J\\x07")]
    [InlineData("0,0\n0,1", "0,0\\n0,1")]
    public void Control_characters_in_a_refused_value_are_shown_escaped(string moves, string shown)
    {
        // The added x is no column and row pair, so the value is refused whatever the control
        // characters before it would mean. The second row needs this, since apart from its line
        // break it holds two well-formed cells.
        var (status, _, error) = Run(["play", "--level", "1", "--moves", moves + " x"]);

        Assert.Equal(2, status);
        Assert.Contains(shown, error);
        // The newline that ends the message is itself a control character, so it is trimmed before
        // the check.
        Assert.DoesNotContain(error.TrimEnd('\n'), char.IsControl);
    }

    [Fact]
    public void A_long_refused_value_is_cut()
    {
        var (status, _, error) = Run(["play", "--level", "1", "--moves", new string('x', 5000)]);

        Assert.Equal(2, status);
        // The value alone has 5000 characters, so an upper bound of 200 for the whole message can
        // hold only if the value is shortened. The ellipsis checked next tells the reader that it
        // was.
        Assert.InRange(error.Length, 20, 200);
        Assert.Contains('…', error);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("play --help")]
    [InlineData("replay --help")]
    [InlineData("bot --help")]
    [InlineData("bench --help")]
    [InlineData("levels check --help")]
    [InlineData("levels generate --help")]
    [InlineData("game --help")]
    [InlineData("analytics --help")]
    [InlineData("help play")]
    public void Help_is_there_for_every_verb(string line)
    {
        var (status, output, error) = Run(line.Split(' '));

        // Comparing both as a pair makes a failure show the error text beside the status.
        Assert.Equal((0, ""), (status, error));
        Assert.Contains("Usage:", output);
    }

    [Fact]
    public void The_version_is_the_one_the_main_menu_shows()
    {
        // pellora --version prints the program's informational version; in a test the program is the test host.
        var version = System.Reflection.CustomAttributeExtensions.GetCustomAttribute<System.Reflection.AssemblyInformationalVersionAttribute>(typeof(CommandLine).Assembly)!;

        Assert.Equal(Pellora.Game.ui.VersionDetails.AppVersion, version.InformationalVersion);
    }

    [Fact]
    public void A_chain_the_game_does_not_take_is_named_in_the_events_and_warned_about()
    {
        // Cells are written column,row. The first chain, 0,0 1,0 2,0, runs from two dots of colour
        // 0 onto one of colour 1 and is dropped. The second, 0,1 0,0 1,0, stays on colour 0 and is
        // taken, which gives a moveID of 1.
        var file = Path.Combine(folder, "good.txt");

        var (status, output, error) = Run(["play", "--level", file, "--moves", "0,0 1,0 2,0; 0,1 0,0 1,0"]);

        // A chain that is not taken does not fail the command: play carries on with the next
        // chain, and the loss shows only as an event and a warning.
        Assert.Equal(0, status);
        var state = JsonDocument.Parse(output).RootElement;
        Assert.Equal(1, state.GetProperty("moveID").GetInt32());
        Assert.Contains("dropped:0,0 1,0 2,0", state.GetProperty("events").EnumerateArray().Select(e => e.GetString()));
        Assert.DoesNotContain("dropped:0,1 0,0 1,0", state.GetProperty("events").EnumerateArray().Select(e => e.GetString()));
        var warning = Assert.Single(error.TrimEnd('\n').Split('\n'));
        // The whole text is pinned, with the chain counted from 1, its cells, and the first cell
        // that broke the colour.
        Assert.Equal("pellora: warning: --moves chain 1 (0,0 1,0 2,0) was not taken: 2,0 is colour 1, the chain started on colour 0", warning);
    }

    [Fact]
    public void Play_takes_a_level_number_as_the_window_does()
    {
        var byNumber = Run(["play", "--level", "2", "--seed", "5"]);
        var byFile = Run(["play", "--level", Path.Combine(LevelFolder.Default, "2.txt"), "--seed", "5"]);

        Assert.Equal(0, byNumber.Status);
        // The tuples compare status, output and error together, so with the same seed the two ways
        // of naming the level must give the same state to the last character.
        Assert.Equal(byFile, byNumber);
    }

    [Fact]
    public void Levels_check_takes_single_files_and_counts_them()
    {
        // The good file matters as much as the empty one: the closing line must count both files
        // but only one problem.
        var (status, output, _) = Run(["levels", "check", Path.Combine(folder, "good.txt"), Path.Combine(folder, "empty.txt")]);

        // Status 1 means the check itself worked and found a faulty level, and the finding is part
        // of the normal output. A file that cannot be read as a level at all, such as the binary
        // one, gives status 2 instead.
        Assert.Equal(1, status);
        Assert.Contains("empty.txt: no MODE line", output);
        Assert.EndsWith("2 files, 1 with problems", output.TrimEnd());
    }

    /// <summary>
    /// Runs the command inside the test process with writers in place of the console, so both
    /// streams can be examined apart.
    /// </summary>
    private static (int Status, string Output, string Error) Run(string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var status = CommandLine.Run(args, output, error);
        return (status, output.ToString(), error.ToString());
    }
}
