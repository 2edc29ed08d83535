using System.Buffers;
using System.Text;
using System.Text.Json;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Game;

/// <summary>
/// pellora game: the whole game headless on a profile folder, driven by a script of player lines,
/// with the state printed as JSON by dump lines and after the last line.
/// </summary>
public static class GameCommand
{
    public static int Run(Arguments args, TextWriter output, TextWriter error)
    {
        args.Only("--profile", "--seed", "--levels", "--script", "--json");
        var options = new GameOptions(args.Required("--profile"), args.Int("--seed", 1), args.Value("--levels"), args.Required("--script"), args.Flag("--json"));
        return Run(options, output, error);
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

        var script = GameScript.Read(options.Script);
        var shipped = FolderResources.BesideProgram();
        IResources resources = options.Levels is { } dir ? new LayeredResources(new LevelFolderResources(dir), shipped) : shipped;
        using var session = new GameSession(Path.GetFullPath(options.Profile), options.Seed, resources, error);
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
            error.WriteLine("pellora: " + stuck.Message);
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
                error.WriteLine("pellora: " + stopped.Message);
                return 2;
            }
            catch (Exception failed) when (failed is ComponentFailedException or InvalidOperationException)
            {
                error.WriteLine("pellora: " + ScriptText.Show($"{line.Where}: the game failed: {failed.Message}"));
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
