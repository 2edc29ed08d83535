using System.Diagnostics;
using Pellora.Engine.Storage;

namespace Pellora.Engine.Tests.Storage;

public sealed class ProfileLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_held_profile_is_refused_until_its_game_lets_it_go()
    {
        var first = ProfileLock.TryTake(folder.Path);
        Assert.NotNull(first);

        Assert.Null(ProfileLock.TryTake(folder.Path));

        first.Dispose();
        using var again = ProfileLock.TryTake(folder.Path);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_missing_profile_folder_is_made()
    {
        var profile = folder.File("new/profile");

        using var held = ProfileLock.TryTake(profile);

        Assert.NotNull(held);
        Assert.True(File.Exists(Path.Combine(profile, ProfileLock.FileName)));
    }

    [Fact]
    public async Task A_killed_holder_leaves_the_profile_free()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/flock"))
        {
            return;
        }

        // Another process takes the same operating-system lock on the file and is then killed, as a crash would end a game.
        var lockFile = Path.Combine(folder.Path, ProfileLock.FileName);
        using var holder = Process.Start(new ProcessStartInfo("/usr/bin/flock", [lockFile, "-c", "echo held; exec sleep 60"]) { RedirectStandardOutput = true })!;
        Assert.Equal("held", await holder.StandardOutput.ReadLineAsync());
        Assert.Null(ProfileLock.TryTake(folder.Path));

        holder.Kill(entireProcessTree: true);
        await holder.WaitForExitAsync();

        // The killed tree's last process may still be on its way out; the lock goes with it.
        ProfileLock? taken = null;
        for (var tries = 0; taken is null && tries < 100; tries++)
        {
            taken = ProfileLock.TryTake(folder.Path);
            if (taken is null)
            {
                await Task.Delay(50);
            }
        }

        using var held = taken;
        Assert.NotNull(taken);
    }
}
