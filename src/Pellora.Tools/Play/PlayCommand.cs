using System.Buffers;
using System.Text;
using System.Text.Json;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Play;

/// <summary>pellora play: a level file played headless to Playing, its state printed as JSON.</summary>
public static class PlayCommand
{
    public static int Run(Arguments args, TextWriter output)
    {
        args.Only("--level", "--seed", "--json");
        var file = args.Required("--level");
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

        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            StateJson.Write(json, game.Level);
        }

        output.WriteLine(Encoding.UTF8.GetString(buffer.WrittenSpan));
        return 0;
    }
}
