using System.Diagnostics;
using Raylib_cs;
using Xunit.Abstractions;

namespace Pellora.Desktop.Tests.Host;

/// <summary>Runs the real program in a window (a virtual screen when there is none) and looks at its screenshot.</summary>
public sealed class ScreenshotWindowTests(ITestOutputHelper output)
{
    [Fact]
    public async Task TheProgramSavesAScreenshotOfTheGame()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var virtualScreen = FindOnPath("xvfb-run");
        if (string.IsNullOrEmpty(display) && virtualScreen is null)
        {
            // CI asks for the window check by name, and there a missing screen is a failure, not a skip.
            Assert.True(Environment.GetEnvironmentVariable("PELLORA_REQUIRE_WINDOW") != "1", "No display and no xvfb-run, but the window check is required.");
            output.WriteLine("Skipped: there is no display and no xvfb-run to make one.");
            return;
        }

        var folder = Directory.CreateTempSubdirectory("pellora-window-").FullName;
        try
        {
            var shot = Path.Combine(folder, "shot.png");
            var start = new ProcessStartInfo
            {
                FileName = string.IsNullOrEmpty(display) ? virtualScreen! : Dotnet(),
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                WorkingDirectory = folder,
            };
            if (string.IsNullOrEmpty(display))
            {
                foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x1024x24", Dotnet() })
                {
                    start.ArgumentList.Add(arg);
                }
            }

            var program = Path.Combine(AppContext.BaseDirectory, "pellora-desktop.dll");
            foreach (var arg in new[] { program, "--screenshot", shot, "--frames", "150", "--level", "1", "--seed", "7", "--profile", Path.Combine(folder, "profile") })
            {
                start.ArgumentList.Add(arg);
            }

            using var run = Process.Start(start)!;
            var errors = run.StandardError.ReadToEndAsync();
            _ = run.StandardOutput.ReadToEndAsync();
            using (var patience = new CancellationTokenSource(TimeSpan.FromMinutes(3)))
            {
                try
                {
                    await run.WaitForExitAsync(patience.Token);
                }
                catch (OperationCanceledException)
                {
                    run.Kill(entireProcessTree: true);
                    Assert.Fail("The program did not finish its screenshot.");
                }
            }

            Assert.True(run.ExitCode == 0, $"exit status {run.ExitCode}: {await errors}");
            var image = Raylib.LoadImage(shot);
            try
            {
                Assert.Equal((540, 960), (image.Width, image.Height));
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
                colours.Add(c.R << 16 | c.G << 8 | c.B);
            }
        }

        return colours.Count;
    }

    private static string Dotnet() =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, name);
            if (folder.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
