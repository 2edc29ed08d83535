using System.Globalization;
using Pellora.Engine.Input;

namespace Pellora.Desktop.Host;

/// <summary>The desktop program's command line.</summary>
internal sealed record DesktopOptions
{
    public const string Usage = """
        Usage: pellora-desktop [options]

          --size WxH          window size in pixels (default 540x960)
          --level N|FILE      start straight into level N, or into a level file
          --seed N            seed of the game's random numbers (default: from the clock)
          --profile NAME      settings profile, kept in $XDG_DATA_HOME/pellora/NAME (default "default");
                              a NAME with a '/' is a folder used as it is
          --screenshot FILE   draw --frames frames at 1/60 s each, save the window as a PNG and exit
          --frames N          frames to draw before the screenshot (default 60; after the script, if any)
          --script FILE       play input events from a file first: tap X Y, drag X1 Y1 X2 Y2 ...,
                              key Escape, wait SECONDS, shot FILE.png (points on the 1080x1920 canvas)
          --record FILE       write every input event with its frame number, the level, the seed and the
                              window size into FILE when the window closes; pellora replay FILE plays it
          --replay FILE       play a recording at 60 frames a second, then leave the window to the player
                              (a hand-written --script file works too); the file's level, seed and size
                              lines are used unless --level, --seed or --size say otherwise
          --verbose           show the whole log on standard error, not only warnings and errors
          --help              show this text

        While recording, and while a script or a recording plays, every frame advances the game by
        exactly 1/60 s however long it really took: game time follows the frame count alone, so the
        same file gives the same game on every run and every machine.
        """;

    public int Width { get; private init; } = 540;

    public int Height { get; private init; } = 960;

    public string? Level { get; private init; }

    public int? Seed { get; private init; }

    public string Profile { get; private init; } = "default";

    public string? Screenshot { get; private init; }

    public int Frames { get; private init; } = 60;

    public string? Script { get; private init; }

    public string? Record { get; private init; }

    public string? Replay { get; private init; }

    /// <summary>--size was given, so it wins over the size a replayed file was recorded at.</summary>
    public bool SizeGiven { get; private init; }

    public bool Help { get; private init; }

    public bool Verbose { get; private init; }

    /// <returns>false with a one-line <paramref name="error"/> when the command line cannot be used.</returns>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = "";
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "--help" or "-h")
            {
                options = options with { Help = true };
                continue;
            }

            if (name == "--verbose")
            {
                options = options with { Verbose = true };
                continue;
            }

            if (!Known(name))
            {
                error = $"unknown option '{name}'";
                return false;
            }

            if (!seen.Add(name))
            {
                error = $"{name} is given more than once";
                return false;
            }

            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{name} needs a value";
                return false;
            }

            var value = args[++i];
            if (!Apply(ref options, name, value, out error))
            {
                return false;
            }
        }

        if (seen.Contains("--frames") && options.Screenshot is null)
        {
            error = "--frames only goes with --screenshot";
            return false;
        }

        if (options.Script is not null && options.Replay is not null)
        {
            error = "--script and --replay cannot be played together; give one";
            return false;
        }

        return true;
    }

    private static bool Known(string name) => name is "--size" or "--level" or "--seed" or "--profile" or "--screenshot" or "--frames" or "--script" or "--record" or "--replay";

    private static bool Apply(ref DesktopOptions options, string name, string value, out string error)
    {
        error = "";
        switch (name)
        {
            case "--size":
                if (!ScreenSize.TryParse(value, out var size))
                {
                    error = $"--size wants WIDTHxHEIGHT in pixels, each from {ScreenSize.Smallest} to {ScreenSize.Largest}, like 540x960; got '{value}'";
                    return false;
                }

                options = options with { Width = size.Width, Height = size.Height, SizeGiven = true };
                return true;
            case "--level":
                if (value.Trim().Length == 0)
                {
                    error = "--level wants a level number or a level file";
                    return false;
                }

                options = options with { Level = value };
                return true;
            case "--seed":
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                {
                    error = $"--seed wants a whole number from {int.MinValue} to {int.MaxValue}; got '{value}'";
                    return false;
                }

                options = options with { Seed = seed };
                return true;
            case "--profile":
                if (!ProfileFolder.IsUsable(value, out var reason))
                {
                    error = $"--profile '{value}' cannot be used: {reason}";
                    return false;
                }

                options = options with { Profile = value };
                return true;
            case "--screenshot":
                options = options with { Screenshot = value };
                return true;
            case "--script":
                options = options with { Script = value };
                return true;
            case "--record":
                options = options with { Record = value };
                return true;
            case "--replay":
                options = options with { Replay = value };
                return true;
            default:
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                {
                    error = $"--frames wants a whole number of at least 1; got '{value}'";
                    return false;
                }

                options = options with { Frames = frames };
                return true;
        }
    }
}
