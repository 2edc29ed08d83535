/*
 * Turns the command line into one outcome: a parse error or refused request prints one line on
 * standard error and returns 2, help, version and icon writing return 0, and otherwise the desktop
 * host runs and its result is the exit code.
 */
using Pellora.Engine.Resources;
using Pellora.Game.scene;
using Pellora.Game.ui;

namespace Pellora.Desktop.Host;

internal static class Program
{
    public static int Main(string[] args)
    {
        if (!DesktopOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"pellora-desktop: {error} (see --help)");
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        if (options.Version)
        {
            Console.WriteLine($"Pellora {VersionDetails.AppVersion}");
            return 0;
        }

        // Comes before the options.Problem check, so icons can be written even where that check
        // would refuse to start the game.
        if (options.Icons is { } icons)
        {
            if (GameIcon.Write(icons) is { } refusal)
            {
                Console.Error.WriteLine($"pellora-desktop: {refusal}");
                return 2;
            }

            return 0;
        }

        // Refused here, before the window opens, rather than shown in a window with no way on.
        if (options.Problem(FolderResources.BesideProgram()) is { } problem)
        {
            Console.Error.WriteLine($"pellora-desktop: {problem}");
            return 2;
        }

        // StartScene.Build is handed over as a method, not called here.
        return DesktopHost.Run(options, StartScene.Build);
    }
}
