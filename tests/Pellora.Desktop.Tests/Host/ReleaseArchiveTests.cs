/*
 * Tests built release archives from the outside. The Linux test unpacks the archive, runs the
 * launcher in a stripped environment, checks the profile's place and the version, and compares its
 * screenshot pixel by pixel with one from the development build. The Windows test only looks for
 * expected entries in the zip. Both depend on the folder named by the environment variable;
 * without it they write a note and return, which counts as a pass.
 */
using System.Diagnostics;
using System.IO.Compression;
using Raylib_cs;
using Xunit.Abstractions;

namespace Pellora.Desktop.Tests.Host;

/// <summary>
/// The downloads as a player gets them, built by scripts/release.sh into the folder named by
/// PELLORA_RELEASE_DIR; scripts/release-check.sh builds them and runs these under a virtual screen.
/// </summary>
public sealed class ReleaseArchiveTests(ITestOutputHelper output)
{
    private static readonly string? Archives = Environment.GetEnvironmentVariable("PELLORA_RELEASE_DIR");

    /// <summary>
    /// Shared by the released and the development run: the same level, seed, frame count and size
    /// are what make their pictures comparable.
    /// </summary>
    private static readonly string[] Shot = ["--level", "1", "--seed", "7", "--frames", "150", "--size", "540x960"];

