using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Pellora.Engine.Logging;
using Pellora.Engine.Resources;
using Pellora.Game.board;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Bot;

/// <summary>
/// pellora bot: plays each level to its end, many times with different seeds, and reports per
/// level how often the bot won, its stars, what it had left, its score and any faulty run.
/// Exit status 1 when any run was stuck or timed out: those are bugs of the game.
/// </summary>
public static class BotCommand
{
    /// <summary>
    /// The upper bound of --runs. The option enforces it; Run does not check it again.
    /// </summary>
    public const int MostRuns = 100_000;

    public const int MostJobs = 256;

    public static Command Define(TextWriter output)
    {
        var levels = TypedOption.Of<IReadOnlyList<int>>("--levels", "1-30", "the levels to play: 1-30, 5 or 1,4,7-9", LevelRange.Parse, []);
        // The option is made with an empty list as its default. Removing that and requiring the
        // option makes a missing --levels an error, not a run of no games.
        levels.DefaultValueFactory = null;
        levels.Required = true;
        var runs = TypedOption.Whole("--runs", "games per level", 50, 1, MostRuns);
        var seed = TypedOption.Whole("--seed", "seed of the first game; each further game takes the next", 1);
        var jobs = TypedOption.Whole("--jobs", "games played side by side, each in a process of its own", 1, 1, MostJobs);
        var json = TypedOption.OutputFile("--json", "also write the report as JSON into FILE");
        var plot = TypedOption.OutputFile("--plot", "also draw the win rates as a PNG chart into FILE: a curve per strength with per-world bands and the floors");
        var skill = TypedOption.Of<IReadOnlyList<BotSkill>>("--skill", "SKILL", "how the bot plays: strong (long chains, the whole board), casual (short chains, as most people play), or both as strong,casual", ParseSkills, [BotSkill.Strong]);
        var table = TypedOption.Of("--table", "ROWS", $"the table's rows: levels, worlds (of {WorldSummary.LevelsPerWorld} levels: lowest, mean and highest win rate, weakest level, levels under the floor), or auto (levels up to {BotReport.MostLevelRows} levels, worlds beyond)", ParseTable, BotTable.Auto);
        var dir = TypedOption.Of<string?>("--dir", "DIR", "where the level files N.txt are (the shipped levels by default)", Folder, null);
        var command = new Command("bot", "play levels to their end many times with the strong or the casual bot and report win rates") { levels, runs, seed, jobs, skill, table, json, plot, dir };
        // The value Run returns becomes the exit status. Levels may be taken as non-null because
        // the option is required, and skill because it has a default.
        command.SetAction(parse => Run(
            parse.GetValue(levels)!, parse.GetValue(runs), parse.GetValue(seed), parse.GetValue(jobs), parse.GetValue(skill)!, parse.GetValue(table), parse.GetValue(json), parse.GetValue(plot), parse.GetValue(dir), output));
        return command;
    }

    /// <summary>
    /// Shorthand for one strength, with the table's rows chosen automatically.
    /// </summary>
    public static int Run(IReadOnlyList<int> levels, int runs, int seed, int jobs, BotSkill skill, string? json, string? plot, string? dir, TextWriter output) =>
        Run(levels, runs, seed, jobs, [skill], BotTable.Auto, json, plot, dir, output);

    /// <summary>Plays every level with every strength; each strength plays the same seeds.</summary>
    public static int Run(IReadOnlyList<int> levels, int runs, int seed, int jobs, IReadOnlyList<BotSkill> skills, BotTable table, string? json, string? plot, string? dir, TextWriter output)
    {
        var folder = dir ?? Path.GetFullPath(BotResources.DefaultFolder);
        var resources = new BotResources(folder, FolderResources.BesideProgram());
        var infos = levels.Select(level => Describe(level, resources, dir is not null)).ToList();
        var list = skills.SelectMany(skill => levels.SelectMany(level => Enumerable.Range(0, runs).Select(k => new BotJob(level, unchecked(seed + k), skill)))).ToList();
        var clock = Stopwatch.StartNew();
        RunResult[] results;
        try
        {
            results = ProgressDisplay.Run("bot", list.Count, "games", finished => jobs == 1
                ? [.. list.Select(job =>
                {
                    var result = BotGame.Play(job, resources);
                    finished();
                    return result;
                })]
                : WorkerPool.Run(list, folder, jobs, finished));
        }
        catch (BotFailedException problem)
        {
            throw new UsageException(problem.Message);
        }

        var seconds = clock.Elapsed.TotalSeconds;
        var played = results.ToLookup(r => (r.Skill, r.Level));
        var summaries = skills.SelectMany(skill => infos.Select(info => LevelSummary.Of(info, [.. played[(skill, info.Level)]], skill))).ToList();
        var report = new BotReport(seed, runs, Math.Min(jobs, list.Count), seconds, summaries, results);
        report.WriteTable(output, table);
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
    /// <param name="given">The levels come from a folder the user named, so its files are named in messages.</param>
    private static LevelInfo Describe(int level, BotResources resources, bool given)
    {
        var file = resources.FileOf(level);
        var number = level.ToString(CultureInfo.InvariantCulture);
        if (!File.Exists(file))
        {
            // The shipped levels' folder is the program's own business; the user knows them by number.
            throw new UsageException(given ? $"{file}: no such level file" : $"level {number}: there is no such level");
        }

        if (PlayableLevel.Problem(number, resources) is { } problem)
        {
            var resource = "Levels/" + number;
            throw new UsageException(given && problem.StartsWith(resource, StringComparison.Ordinal) ? file + problem[resource.Length..] : problem);
        }

        // Read on a level controller of its own: building the whole game for each of thousands of
        // levels kept a long run waiting before its first game.
        try
        {
            var read = ThrowawayLevel.Read(resources.LoadText("Levels/" + level.ToString(CultureInfo.InvariantCulture)) ?? "", file);
            return new LevelInfo(level, read.target, read.limitType, read.Limit);
        }
        catch (LevelFormatException refused)
        {
            throw new UsageException(refused.Message);
        }
    }

    /// <summary>"strong", "casual" or a comma list of them, in any case as the help shows them; a strength named twice plays once.</summary>
    private static IReadOnlyList<BotSkill> ParseSkills(string text) =>
        [.. text.Split(',').Select(name => name.ToLowerInvariant() switch
        {
            "strong" => BotSkill.Strong,
            "casual" => BotSkill.Casual,
            _ => throw new UsageException($"--skill: \"{Printable.Of(name)}\" is not strong or casual"),
        }).Distinct()];

    /// <summary>
    /// The match is exact, so "Levels" with a capital is refused.
    /// </summary>
    private static BotTable ParseTable(string text) => text switch
    {
        "auto" => BotTable.Auto,
        "levels" => BotTable.Levels,
        "worlds" => BotTable.Worlds,
        _ => throw new UsageException($"--table: \"{Printable.Of(text)}\" is not levels, worlds or auto"),
    };

    /// <summary>
    /// Runs while the options are parsed, so a wrong folder is refused before any level is read.
    /// </summary>
    private static string Folder(string text) =>
        Directory.Exists(text) ? Path.GetFullPath(text) : throw new UsageException($"--dir: {text} is not a folder");

    /// <summary>
    /// Runs one file's writer and reports disk and permission errors as a message naming the file.
    /// Other exceptions pass through, since they do not come from the user's choice of path.
    /// </summary>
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
