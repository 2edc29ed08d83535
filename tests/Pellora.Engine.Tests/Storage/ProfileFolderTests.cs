/*
 * Checks how a profile name becomes a folder. A plain name goes under the data home, or under
 * .local/share in the home folder when the data home is null, empty or relative; an absolute path
 * replaces both and is normalised.
 */
using Pellora.Engine.Storage;

namespace Pellora.Engine.Tests.Storage;

public sealed class ProfileFolderTests
{
    [Theory]
    [InlineData("default", "/data", "/home/ann", "/data/pellora/default")]
    [InlineData("second device", "/data", "/home/ann", "/data/pellora/second device")]
    [InlineData("..hidden", "/data", "/home/ann", "/data/pellora/..hidden")]
    [InlineData("default", null, "/home/ann", "/home/ann/.local/share/pellora/default")]
    [InlineData("default", "", "/home/ann", "/home/ann/.local/share/pellora/default")]
    [InlineData("default", "relative/data", "/home/ann", "/home/ann/.local/share/pellora/default")]
    [InlineData("/tmp/check/a", "/data", "/home/ann", "/tmp/check/a")]
    [InlineData("/tmp/check/../b", "/data", "/home/ann", "/tmp/b")]
    public void APlainNameLivesUnderThePelloraFolderAndAPathIsUsedAsItIs(string name, string? dataHome, string home, string expected)
    {
        Assert.Equal(expected, ProfileFolder.Resolve(name, dataHome, home));
    }

    /// <summary>
    /// Only a name that is a dot segment as a whole is refused for its dots, which is why
    /// "..hidden" passes above. Backslashes are refused even where they do not separate folders.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("..\\..\\etc")]
    [InlineData("a\0b")]
    [InlineData("line\nbreak")]
    public void ANameThatWouldLeaveThePelloraFolderIsRefused(string name)
    {
        Assert.False(ProfileFolder.IsUsable(name, out var reason));
        Assert.NotEmpty(reason);
        // Resolve must refuse the same names itself, so a caller that skips IsUsable gets an
        // exception, not a folder.
        Assert.Throws<ArgumentException>(() => ProfileFolder.Resolve(name, "/data", "/home/ann"));
    }
}
