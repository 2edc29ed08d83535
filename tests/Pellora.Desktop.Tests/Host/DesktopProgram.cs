/*
 * Starts the desktop program as a separate process for the window tests and returns its exit
 * status and error text. Callers ask CanOpenWindow first and skip when it says no, because Run
 * takes for granted that a display or xvfb-run exists. With a display, dotnet is started directly;
 * without one, xvfb-run is started and given the dotnet command to run.
 */
using System.Diagnostics;

namespace Pellora.Desktop.Tests.Host;

/// <summary>Runs the built desktop program in a window: on the display there is, or under xvfb-run.</summary>
internal static class DesktopProgram
{
    private static readonly string? Display = Environment.GetEnvironmentVariable("DISPLAY");
    private static readonly string? VirtualScreen = FindOnPath("xvfb-run");

    /// <summary>False when there is no display and none can be made; CI asks for the window check and then fails instead.</summary>
    public static bool CanOpenWindow()
    {
        // An empty DISPLAY counts as none, here and in Run, so both choose the same way.
        var possible = !string.IsNullOrEmpty(Display) || VirtualScreen is not null;
        Assert.True(possible || Environment.GetEnvironmentVariable("PELLORA_REQUIRE_WINDOW") != "1", "No display and no xvfb-run, but the window check is required.");
        return possible;
    }

    /// <returns>The exit status and what the program wrote on standard error.</returns>
    public static async Task<(int Status, string Errors)> Run(string folder, params string[] args)
    {
        var start = new ProcessStartInfo
        {
            FileName = string.IsNullOrEmpty(Display) ? VirtualScreen! : Dotnet(),
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = folder,
        };
        if (string.IsNullOrEmpty(Display))
        {
            // "-a" picks a free display number, so runs side by side do not collide. "-s" takes
            // the screen settings as one argument, and the command to run follows.
            foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x1024x24", Dotnet() })
            {
                start.ArgumentList.Add(arg);
            }
        }

        // The program is looked for beside the test assembly, so the build has to place it there.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "pellora-desktop.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var run = Process.Start(start)!;
        // Both streams are drained while the program runs; a full pipe would block it and the wait
        // would never end.
        var errors = run.StandardError.ReadToEndAsync();
        _ = run.StandardOutput.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        try
        {
            await run.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            // Under xvfb-run the program is a child process, so killing only the started process
            // could leave it running.
            run.Kill(entireProcessTree: true);
            Assert.Fail("The program did not finish within three minutes.");
        }

        return (run.ExitCode, await errors);
    }

    /// <summary>
    /// Reuses the dotnet that runs the tests when there is one, which keeps the same installation;
    /// otherwise the PATH decides.
    /// </summary>
    private static string Dotnet() =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, name);
            // An empty PATH entry would turn the candidate into a bare name, looked up in the
            // current folder, so it is passed over.
            if (folder.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