    [Fact]
    public async Task TheLinuxArchiveDrawsTheGameFromASpacedPathWithNoSdkOnThePath()
    {
        if (Archives is null)
        {
            output.WriteLine("Skipped: PELLORA_RELEASE_DIR names no built release (scripts/release-check.sh sets it).");
            return;
        }

        var root = Directory.CreateTempSubdirectory("pellora-release-").FullName;
        try
        {
            var unpacked = Directory.CreateDirectory(Path.Combine(root, "My Games")).FullName;
            // This still runs with the test's own PATH; the narrow one below is only for the
            // launcher.
            Assert.Equal(0, Run("tar", unpacked, "-xzf", Single("pellora-*-linux-x64.tar.gz")));
            // Single also requires the archive to unpack into exactly one top folder, whose name
            // is used for the version check below.
            var launcher = Path.Combine(Directory.GetDirectories(unpacked).Single(), "pellora-game");

            // Only what the launcher itself needs is on the path, so a dotnet found there cannot be what runs the game.
            var bin = Directory.CreateDirectory(Path.Combine(root, "bin")).FullName;
            foreach (var tool in new[] { "sh", "dirname", "readlink" })
            {
                File.CreateSymbolicLink(Path.Combine(bin, tool), Which(tool));
            }

            var home = Directory.CreateDirectory(Path.Combine(root, "home")).FullName;
            var released = Path.Combine(root, "released.png");
            var start = new ProcessStartInfo(launcher) { WorkingDirectory = home, RedirectStandardError = true, RedirectStandardOutput = true };
            // Clearing first means that no variable of the test process, such as a DOTNET_ROOT,
            // can help the game start. What it does need is then put back by name.
            start.Environment.Clear();
            start.Environment["PATH"] = bin;
            start.Environment["HOME"] = home;
            // The game opens a real window, so it must reach the same display as the test, with
            // the same authority file.
            foreach (var display in new[] { "DISPLAY", "XAUTHORITY" })
            {
                start.Environment[display] = Environment.GetEnvironmentVariable(display);
            }

            start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
            start.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
            foreach (var arg in Shot.Append("--screenshot").Append(released))
            {
                start.ArgumentList.Add(arg);
            }

            using (var game = Process.Start(start)!)
            {
                // Both pipes are drained while the game runs. If nobody read them, a full pipe
                // could block the game and the wait below would time out.
                var errors = game.StandardError.ReadToEndAsync();
                _ = game.StandardOutput.ReadToEndAsync();
                Assert.True(game.WaitForExit(TimeSpan.FromMinutes(3)), "The released game did not finish within three minutes.");
                Assert.True(game.ExitCode == 0, $"exit status {game.ExitCode}: {await errors}");
            }

            // No --profile was passed, so the profile must be the default one under the data
            // folder set above.
            Assert.True(File.Exists(Path.Combine(home, "data", "pellora", "default", "settings.db")), "The profile is not under XDG_DATA_HOME.");

            // The archive's name and the program agree on the version, both read from the one place it is written.
            start.ArgumentList.Clear();
            start.ArgumentList.Add("--version");
            using (var version = Process.Start(start)!)
            {
                var said = (await version.StandardOutput.ReadToEndAsync()).Trim();
                await version.WaitForExitAsync();
                var name = Path.GetFileName(Path.GetDirectoryName(launcher))!;
                // The slice cuts the fixed ends off the folder name: "pellora-1.2.3-linux-x64"
                // leaves "1.2.3", and the program must say "Pellora 1.2.3".
                Assert.Equal("Pellora " + name["pellora-".Length..^"-linux-x64".Length], said);
            }

            var built = Path.Combine(root, "built.png");
            // The profile is a new folder of its own, so saved progress or settings cannot change
            // the picture.
            var (status, problems) = await DesktopProgram.Run(root, [.. Shot, "--screenshot", built, "--profile", Path.Combine(root, "built-profile")]);
            Assert.True(status == 0, $"the development build: exit status {status}: {problems}");
            Assert.Equal(0, DifferentPixels(released, built));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void TheWindowsArchiveHoldsTheGameItsToolsTheNativeLibraryAndTheContent()
    {
        if (Archives is null)
        {
            output.WriteLine("Skipped: PELLORA_RELEASE_DIR names no built release (scripts/release-check.sh sets it).");
            return;
        }

        using var zip = ZipFile.OpenRead(Single("pellora-*-win-x64.zip"));
        // Only ".zip" is removed, so dots in the version stay, and the archive must hold its files
        // under a folder with its own name.
        var top = Path.GetFileNameWithoutExtension(Single("pellora-*-win-x64.zip")) + "/";
        var names = zip.Entries.Select(e => e.FullName).ToHashSet();
        foreach (var wanted in new[] { "pellora-desktop.exe", "pellora.exe", "raylib.dll", "Raylib-cs.dll", "e_sqlite3.dll", "content/Levels/1.txt", "content/Fonts/DejaVuSans.ttf", "README.txt", "LICENCES/raylib.txt" })
        {
            Assert.Contains(top + wanted, names);
        }
    }

    /// <summary>
    /// Callers have already returned if Archives is null. Exactly one match is required, so a
    /// leftover archive of another version fails the test instead of being picked by chance.
    /// </summary>
    private static string Single(string pattern)
    {
        var found = Directory.GetFiles(Archives!, pattern);
        Assert.True(found.Length == 1, $"{Archives} holds {found.Length} files like {pattern}");
        return found[0];
    }

    private static int Run(string program, string folder, params string[] args)
    {
        using var run = Process.Start(new ProcessStartInfo(program, args) { WorkingDirectory = folder })!;
        run.WaitForExit();
        return run.ExitCode;
    }

    /// <summary>
    /// Finds a tool as a shell would, taking the first PATH folder that holds it; First throws if
    /// none does.
    /// </summary>
    private static string Which(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, tool))
            .First(File.Exists);

    /// <summary>
    /// Counts pixels whose red, green or blue differ at all; alpha is left out of the comparison.
    /// </summary>
    private static int DifferentPixels(string a, string b)
    {
        var first = Raylib.LoadImage(a);
        var second = Raylib.LoadImage(b);
        try
        {
            // Sizes are compared first because the loops use the first picture's bounds to read
            // both.
            Assert.Equal((first.Width, first.Height), (second.Width, second.Height));
            var different = 0;
            for (var y = 0; y < first.Height; y++)
            {
                for (var x = 0; x < first.Width; x++)
                {
                    var (p, q) = (Raylib.GetImageColor(first, x, y), Raylib.GetImageColor(second, x, y));
                    different += p.R != q.R || p.G != q.G || p.B != q.B ? 1 : 0;
                }
            }

            return different;
        }
        finally
        {
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(second);
        }
    }
}
