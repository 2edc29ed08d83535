using Pellora.Tools.Bot;

namespace Pellora.Tools.Levels;

/// <summary>
/// Turns the bots' games on a candidate into its limit and stars. Goal levels are played with a
/// limit too high to matter, so every won game says how many moves (or seconds) it needed: the
/// limit is the casual players' need at the planned win rate, raised until the strong bot fits.
/// Score levels are played to their limit with stars out of reach, and the first star goes where
/// the planned share of casual scores reaches.
/// </summary>
public sealed record Calibration(int Limit, int Star1, int Star2, int Star3, double Casual, double Strong)
{
    /// <summary>The limit a goal level is played with while it is measured.</summary>
    public const int OpenMoves = 60;

    public const int OpenSeconds = 240;

    /// <summary>Stars no score level reaches, so its games run the whole limit.</summary>
    public const int Unreachable = 9_000_000;

    /// <summary>
    /// Room left above the strong bot's worst game: a few games cannot show a 95 % win rate, so
    /// the limit gives the strong bot this much more than it ever needed (and its lowest score
    /// this much more than the first star).
    /// </summary>
    public const double StrongMargin = 1.3;

    /// <summary>
    /// Bombs land on random dots and ingredients fall in at random, so even the strong bot has
    /// games far worse than its usual ones there, and needs more room.
    /// </summary>
    public const double LuckyMargin = 1.6;

    /// <summary>The fewest moves a goal level gets, so it never feels cut short.</summary>
    public const int FewestMoves = 8;

    /// <summary>The limit the candidate file is played with.</summary>
    public static int Trial(LevelPlan plan, int scoreLimit) =>
        plan.Mode == LevelPlanner.Score ? scoreLimit : plan.Timed ? OpenSeconds : OpenMoves;

    /// <summary>The calibration, or why the candidate has to be drawn again.</summary>
    public static (Calibration? Result, string? Problem) Of(LevelPlan plan, int trial, IReadOnlyList<RunResult> casual, IReadOnlyList<RunResult> strong)
    {
        if (casual.Concat(strong).FirstOrDefault(r => r.Outcome is RunOutcome.Stuck or RunOutcome.TimedOut || r.Errors > 0) is { } bad)
        {
            return (null, bad.Errors > 0 ? "the game logged errors" : "a game was " + (bad.Outcome == RunOutcome.Stuck ? "stuck" : "timed out"));
        }

        return plan.Mode == LevelPlanner.Score ? Scores(plan, trial, casual, strong) : Needs(plan, trial, casual, strong);
    }

    private static (Calibration?, string?) Needs(LevelPlan plan, int trial, IReadOnlyList<RunResult> casual, IReadOnlyList<RunResult> strong)
    {
        var casualNeeds = casual.Select(r => r.Outcome == RunOutcome.Won ? trial - r.Left : int.MaxValue).Order().ToList();
        var strongNeeds = strong.Select(r => r.Outcome == RunOutcome.Won ? trial - r.Left : int.MaxValue).Order().ToList();
        var strongFit = strongNeeds[^1];
        var wanted = casualNeeds[Rank(plan.Target, casualNeeds.Count)];
        if (strongFit == int.MaxValue)
        {
            return (null, "the strong bot lost it");
        }

        if (wanted == int.MaxValue)
        {
            return (null, "too few casual wins");
        }

        var limit = Math.Max(Math.Max(wanted, (int)Math.Ceiling(strongFit * Margin(plan)) + 2), plan.Timed ? FewestMoves * 3 : FewestMoves);
        if (limit >= trial)
        {
            return (null, "needs the whole trial limit");
        }

        var won = casual.Where(r => r.Outcome == RunOutcome.Won).Select(r => r.Score).Order().ToList();
        var strongScores = strong.Where(r => r.Outcome == RunOutcome.Won).Select(r => r.Score).Order().ToList();

        // The score at a win includes the leftover moves' bonus, so the first star sits well below
        // the lowest winning score and never holds back a finished goal.
        var star1 = Math.Max(10, Round(won[0] * 0.3));
        var star2 = Math.Max(star1 + 10, Round(strongScores[strongScores.Count / 2] * 0.8));
        var star3 = Math.Max(star2 + 10, Round(strongScores[^1] * 1.1));
        return (new Calibration(limit, star1, star2, star3, Share(casualNeeds, n => n <= limit), Share(strongNeeds, n => n <= limit)), null);
    }

    private static (Calibration?, string?) Scores(LevelPlan plan, int trial, IReadOnlyList<RunResult> casual, IReadOnlyList<RunResult> strong)
    {
        var casualScores = casual.Select(r => r.Score).OrderDescending().ToList();
        var strongScores = strong.Select(r => r.Score).Order().ToList();
        var wanted = casualScores[Rank(plan.Target, casualScores.Count)];
        var star1 = Math.Max(10, RoundDown(Math.Min(wanted, strongScores[0] / Margin(plan))));
        var star2 = Math.Max(star1 + 10, Round(strongScores[strongScores.Count / 2]));
        var star3 = Math.Max(star2 + 10, Round(strongScores[^1] * 1.15));
        return (new Calibration(trial, star1, star2, star3, Share(casualScores, s => s >= star1), Share(strongScores, s => s >= star1)), null);
    }

    public static double Margin(LevelPlan plan) => plan.Mode is LevelPlanner.Bombs or LevelPlanner.Ingredients ? LuckyMargin : StrongMargin;

    /// <summary>
    /// Which of n sorted games sets the limit for a win rate: the k-th of n sorted games falls on
    /// average at k / (n + 1) of all games, so k is the least that reaches the target.
    /// </summary>
    public static int Rank(double target, int n) => Math.Clamp((int)Math.Ceiling(target * (n + 1)), 1, n) - 1;

    private static double Share(List<int> values, Func<int, bool> wins) => values.Count(wins) / (double)values.Count;

    private static int Round(double score) => (int)Math.Round(score / 10) * 10;

    private static int RoundDown(double score) => (int)Math.Floor(score / 10) * 10;
}
