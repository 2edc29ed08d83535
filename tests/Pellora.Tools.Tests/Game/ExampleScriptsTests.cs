using System.Text.Json;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Tests.Game;

/// <summary>
/// The scripts in examples/ run as they stand on a fresh profile and end where they say: each
/// names its end in a line "# ends with: PATH VALUE" (a field of the last state printed).
/// </summary>
public sealed class ExampleScriptsTests : IDisposable
{
    private const string Ending = "# ends with: ";

    private readonly string folder = Directory.CreateTempSubdirectory("pellora-examples-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    public static TheoryData<string> Examples() => [.. Directory.GetFiles(Path.Combine(SourceTree.Root, "examples"), "*.game").Select(file => Path.GetFileName(file)).Order()];

    [Theory]
    [MemberData(nameof(Examples))]
    public void An_example_runs_from_a_fresh_profile_to_the_end_it_names(string example)
    {
        var script = Path.Combine(SourceTree.Root, "examples", example);
        var ending = Assert.Single(File.ReadAllLines(script), line => line.StartsWith(Ending, StringComparison.Ordinal))[Ending.Length..].Split(' ');
        var output = new StringWriter();
        var error = new StringWriter();

        var status = CommandLine.Run(["game", "--profile", Path.Combine(folder, "profile"), "--script", script, "--json"], output, error);

        Assert.True(status == 0, $"exit {status}: {error}");
        var last = JsonDocument.Parse(output.ToString().TrimEnd('\n').Split('\n')[^1]).RootElement;
        Assert.Equal(ending[1], ending[0].Split('/').Aggregate(last, (at, name) => at.GetProperty(name)).ToString());
    }
}
