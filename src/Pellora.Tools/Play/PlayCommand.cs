using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Play;

/// <summary>
/// pellora play: a level file played headless to Playing, then the scripted placements and
/// chains through the real input, each chain followed by time until the board settles; the
/// final state is printed as one JSON object.
/// </summary>
public static class PlayCommand
{
    /// <summary>The longest a chain may take to settle before the run is reported as stuck.</summary>
    public const double SettleTimeout = 60;

    public static int Run(Arguments args, TextWriter output)
    {
        args.Only("--level", "--seed", "--json", "--moves", "--wait", "--place");
        var file = args.Required("--level");
        var chains = MoveScript.ParseMoves(args.Value("--moves"));
        var places = args.All("--place").Select(MoveScript.ParsePlace).ToList();
        var wait = Seconds(args.Value("--wait"));
        if (!File.Exists(file))
        {
            throw new UsageException($"{file}: no such level file");
        }

        // A bare number would be read as a level number, not a file.
        var path = file.All(char.IsAsciiDigit) ? "./" + file : file;
        var game = new HeadlessGame(path, args.Int("--seed", 1));
        if (!game.RunToPlaying())
        {
            throw new UsageException(game.Failure ?? $"{file}: the level did not reach Playing within 60 s of game time");
        }

        foreach (var (col, row, kind) in places)
        {
            if (!game.Place(col, row, kind))
            {
                throw new UsageException($"--place {col},{row},{kind}: there is no dot in that cell");
            }
        }

        game.Settle(SettleTimeout);
        foreach (var chain in chains)
        {
            game.Drag(chain);
            if (!game.Settle(SettleTimeout))
            {
                game.Events.Add("timeout");
            }
        }

        if (wait > 0)
        {
            game.Host.RunFor(wait);
        }

        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            StateJson.Write(json, game.Level, game.Events);
        }

        output.WriteLine(Encoding.UTF8.GetString(buffer.WrittenSpan));
        return 0;
    }

    private static double Seconds(string? text)
    {
        if (text is null)
        {
            return 0;
        }

        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= 0 && value <= 3600
            ? value
            : throw new UsageException($"--wait expects seconds from 0 to 3600, not \"{text}\"");
    }
}
