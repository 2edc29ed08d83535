using System.Buffers;
using System.CommandLine;
using System.Text;
using System.Text.Json;
using Pellora.Engine.Logging;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Game;

/// <summary>
/// pellora game: the whole game headless on a profile folder, driven by a script of player lines,
/// with the state printed as JSON by dump lines and after the last line.
/// </summary>
public static class GameCommand
{
    private const string ScriptLines = """
        the lines to play, one a line, # for comments:
          tap PATH                  press and release on the shown object at PATH under the scene root
          press POPUP HANDLER [N]   the N-th shown button of POPUP whose handler is HANDLER (GUIEvents: the global buttons)
          map LEVEL | play          a level's button on the map | the main menu's play button
          chain C,R C,R ...         a chain on the board (row 0 at the top)
          boost NAME | place C,R    pick an in-level booster | place it on a cell
          key Escape                the back key
          call DataReset | call BuyTicketsButton N | call OnInfiniteLife MINUTES
          wait SECONDS              game time and the local clock move on together
          clock +SECONDS            only the local clock moves
          restart [+SECONDS]        close the game as the window does, let time pass, start again
          kill [+SECONDS]           the same, ended at once as a crash
          set KEY VALUE | unset KEY write the settings store directly and flush
          dump                      print the state now
        a line that cannot be carried out stops the run with FILE:LINE: problem and exit 2
        """;

    public static Command Define(TextWriter output, TextWriter error)
    {
        var profile = new Option<string>("--profile") { Description = "the profile folder (created when missing)", HelpName = "DIR", Required = true };
        var seed = TypedOption.Whole("--seed", "seed of the game's random numbers", 1);
        var levels = TypedOption.Text("--levels", "DIR", "level N is read from DIR/N.txt where that file exists, else from the shipped files");
        var script = new Option<string>("--script") { Description = ScriptLines, HelpName = "FILE", Required = true };
        var json = TypedOption.Flag("--json", "print each state as one line");
        var command = new Command("game", "the whole game headless from its start on a profile folder, driven by a script; prints the state as JSON after the last line")
        {
            profile, seed, levels, script, json,
        };
        command.SetAction(parse => Run(
            new GameOptions(parse.GetValue(profile)!, parse.GetValue(seed), parse.GetValue(levels), parse.GetValue(script)!, parse.GetValue(json)),
            output,
            error));
        return command;
    }

    public static int Run(GameOptions options, TextWriter output, TextWriter error)
    {
        if (options.Levels is { } levels && !Directory.Exists(levels))
        {
            throw new UsageException($"--levels {levels}: no such folder");
        }

        if (File.Exists(options.Profile))
        {
            throw new UsageException($"--profile {options.Profile}: is a file, not a profile folder");
        }

        IReadOnlyList<ScriptLine> script;
        try
        {
            script = GameScript.Read(options.Script);
        }
        catch (ScriptLineException unreadable)
        {
            throw new UsageException(unreadable.Message);
        }

        var shipped = FolderResources.BesideProgram();
        IResources resources = options.Levels is { } dir ? new LayeredResources(new LevelFolderResources(dir), shipped) : shipped;
        var folder = Path.GetFullPath(options.Profile);
        ProfileLock? held;
        try
        {
            held = ProfileLock.TryTake(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"--profile {options.Profile}: the folder cannot be used: {e.Message}");
        }

        // Restarts and crashes within the run are one game's: the lock is held across them.
        using var profileLock = held ?? throw new UsageException($"--profile {options.Profile}: the profile is in use by another game; close that game first, or give another --profile");
        using var session = new GameSession(folder, options.Seed, resources, error);
        try
        {
            session.Start();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"--profile {options.Profile}: the folder cannot be used: {e.Message}");
        }
        catch (InvalidOperationException stuck)
        {
            error.WriteLine("pellora: " + Printable.Of(stuck.Message, Printable.Line));
            return 1;
        }

        var runner = new LineRunner(session, () => Print(session, output, options.Json));
        foreach (var line in script)
        {
            try
            {
                runner.Run(line);
            }
            catch (ScriptLineException stopped)
            {
                Print(session, output, options.Json);
                error.WriteLine("pellora: " + Printable.Of(stopped.Message, Printable.Line));
                return 2;
            }
            catch (Exception failed) when (failed is ComponentFailedException or InvalidOperationException)
            {
                error.WriteLine("pellora: " + Printable.Of($"{line.Where}: the game failed: {failed.Message}", Printable.Line));
                return 1;
            }
        }

        Print(session, output, options.Json);
        return 0;
    }

    private static void Print(GameSession session, TextWriter output, bool compact)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = !compact }))
        {
            GameStateJson.Write(json, session);
        }

        output.WriteLine(Encoding.UTF8.GetString(buffer.WrittenSpan));
    }
}
