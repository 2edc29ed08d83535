using Pellora.Game.scene;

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

        return DesktopHost.Run(options, StartScene.Build);
    }
}
