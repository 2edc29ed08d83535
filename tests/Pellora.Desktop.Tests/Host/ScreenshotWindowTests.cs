/*
 * Runs the desktop program on level 1 with a fixed seed until it saves a screenshot, then checks
 * the picture's size and variety of colour. DesktopProgram starts the process, and Raylib loads
 * the saved file in the test process. Without a display or xvfb-run the test writes a note and
 * passes.
 */
using Raylib_cs;
using Xunit.Abstractions;

namespace Pellora.Desktop.Tests.Host;

/// <summary>Runs the real program in a window (a virtual screen when there is none) and looks at its screenshot.</summary>
public sealed class ScreenshotWindowTests(ITestOutputHelper output)
{
    [Fact]
    public async Task TheProgramSavesAScreenshotOfTheGame()
    {
        if (!DesktopProgram.CanOpenWindow())
        {
            output.WriteLine("Skipped: there is no display and no xvfb-run to make one.");
            return;
        }

        var folder = Directory.CreateTempSubdirectory("pellora-window-").FullName;
        try
        {
            var shot = Path.Combine(folder, "shot.png");
            var (status, errors) = await DesktopProgram.Run(folder,
                "--screenshot", shot, "--frames", "150", "--level", "1", "--seed", "7", "--profile", Path.Combine(folder, "profile"));

            Assert.True(status == 0, $"exit status {status}: {errors}");
            // The pixels live in native memory that the garbage collector does not free, hence the
            // inner try and UnloadImage.
            var image = Raylib.LoadImage(shot);
            try
            {
                Assert.Equal((540, 960), (image.Width, image.Height));
                // A blank or barely drawn window has few colours, while a drawn scene passes 500
                // easily through its shading and smoothed edges.
                Assert.True(DistinctColours(image) > 500, "The screenshot is nearly a single colour.");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int DistinctColours(Image image)
    {
        var colours = new HashSet<int>();
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                // Packs red, green and blue into one number and drops alpha: 1, 2, 3 becomes
                // 0x010203. Pixels that differ only in alpha count once.
                colours.Add(c.R << 16 | c.G << 8 | c.B);
            }
        }

        return colours.Count;
    }
}
