/*
 * Checks that text resources load by name from inside a content folder and that names leading
 * elsewhere give null. Each test gets its own temporary tree, since xUnit builds a new instance
 * per test case, and Dispose removes it.
 */
using Pellora.Engine.Resources;

namespace Pellora.Engine.Tests.Core;

public sealed class FolderResourcesTests : IDisposable
{
    private readonly string outside = Directory.CreateTempSubdirectory("pellora-resources-").FullName;
    private readonly string content;

    public FolderResourcesTests()
    {
        content = Path.Combine(outside, "content");
        Directory.CreateDirectory(Path.Combine(content, "Levels"));
        File.WriteAllText(Path.Combine(content, "Levels", "12.txt"), "level twelve");
        File.WriteAllText(Path.Combine(outside, "secret.txt"), "not content");
        // This sibling's path begins with the same characters as the content folder, so a plain
        // prefix comparison would wrongly take it as inside.
        Directory.CreateDirectory(content + "-other");
        File.WriteAllText(Path.Combine(content + "-other", "x.txt"), "a neighbour");
    }

    [Theory]
    [InlineData("")]
    [InlineData("/")]
    public void ANameInsideTheFolderLoads(string rootSuffix)
    {
        Assert.Equal("level twelve", new FolderResources(content + rootSuffix).LoadText("Levels/12"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Levels/../../secret")]
    [InlineData("../content-other/x")]
    [InlineData("Levels/13")]
    public void ANameOutsideTheFolderOrMissingGivesNothing(string name)
    {
        Assert.Null(new FolderResources(content).LoadText(name));
    }

    [Fact]
    public void AnAbsoluteNameGivesNothing()
    {
        // Path.Combine drops its first part when the second is rooted, so this name would
        // otherwise reach the existing secret.txt.
        Assert.Null(new FolderResources(content).LoadText(Path.Combine(outside, "secret")));
    }

    public void Dispose() => Directory.Delete(outside, recursive: true);
}
