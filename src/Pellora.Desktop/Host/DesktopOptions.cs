using System.Globalization;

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
          --help              show this text
        """;

    public int Width { get; private init; } = 540;

    public int Height { get; private init; } = 960;

    public string? Level { get; private init; }

    public int? Seed { get; private init; }

    public string Profile { get; private init; } = "default";

    public string? Screenshot { get; private init; }

    public int Frames { get; private init; } = 60;

    public string? Script { get; private init; }

    public bool Help { get; private init; }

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

        return true;
    }

    private static bool Known(string name) => name is "--size" or "--level" or "--seed" or "--profile" or "--screenshot" or "--frames" or "--script";

    private static bool Apply(ref DesktopOptions options, string name, string value, out string error)
    {
        error = "";
        switch (name)
        {
            case "--size":
                if (!TrySize(value, out var width, out var height))
                {
                    error = $"--size wants WIDTHxHEIGHT in pixels, each from 64 to 16384, like 540x960; got '{value}'";
                    return false;
                }

                options = options with { Width = width, Height = height };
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

    private static bool TrySize(string value, out int width, out int height)
    {
        width = height = 0;
        var parts = value.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 16384
            && height is >= 64 and <= 16384;
    }
}
