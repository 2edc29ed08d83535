/*
 * Turns run results into single JSON lines and back, and writes the finished report as one JSON
 * document. Line and ReadLine are two ends of one exchange and must keep sharing Options, or names
 * written by one would not match on the other. WriteReport shapes its document itself and uses
 * neither of them.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pellora.Tools.Bot;

/// <summary>The JSON of the bot: a run result per line between worker and parent, and the report file.</summary>
public static class BotJson
{
    /// <summary>
    /// Indentation stays off because a result must fit on one line; enums are written as their
    /// member names.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter() },
    };

    public static string Line(RunResult result) => JsonSerializer.Serialize(result, Options);

    /// <summary>
    /// The JSON text "null" deserialises to null without an error, so it is turned into the same
    /// JsonException that malformed or empty text raises.
    /// </summary>
    public static RunResult ReadLine(string line) =>
        JsonSerializer.Deserialize<RunResult>(line, Options) ?? throw new JsonException("a worker sent an empty result");

    public static void WriteReport(string file, BotReport report)
    {
        // Spelling the fields out here keeps the report's names steady when a summary's property
        // is renamed, and rounds only the written copy: 66.6667 becomes 66.67. A level with no
        // mean of what was left gets null, not 0. The runs are written whole, so their names
        // follow RunResult.
        var json = JsonSerializer.Serialize(new
        {
            seed = report.Seed,
            runsPerLevel = report.RunsPerLevel,
            jobs = report.Jobs,
            games = report.Runs.Count,
            seconds = Math.Round(report.Seconds, 3),
            gamesPerSecondPerJob = Math.Round(report.GamesPerSecondPerJob, 2),
            skills = report.Skills,
            levels = report.Levels.Select(l => new
            {
                skill = l.Skill,
                level = l.Info.Level,
                mode = l.Info.Mode.ToString(),
                limitType = l.Info.LimitType.ToString(),
                limit = l.Info.Limit,
                runs = l.Runs,
                wins = l.Wins,
                winRate = Math.Round(l.WinRate, 2),
                stars = l.Stars,
                meanStars = Math.Round(l.MeanStars, 3),
                meanLeftOnWin = l.MeanLeft is { } left ? Math.Round(left, 2) : (double?)null,
                meanScore = Math.Round(l.MeanScore, 1),
                stuck = l.Stuck,
                timeouts = l.TimedOut,
                runsWithErrors = l.Errors,
            }),
            worlds = report.Worlds.Select(w => new
            {
                skill = w.Skill,
                world = w.World,
                firstLevel = w.FirstLevel,
                lastLevel = w.LastLevel,
                levels = w.Levels,
                lowestWinRate = Math.Round(w.LowestWinRate, 2),
                meanWinRate = Math.Round(w.MeanWinRate, 2),
                highestWinRate = Math.Round(w.HighestWinRate, 2),
                weakestLevel = w.WeakestLevel,
                stuck = w.Stuck,
                timeouts = w.TimedOut,
                runsWithErrors = w.Errors,
            }),
            runs = report.Runs,
        }, Options);
        File.WriteAllText(file, json + "\n");
    }
}
