using System.Diagnostics;
using System.Globalization;
using Pellora.Engine.Resources;
using Pellora.Tools.Cli;
using Pellora.Tools.Play;

namespace Pellora.Tools.Bot;

/// <summary>
/// pellora bot: plays each level to its end, many times with different seeds, and reports per
/// level how often the bot won, its stars, what it had left, its score and any faulty run.
/// Exit status 1 when any run was stuck or timed out: those are bugs of the game.
/// </summary>
public static class BotCommand
{
    public const int MostRuns = 100_000;

    public const int MostJobs = 256;

    public static int Run(Arguments args, TextWriter output)
    {
        args.Only("--levels", "--runs", "--seed", "--jobs", "--json", "--plot", "--dir");
        var levels = LevelRange.Parse(args.Required("--levels"));
        var runs = Count(args, "--runs", 50, MostRuns);
        var seed = args.Int("--seed", 1);
        var jobs = Count(args, "--jobs", 1, MostJobs);
        var json = Writable(args, "--json");
        var plot = Writable(args, "--plot");
        var folder = Path.GetFullPath(args.Value("--dir") ?? BotResources.DefaultFolder);
        if (!Directory.Exists(folder))
        {
            throw new UsageException($"--dir: {folder} is not a folder");
        }

        var resources = new BotResources(folder, FolderResources.BesideProgram());
        var infos = levels.Select(level => Describe(level, seed, resources)).ToList();
        var list = levels.SelectMany(level => Enumerable.Range(0, runs).Select(k => new BotJob(level, unchecked(seed + k)))).ToList();
        var clock = Stopwatch.StartNew();
        RunResult[] results;
        try
        {
            results = jobs == 1 ? [.. list.Select(job => BotGame.Play(job, resources))] : WorkerPool.Run(list, folder, jobs);
        }
        catch (BotFailedException problem)
        {
            throw new UsageException(problem.Message);
        }

        var seconds = clock.Elapsed.TotalSeconds;
        var summaries = infos.Select(info => LevelSummary.Of(info, [.. results.Where(r => r.Level == info.Level)])).ToList();
        var report = new BotReport(seed, runs, Math.Min(jobs, list.Count), seconds, summaries, results);
        report.WriteTable(output);
        if (json is not null)
        {
            Save(json, () => BotJson.WriteReport(json, report));
        }

        if (plot is not null)
        {
            Save(plot, () => BotPlot.Write(plot, summaries));
        }

        return report.Faulty ? 1 : 0;
    }

    /// <summary>Reads the level once, so a missing or broken file stops the command before any run.</summary>
    private static LevelInfo Describe(int level, int seed, BotResources resources)
    {
        var file = resources.FileOf(level);
        if (!File.Exists(file))
        {
            throw new UsageException($"{file}: no such level file");
        }

        var game = new HeadlessGame(level.ToString(CultureInfo.InvariantCulture), seed, resources);
        if (game.Failure is { } failure)
        {
            throw new UsageException(failure);
        }

        return new LevelInfo(level, game.Level.target, game.Level.limitType, game.Level.Limit);
    }

    private static int Count(Arguments args, string name, int fallback, int most)
    {
        var value = args.Int(name, fallback);
        return value >= 1 && value <= most ? value : throw new UsageException($"{name} expects a number from 1 to {most}, not {value}");
    }

    /// <summary>An output file whose folder exists, checked before the runs so that their results are not lost at the end.</summary>
    private static string? Writable(Arguments args, string name)
    {
        if (args.Value(name) is not { } file)
        {
            return null;
        }

        var full = Path.GetFullPath(file);
        return Directory.Exists(Path.GetDirectoryName(full)) && !Directory.Exists(full)
            ? full
            : throw new UsageException($"{name}: cannot write {file}, its folder does not exist");
    }

    private static void Save(string file, Action write)
    {
        try
        {
            write();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"cannot write {file}: {problem.Message}");
        }
    }
}
