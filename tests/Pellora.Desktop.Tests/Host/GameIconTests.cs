/*
 * Checks the icon writer by having it write into a temporary folder and reading the pictures back
 * through raylib. Write returns null on success and a message on failure, and both results are
 * covered.
 */
using Pellora.Desktop.Host;
using Raylib_cs;

namespace Pellora.Desktop.Tests.Host;

public sealed class GameIconTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellora-icons-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void EverySizeIsARoundedTileWithClearCornersAndAnOpaqueMiddle()
    {
        Assert.Null(GameIcon.Write(Path.Combine(folder, "icons")));

        foreach (var size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
        {
            var image = Raylib.LoadImage(Path.Combine(folder, "icons", $"pellora-{size}.png"));
            try
            {
                Assert.Equal((size, size), (image.Width, image.Height));
                // Alpha 0 in the corner shows the rounding, and 255 at the centre a solid tile.
                Assert.Equal(0, Raylib.GetImageColor(image, 0, 0).A);
                Assert.Equal(255, Raylib.GetImageColor(image, size / 2, size / 2).A);
            }
            finally
            {
                // Image pixels live in native memory, so they are freed here even when an
                // assertion throws.
                Raylib.UnloadImage(image);
            }
        }
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsNamed()
    {
        // A plain file stands where a parent folder is needed, so creating the folder below it
        // must fail.
        File.WriteAllText(Path.Combine(folder, "file"), "");

        var problem = GameIcon.Write(Path.Combine(folder, "file", "icons"));

        Assert.NotNull(problem);
        Assert.StartsWith($"--icons {Path.Combine(folder, "file", "icons")}:", problem);
    }
}
