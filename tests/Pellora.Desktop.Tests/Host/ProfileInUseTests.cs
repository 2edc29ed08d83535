/*
 * Holds a profile's lock in the test process, starts the real program on the same profile and
 * expects it to give up with status 2.
 */
using Pellora.Engine.Storage;
using Xunit.Abstractions;

namespace Pellora.Desktop.Tests.Host;

public sealed class ProfileInUseTests(ITestOutputHelper output)
{
    [Fact]
    public async Task A_second_game_on_a_profile_in_use_is_refused_with_one_line_and_leaves_the_profile_alone()
    {
        if (!DesktopProgram.CanOpenWindow())
        {
            output.WriteLine("Skipped: there is no display and no xvfb-run to make one.");
            return;
        }

        var folder = Directory.CreateTempSubdirectory("pellora-in-use-").FullName;
        try
        {
            var profile = Path.Combine(folder, "profile");
            // Disposed when the try block ends, so the lock outlasts the program's run and is
            // released before the folder is deleted.
            using var running = ProfileLock.TryTake(profile);
            Assert.NotNull(running);

            var (status, errors) = await DesktopProgram.Run(folder, "--profile", profile, "--screenshot", Path.Combine(folder, "shot.png"));

            Assert.Equal(2, status);
            Assert.Equal($"pellora-desktop: the profile '{profile}' is in use by another game; close that game first, or give another --profile", errors.Trim());
            // The lock file is the only file there, so the refused program added neither a save
            // nor a log.
            Assert.Equal([ProfileLock.FileName], Directory.GetFiles(profile).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
