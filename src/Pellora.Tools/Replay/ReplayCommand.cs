using System.Buffers;
using System.Text;
using System.Text.Json;
using Pellora.Engine.Input;
using Pellora.Game.board;
using Pellora.Tools.Cli;
using Pellora.Tools.Play;

namespace Pellora.Tools.Replay;

/// <summary>
/// pellora replay FILE: a recording, or a script written by hand, played headless; the final state
/// is printed as the JSON of pellora play, or with --hash as the state hash line the window prints.
/// --level, --seed and --size stand in for the file's header lines, or replace them.
/// </summary>
public static class ReplayCommand
{
    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        if (args.Count == 0 || args[0].StartsWith("--", StringComparison.Ordinal))
        {
            throw new UsageException("replay needs the input FILE to play");
        }

        var path = args[0];
        var options = new Arguments(args.Skip(1), new HashSet<string> { "--json", "--hash" });
        options.Only("--level", "--seed", "--size", "--json", "--hash");
        var script = Load(path);
        var level = options.Value("--level") ?? script.LevelFrom(path)
            ?? throw new UsageException($"{path}: there is no level line; give one (level N or level FILE) or --level");
        var seed = options.Value("--seed") is null ? script.Seed : options.Int("--seed", 0);
        var size = options.Value("--size") is { } text
            ? ScreenSize.TryParse(text, out var given) ? given : throw new UsageException($"--size expects WIDTHxHEIGHT, each from {ScreenSize.Smallest} to {ScreenSize.Largest}, not \"{text}\"")
            : script.Size ?? Replayer.DefaultSize;
        if (seed is null)
        {
            throw new UsageException($"{path}: there is no seed line; give one (seed N) or --seed");
        }

        var game = Replayer.Play(script, level, seed.Value, size);
        if (options.Flag("--hash"))
        {
            // The line the window prints when it closes, to set beside it.
            output.WriteLine("final state hash: " + StateHash.Of(game.Level));
            return 0;
        }

        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            StateJson.Write(json, game.Level, game.Events);
        }

        output.WriteLine(Encoding.UTF8.GetString(buffer.WrittenSpan));
        return 0;
    }

    private static ScriptFile Load(string path)
    {
        try
        {
            return InputScript.Read(File.ReadAllText(path), path);
        }
        catch (ScriptFormatException bad)
        {
            throw new UsageException(bad.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"{path}: {e.Message}");
        }
    }
}
