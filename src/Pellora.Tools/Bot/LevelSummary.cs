/*
 * Folds the runs of one level into a single row of counts, means and a win rate, with safe results
 * for a level that has no runs or no wins.
 */
namespace Pellora.Tools.Bot;

/// <summary>The figures of one level over all its runs.</summary>
public sealed record LevelSummary(
    LevelInfo Info,
    int Runs,
    int Wins,
    int[] Stars,
    double? MeanLeft,
    double MeanScore,
    double MeanStars,
    int Stuck,
    int TimedOut,
    int Errors)
{
    /// <summary>How well the bot played these runs.</summary>
    public BotSkill Skill { get; init; }

    /// <summary>
    /// A percentage from 0 to 100: 19 wins in 20 runs give 95. The 100.0 keeps the division out of
    /// whole numbers.
    /// </summary>
    public double WinRate => Runs == 0 ? 0 : 100.0 * Wins / Runs;

    public static LevelSummary Of(LevelInfo info, IReadOnlyList<RunResult> runs, BotSkill skill = BotSkill.Strong)
    {
        // Indexed by stars earned, 0 to 3; any other count would throw here.
        var stars = new int[4];
        foreach (var run in runs)
        {
            stars[run.Stars]++;
        }

        // Moves or seconds left are averaged over wins alone; without wins the mean is null, since
        // Average throws on an empty list.
        var wins = runs.Where(r => r.Outcome == RunOutcome.Won).ToList();
        return new LevelSummary(
            info,
            runs.Count,
            wins.Count,
            stars,
            wins.Count == 0 ? null : wins.Average(r => r.Left),
            runs.Count == 0 ? 0 : runs.Average(r => r.Score),
            runs.Count == 0 ? 0 : runs.Average(r => r.Stars),
            runs.Count(r => r.Outcome == RunOutcome.Stuck),
            runs.Count(r => r.Outcome == RunOutcome.TimedOut),
            runs.Count(r => r.Errors > 0))
        {
            Skill = skill,
        };
    }
}
