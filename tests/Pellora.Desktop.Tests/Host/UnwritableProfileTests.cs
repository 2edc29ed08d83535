/*
 * Starts the desktop program with a profile whose settings file cannot be opened, and expects exit
 * status 2, one error line and no screenshot. Where no window can be opened, the test returns
 * early and passes without checking anything.
 */
using Xunit.Abstractions;

namespace Pellora.Desktop.Tests.Host;

public sealed class UnwritableProfileTests(ITestOutputHelper output)
{
    [Fact]
    public async Task A_profile_that_cannot_hold_its_settings_is_refused_with_one_line_naming_the_file_before_the_window_opens()
    {
        if (!DesktopProgram.CanOpenWindow())
        {
            output.WriteLine("Skipped: there is no display and no xvfb-run to make one.");
            return;
        }

        var folder = Directory.CreateTempSubdirectory("pellora-unwritable-").FullName;
        try
        {
            var profile = Path.Combine(folder, "profile");
            // A directory that already bears the settings file's name stops it from being opened
            // as a file whatever rights the test runs with; a read-only folder would not stop
            // root.
            Directory.CreateDirectory(Path.Combine(profile, "settings.db"));
            var shot = Path.Combine(folder, "shot.png");

            var (status, errors) = await DesktopProgram.Run(folder, "--profile", profile, "--screenshot", shot, "--frames", "1");

            Assert.Equal(2, status);
            var line = Assert.Single(errors.Trim().Split('\n'));
            Assert.StartsWith($"pellora-desktop: --profile {profile}: ", line);
            Assert.Contains(Path.Combine(profile, "settings.db"), line);
            Assert.False(File.Exists(shot));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
