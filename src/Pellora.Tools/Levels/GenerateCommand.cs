using System.CommandLine;
using Pellora.Tools.Bot;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Levels;

/// <summary>
/// pellora levels generate: designs levels 31 onwards, calibrates each with the bots and writes
/// them as N.txt files. The same seed and program write the same files, byte for byte.
/// </summary>
public static class GenerateCommand
{
    /// <summary>The hand-made levels come before this one.</summary>
    public const int FirstGenerated = 31;

    /// <summary>Levels the map has.</summary>
    public const int LastLevel = 4200;

    public const int DefaultSeed = 9;

    /// <summary>
    /// By the ratios in the --runs help, 12 means 12 casual and 24 strong games to calibrate a
    /// level, then 48 strong and 12 casual to check it.
    /// </summary>
    public const int DefaultRuns = 12;

    public static Command Define(TextWriter output)
    {
        var from = TypedOption.Whole("--from", "first level to write", FirstGenerated, FirstGenerated, LastLevel);
        var to = TypedOption.Whole("--to", "last level to write", LastLevel, FirstGenerated, LastLevel);
        var seed = TypedOption.Whole("--seed", "seed of the whole run; the same seed writes the same files", DefaultSeed);
        var runs = TypedOption.Whole("--runs", "calibration games per level for the casual bot (the strong bot plays twice as many; the check of a finished level plays four times as many strong games and as many casual ones)", DefaultRuns, 2, BotCommand.MostRuns);
        var jobs = TypedOption.Whole("--jobs", "games played side by side, each in a process of its own (the cores, at most 8, by default)", Math.Min(Environment.ProcessorCount, 8), 1, BotCommand.MostJobs);
        var dir = TypedOption.Of<string?>("--out", "DIR", "where the N.txt files go; the shipped levels only with --in-place", Folder, null);
        var inPlace = TypedOption.Flag("--in-place", "write over the shipped levels, the source tree's content/Levels");
        var report = TypedOption.OutputFile("--report", "also write each level's target and calibrated win rates as tab-separated lines into FILE");
        var command = new Command("generate", "design levels, calibrate their limits and stars with the bots, and write them") { from, to, seed, runs, jobs, dir, inPlace, report };
        command.SetAction(parse => Run(
            new LevelGenerator.Settings(parse.GetValue(from), parse.GetValue(to), parse.GetValue(seed), parse.GetValue(runs), parse.GetValue(jobs), Destination(parse.GetValue(dir), parse.GetValue(inPlace))),
            parse.GetValue(report),
            output));
        return command;
    }

    /// <summary>
    /// The shipped levels are the game's own and are only written over when asked in so many
    /// words, since a run with a wrong option would otherwise replace them without a trace.
    /// </summary>
    private static string Destination(string? dir, bool inPlace)
    {
        if (dir is null)
        {
            return inPlace ? SourceLevels() : throw new UsageException("levels generate needs --out DIR to write into (or --in-place to write over the shipped levels)");
        }

        var shipped = ShippedFolders().Any(folder => string.Equals(folder, Path.TrimEndingDirectorySeparator(dir), StringComparison.Ordinal));
        return (shipped, inPlace) switch
        {
            (true, false) => throw new UsageException($"--out {dir}: is the shipped levels' folder; give --in-place to write over them"),
            (false, true) => throw new UsageException($"--out {dir} and --in-place name two folders; give one"),
            _ => dir,
        };
    }

    /// <summary>The source tree's levels and the copy beside the program.</summary>
    private static IEnumerable<string> ShippedFolders()
    {
        yield return Path.Combine(AppContext.BaseDirectory, "content", "Levels");
        if (SourceTree() is { } tree)
        {
            yield return Path.Combine(tree, "content", "Levels");
        }
    }

    public static int Run(LevelGenerator.Settings settings, string? report, TextWriter output)
    {
        // Equal ends pass and give a single level; --from 50 with --to 40 stops here.
        if (settings.From > settings.To)
        {
            throw new UsageException($"--from {settings.From} comes after --to {settings.To}");
        }

        try
        {
            return LevelGenerator.Run(settings, report, output);
        }
        catch (BotFailedException problem)
        {
            throw new UsageException(problem.Message);
        }
    }

    /// <summary>
    /// The folder must already exist, and its full path no longer depends on the working directory.
    /// </summary>
    private static string Folder(string text) =>
        Directory.Exists(text) ? Path.GetFullPath(text) : throw new UsageException($"--out: {text} is not a folder");

    /// <summary>The content/Levels of the source tree this program was built from.</summary>
    private static string SourceLevels() =>
        SourceTree() is { } tree ? Path.Combine(tree, "content", "Levels") : throw new UsageException("--in-place: no source tree around the program to find content/Levels in");

    private static string? SourceTree()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pellora.sln")))
            {
                return dir.FullName;
            }
        }

        return null;
    }
}
