/*
 * Checks the second stage of option handling: a command line that parses may still name files or
 * levels that cannot be used, and Problem must say so in one line. The constructor fills a
 * temporary folder with unusable and borderline files, and the theory points options at them or at
 * paths that do not exist. The last test takes the passing way and checks that looking leaves no
 * file behind. xUnit makes a new instance for each case, so each one gets its own folder and
 * deletes it in Dispose.
 */
using Pellora.Desktop.Host;
using Pellora.Engine.Resources;

namespace Pellora.Desktop.Tests.Host;

public sealed class DesktopFileOptionsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellora-desktop-options-").FullName;

    /// <summary>
    /// The store holds level 1 and nothing else, which is why 99999 is "no such level" while 1 can
    /// be played.
    /// </summary>
    private readonly MemoryResources levels = new MemoryResources()
        .Add("Levels/1", "MODE 0\nSIZE 3/3\nLIMIT 0/5\nCOLOR LIMIT 3\nSTARS 1/2/3\nGETSTARS 1\n10 10 10\n10 10 10\n10 10 10\n");

    public DesktopFileOptionsTests()
    {
        // The control bytes in here would fail the theory's last assertion if a message echoed the
        // file's content.
        File.WriteAllBytes(Path.Combine(folder, "binary.txt"), [0x7F, 0x45, 0, 0x1B, 0x5B, 0x0A]);
        File.WriteAllText(Path.Combine(folder, "empty.txt"), "");
        File.WriteAllText(Path.Combine(folder, "level99999.rec"), "level 99999\nseed 2\n");
        File.WriteAllText(Path.Combine(folder, "session.rec"), "seed 2\nsession 2027-01-04T10:00:00.0000000\nnet off\n@5 end\n");
        File.WriteAllText(Path.Combine(folder, "products.json"), "{\"products\": [{\"id\": \"gems\"}]}");
        // No file can be created under /proc, whatever the user's rights, so this gives a write
        // failure that also holds for root. It ties the test to Linux.
        File.WriteAllText(Path.Combine(folder, "shot-proc.txt"), "wait 1\nshot /proc/shot.png\n");
        // The string is not interpolated, so {folder} is literal text until Replace fills it in.
        // The shot stands on the third line, hence the expected "shot-text.txt:3".
        File.WriteAllText(Path.Combine(folder, "shot-text.txt"), "tap 10 10\nwait 1\nshot {folder}/shot.txt\n".Replace("{folder}", folder, StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Attribute arguments must be constants, so the rows write {folder} and the test puts the real
    /// path into both the options and the expected text.
    /// </summary>
    [Theory]
    [InlineData("--level 0", "level 0: level numbers start at 1")]
    [InlineData("--level -1", "level -1: level numbers start at 1")]
    [InlineData("--level 99999", "level 99999: there is no such level")]
    [InlineData("--level {folder}", "is a folder, not a level file")]
    [InlineData("--level {folder}/missing.txt", "no such level file")]
    [InlineData("--level {folder}/binary.txt", "holds binary data")]
    [InlineData("--level {folder}/empty.txt", "no MODE line")]
    [InlineData("--replay {folder}/level99999.rec", "level 99999: there is no such level")]
    [InlineData("--script {folder}", "--script {folder}: is a folder, not a file")]
    [InlineData("--script {folder}/binary.txt", "holds binary data")]
    [InlineData("--replay {folder}/missing.rec", "no such file")]
    [InlineData("--screenshot {folder} --frames 3", "--screenshot {folder}: is a folder, not a file")]
    [InlineData("--screenshot {folder}/no/shot.png", "does not exist")]
    [InlineData("--screenshot /proc/shot.png", "cannot be written")]
    [InlineData("--record {folder}/no/game.rec", "does not exist")]
    [InlineData("--replay {folder}/session.rec", "session.rec: a whole session's recording plays back with pellora replay")]
    [InlineData("--products {folder}/products.json", "--products {folder}/products.json: product 1 wants id, title")]
    [InlineData("--products {folder}/empty.txt", "empty.txt: not JSON")]
    [InlineData("--products {folder}/binary.txt", "holds binary data")]
    [InlineData("--screenshot {folder}/x.txt", "--screenshot {folder}/x.txt: a screenshot is a PNG picture; name a .png file")]
    [InlineData("--script {folder}/shot-proc.txt", "shot-proc.txt:2: shot /proc/shot.png: cannot be written")]
    [InlineData("--script {folder}/shot-text.txt", "shot-text.txt:3: shot {folder}/shot.txt: a screenshot is a PNG picture")]
    public void AFileThatCannotBeUsedIsNamedBeforeTheWindowOpens(string line, string expected)
    {
        // Parsing has to succeed here, or the case would test syntax and not files. The line is
        // split at single spaces, so the temporary folder's path must not contain one.
        Assert.True(DesktopOptions.TryParse(line.Replace("{folder}", folder, StringComparison.Ordinal).Split(' '), out var options, out var error), error);

        var problem = options.Problem(levels);

        Assert.NotNull(problem);
        Assert.Contains(expected.Replace("{folder}", folder, StringComparison.Ordinal), problem);
        // A line break is a control character too, so this also keeps the message to one line.
        Assert.DoesNotContain(problem, char.IsControl);
    }

    [Fact]
    public void AWritableScreenshotAndAPlayableLevelPassAndLeaveNothingBehind()
    {
        Assert.True(DesktopOptions.TryParse(["--level", "1", "--screenshot", Path.Combine(folder, "shot.png")], out var options, out _));

        Assert.Null(options.Problem(levels));
        // Finding out whether the picture can be written must not leave an empty picture in its
        // place.
        Assert.False(File.Exists(Path.Combine(folder, "shot.png")));
    }
}
