/*
 * Checks how reminders are handed to the notify-send program, using a shell script that stands in
 * for it in a temporary folder. FakeProgram writes the script, DesktopNotifications runs it when a
 * reminder falls due, and the script leaves its arguments in a file the tests read. The run
 * happens in another process, so the tests wait for the script's marker file before reading.
 */
using System.Runtime.Versioning;
using Pellora.Desktop.Host;

namespace Pellora.Desktop.Tests.Host;

/// <summary>
/// The Unix file modes set below do not exist on Windows. The attribute only informs the platform
/// analyser; it does not skip the tests.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class DesktopNotificationsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellora-notify-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_service_is_found_on_the_path_only_as_a_program(bool executable, bool found)
    {
        var program = FakeProgram(executable);

        // The first path entry does not exist, so the search has to carry on to the second. A file
        // without the execute bit counts as not found.
        Assert.Equal(found ? program : null, DesktopNotifications.FindOnPath("notify-send", "/nonexistent:" + folder));
    }

    [Fact]
    public void A_due_reminder_reaches_the_program_as_plain_arguments()
    {
        var program = FakeProgram(executable: true);
        var notifications = new DesktopNotifications(program);
        // Quotes, a semicolon, a command substitution and backticks would all change or run if the
        // text passed through a shell.
        var text = "Spots are awaiting..It's time; $(touch oops) `x` -n";

        notifications.Schedule("-Pellora", text, TimeSpan.Zero);

        var output = Path.Combine(folder, "args");
        // The args file appears as soon as the script opens it, perhaps still empty, so the wait
        // is for the marker made afterwards.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(output + ".done"), TimeSpan.FromSeconds(20)), "notify-send was not run");
        // The title starts with a dash, so "--" has to come before it or it would be read as an
        // option.
        Assert.Equal(["--app-name=Pellora", "--", "-Pellora", text], File.ReadAllLines(output));
        Assert.False(File.Exists(Path.Combine(folder, "oops")));
    }

    [Fact]
    public void A_cancelled_reminder_is_never_shown()
    {
        var program = FakeProgram(executable: true);
        var notifications = new DesktopNotifications(program);

        notifications.Schedule("Pellora", "later", TimeSpan.FromHours(1));
        notifications.CancelAll();
        notifications.Schedule("Pellora", "now", TimeSpan.Zero);

        var output = Path.Combine(folder, "args");
        Assert.True(SpinWait.SpinUntil(() => File.Exists(output + ".done"), TimeSpan.FromSeconds(20)), "notify-send was not run");
        // The body is the last argument and so the last line. A reminder scheduled after CancelAll
        // must still be shown.
        Assert.Equal("now", File.ReadAllLines(output)[^1]);
    }

    // Writes its arguments one per line, then marks that it has finished writing them.
    private string FakeProgram(bool executable)
    {
        var path = Path.Combine(folder, "notify-send");
        var output = Path.Combine(folder, "args");
        File.WriteAllText(path, $"#!/bin/sh\nprintf '%s\\n' \"$@\" > '{output}'\ntouch '{output}.done'\n");
        File.SetUnixFileMode(path, executable ? UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute : UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return path;
    }
}
