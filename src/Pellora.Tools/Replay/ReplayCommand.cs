/*
 * Turns an input file into a printed final state. Define builds the command, whose action hands
 * the parsed values to Run; Run checks the path, loads the script and then takes one of two ways.
 * A session recording with no level given on the command line goes to SessionReplay, and anything
 * else is played as a single level by Replayer. For level, seed and size, a command-line value
 * wins over the file's own line, and only the size has a default. Bad input found here is thrown
 * as UsageException; a replay that completes returns 0.
 */
using System.Buffers;
using System.CommandLine;
using System.Text;
using System.Text.Json;
using Pellora.Engine.Input;
using Pellora.Engine.Logging;
using Pellora.Engine.Platform;
using Pellora.Engine.Resources;
using Pellora.Game.board;
using Pellora.Tools.Cli;
using Pellora.Tools.Play;

namespace Pellora.Tools.Replay;

/// <summary>
/// pellora replay FILE: a recording, or a script written by hand, played headless; the final state
/// is printed as the JSON of pellora play (of pellora game for a whole session), or with --hash as
/// the state hash line the window prints.
/// --level, --seed and --size stand in for the file's header lines, or replace them.
/// </summary>
public static class ReplayCommand
{
    public static Command Define(TextWriter output, TextWriter error)
    {
        var file = new Argument<string>("FILE") { Description = "a recording, or a hand-written input script" };
        var json = TypedOption.Flag("--json", "print the final state as JSON (the default)");
        var hash = TypedOption.Flag("--hash", "print the state hash line the window prints when it records");
        var level = TypedOption.Text("--level", "N|FILE", "the level to play, instead of the file's level line");
        // The null default marks the option as absent, so Run can tell it from a given 0 and fall
        // back to the file's seed line.
        var seed = TypedOption.Of<int?>("--seed", "N", "the seed, instead of the file's seed line", text => TypedOption.WholeValue("--seed", text), null);
        var size = TypedOption.Of<ScreenSize?>("--size", "WxH", "the window size, instead of the file's size line", Size, null);
        var command = new Command("replay", "play recorded (or hand-written) input headless, frame by frame at 1/60 s as the window does, and print the final state as play does")
        {
            file, json, hash, level, seed, size,
        };
        command.SetAction(parse => Run(parse.GetValue(file)!, parse.GetValue(level), parse.GetValue(seed), parse.GetValue(size), parse.GetValue(hash), output, error));
        return command;
    }

    public static int Run(string path, string? levelGiven, int? seedGiven, ScreenSize? sizeGiven, bool hash, TextWriter output, TextWriter error)
    {
        if (PathCheck.Readable(path) is { } unreadable)
        {
            throw new UsageException($"{path}: {unreadable}");
        }

        var script = Load(path);
        // Giving --level makes this test fail even for a session recording, whose steps are then
        // played on that one level by the code below.
        if (script.Session is { } session && levelGiven is null)
        {
            return SessionReplay.Run(path, script, session, seedGiven ?? script.Seed ?? throw new UsageException($"{path}: there is no seed line; give one (seed N) or --seed"), sizeGiven ?? script.Size ?? Replayer.DefaultSize, hash, output, error);
        }

        var level = levelGiven ?? script.LevelFrom(path)
            ?? throw new UsageException($"{path}: there is no level line; give one (level N or level FILE) or --level");
        var seed = seedGiven ?? script.Seed
            ?? throw new UsageException($"{path}: there is no seed line; give one (seed N) or --seed");
        var size = sizeGiven ?? script.Size ?? Replayer.DefaultSize;
        // Checked before the game is built, so a level that cannot be played is refused without
        // running a frame.
        if (PlayableLevel.Problem(level, FolderResources.BesideProgram()) is { } problem)
        {
            throw new UsageException(problem);
        }

        var game = Replayer.Play(script, level, seed, size);
        if (hash)
        {
            // The line the window prints when it closes, to set beside it.
            output.WriteLine("final state hash: " + StateHash.Of(game.Level));
            return 0;
        }

        var buffer = new ArrayBufferWriter<byte>();
        // The writer buffers; disposing it flushes the last bytes, so the buffer must not be read
        // until this block has closed.
        using (var json = new Utf8JsonWriter(buffer))
        {
            StateJson.Write(json, game.Level, game.Events);
        }

        output.WriteLine(Encoding.UTF8.GetString(buffer.WrittenSpan));
        return 0;
    }

    /// <summary>
    /// The result is nullable only to fit the option's type: text that does not parse throws and
    /// never comes back as null, which would look like an absent option.
    /// </summary>
    private static ScreenSize? Size(string text) => ScreenSize.TryParse(text, out var given)
        ? given
        : throw new UsageException($"--size expects WIDTHxHEIGHT, each from {ScreenSize.Smallest} to {ScreenSize.Largest}, not \"{Printable.Of(text)}\"");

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
            // Reading can still fail after the check in Run has passed, for example when the file
            // is removed in between.
            throw new UsageException($"{path}: {e.Message}");
        }
    }
}
