using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.Versioning;
using Pellora.Engine.Platform;

namespace Pellora.Desktop.Host;

/// <summary>
/// Reminders through the freedesktop notification service, by way of <c>notify-send</c>. A desktop
/// keeps no reminder for a program that has closed, so a reminder waits in this process and shows
/// when it falls due while the game is still open behind other windows; closing the game drops it.
/// </summary>
internal sealed class DesktopNotifications : INotifications
{
    private const string Program = "notify-send";
    private readonly string program;
    private readonly List<Timer> pending = [];
    private readonly Lock gate = new();

    internal DesktopNotifications(string program) => this.program = program;

    /// <summary>The desktop's service when <c>notify-send</c> is installed; otherwise reminders go nowhere.</summary>
    public static INotifications Create() =>
        !OperatingSystem.IsWindows() && FindOnPath(Program, Environment.GetEnvironmentVariable("PATH")) is { } found
            ? new DesktopNotifications(found)
            : new NoNotifications();

    [UnsupportedOSPlatform("windows")]
    internal static string? FindOnPath(string name, string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate) && (File.GetUnixFileMode(candidate) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0)
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>
    /// The title and the text go as arguments of their own, after the end of the options, so no text
    /// can turn into an option or reach a shell.
    /// </summary>
    internal static ProcessStartInfo Command(string program, string title, string text)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in new[] { "--app-name=Pellora", "--", title, text })
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }

    public void Schedule(string title, string text, TimeSpan delay)
    {
        lock (gate)
        {
            Timer? timer = null;
            timer = new Timer(_ => Fire(timer!, title, text));
            pending.Add(timer);
            timer.Change(delay < TimeSpan.Zero ? TimeSpan.Zero : delay, Timeout.InfiniteTimeSpan);
        }
    }

    public void CancelAll()
    {
        lock (gate)
        {
            foreach (var timer in pending)
            {
                timer.Dispose();
            }

            pending.Clear();
        }
    }

    private void Fire(Timer timer, string title, string text)
    {
        lock (gate)
        {
            // Cancelled while this callback was already on its way.
            if (!pending.Remove(timer))
            {
                return;
            }

            timer.Dispose();
        }

        try
        {
            using var shown = Process.Start(Command(program, title, text));
        }
        catch (Exception e) when (e is Win32Exception or IOException)
        {
            // A reminder that cannot be shown is not worth disturbing the game for.
        }
    }
}
