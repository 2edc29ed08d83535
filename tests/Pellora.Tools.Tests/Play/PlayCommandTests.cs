/*
 * Checks the play command from the outside: each test writes a small level file, runs the command
 * through CommandLine.Run and examines the exit code and the two captured streams. Refused input
 * must give exit code 2 and a message on the error stream, while a readable level must print its
 * state as JSON. Write supplies the level path, Run captures the result, and Describe condenses
 * one JSON cell into a tuple for comparison.
 */
using System.Text.Json;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Tests.Play;

public sealed class PlayCommandTests : IDisposable
{
    /// <summary>
    /// Each test case gets its own instance and so its own folder, which lets cases reuse file
    /// names.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("pellora-play-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Theory]
    [InlineData("MODE 0\nSIZE7/9\n", 2, "where a digit belongs")]
    [InlineData("MODE 0\nSIZE 2/2\nLIMIT 0/5\nCOLOR LIMIT 3\nSTARS 1/2/3\n10 1\n", 6, "shorter than 2 characters")]
    [InlineData("MODE 0\nSIZE 2/2\nLIMIT 0/x\n", 3, "LIMIT expects a whole number")]
    [InlineData("MODE 0\nSIZE 2/1\nLIMIT 0/5\nCOLOR LIMIT 3\nSTARS 1/2/3\n10 10\n10 10\n", 7, "more cell lines")]
    public void An_unreadable_level_exits_2_with_one_line_naming_file_and_line(string text, int line, string problem)
    {
        var file = Write("bad.txt", text);
        var (status, output, error) = Run("play", "--level", file);

        Assert.Equal(2, status);
        Assert.Equal("", output);
        var message = Assert.Single(error.TrimEnd().Split('\n'));
        Assert.Contains($"{file}:{line}:", message);
        Assert.Contains(problem, message);
    }

    [Fact]
    public void The_state_lists_every_cell_with_its_layers_lowest_first()
    {
        // SIZE gives columns before rows, so this is 3 across and 2 down. Cells are listed row by
        // row: 14, the first cell of the second row, becomes cells[3].
        var file = Write("shape.txt", "MODE 3\nSIZE 3/2\nLIMIT 0/12\nCOLOR LIMIT 3\nSTARS 10/20/30\nCAGE 2\n00 23 60\n14 1003 15\n");
        var (status, output, _) = Run("play", "--level", file, "--seed", "4");

        Assert.Equal(0, status);
        var state = JsonDocument.Parse(output).RootElement;
        Assert.Equal("Playing", state.GetProperty("state").GetString());
        Assert.Equal("BLOCKS", state.GetProperty("target").GetString());
        Assert.Equal(12, state.GetProperty("limit").GetInt32());
        Assert.Equal([10, 20, 30], state.GetProperty("stars").EnumerateArray().Select(s => s.GetInt32()));
        Assert.Equal(3, state.GetProperty("targetBlocks").GetInt32());
        Assert.Equal(1, state.GetProperty("targetCages").GetInt32());
        var cells = state.GetProperty("cells").EnumerateArray().ToList();
        Assert.Equal(6, cells.Count);
        Assert.Equal(("NONE", "", false), Describe(cells[0]));
        // The type matches the last entry in the layers, as the list runs from lowest to highest.
        Assert.Equal(("WIREBLOCK", "BLOCK,WIREBLOCK", true), Describe(cells[1]));
        // The value comes from the CAGE 2 line in the header.
        Assert.Equal(2, cells[1].GetProperty("cageHP").GetInt32());
        Assert.Equal(("BLOCK", "BLOCK,BLOCK", true), Describe(cells[2]));
        Assert.Equal(("SOLIDBLOCK", "SOLIDBLOCK", false), Describe(cells[3]));
        Assert.Equal(2, cells[4].GetProperty("dot").GetProperty("color").GetInt32());
        Assert.Equal(("SOLIDBLOCK", "SOLIDBLOCK,SOLIDBLOCK", false), Describe(cells[5]));
        // The whole list is compared in order, so an extra, missing or swapped event fails the
        // test.
        Assert.Equal(["state:PrepareGame", "state:WaitForPopup", "state:PrepareBoosts", "state:Playing"],
            state.GetProperty("events").EnumerateArray().Select(e => e.GetString()));
    }

    [Theory]
    [InlineData("--moves", "0,0 1,0;;")]
    [InlineData("--moves", "0,0 1-0 2,0")]
    [InlineData("--place", "1,1,STRIPED")]
    [InlineData("--wait", "soon")]
    [InlineData("--seed", "x")]
    public void A_bad_option_exits_2_with_a_message(string option, string value)
    {
        // The level itself is readable, so the refusal has to come from the option. In the first
        // case the trailing semicolons leave empty entries, and in the second 1-0 lacks its comma.
        var file = Write("ok.txt", "MODE 0\nSIZE 2/2\nLIMIT 0/5\nCOLOR LIMIT 3\nSTARS 1/2/3\n10 10\n10 10\n");
        var (status, _, error) = Run("play", "--level", file, option, value);

        Assert.Equal(2, status);
        Assert.StartsWith("pellora: ", error);
    }

    /// <summary>
    /// A cell without a dot must still carry the property with a JSON null, because GetProperty
    /// throws when the name is absent. An empty layer list joins to an empty string.
    /// </summary>
    private static (string Type, string Layers, bool HasDot) Describe(JsonElement cell) => (
        cell.GetProperty("type").GetString()!,
        string.Join(',', cell.GetProperty("layers").EnumerateArray().Select(l => l.GetString())),
        cell.GetProperty("dot").ValueKind != JsonValueKind.Null);

    private static (int Status, string Output, string Error) Run(params string[] args)
    {
        // These writers use the platform's newline, so callers trim the end or search within the
        // text rather than compare raw output.
        var output = new StringWriter();
        var error = new StringWriter();
        var status = CommandLine.Run(args, output, error);
        return (status, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Returns the full path, which the tests pass to --level and also expect to find in error
    /// messages.
    /// </summary>
    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
