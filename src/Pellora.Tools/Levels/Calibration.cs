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
    /// How far past the strong bot's usual game the limit goes, in spreads of its games: a few
    /// dozen games never show the one in a thousand that goes badly, and every level has to be
    /// surely winnable, while a flat margin on the worst game hands casual players the level too.
    /// </summary>
    public const double StrongSpreads = 4;

    /// <summary>
    /// Bombs land on random dots and ingredients fall in at random, so even the strong bot has
    /// games far worse than its usual ones there, and needs more room.
    /// </summary>
    public const double LuckySpreads = 5.5;

    /// <summary>How much a level the strong bot lost in its check is eased before it is checked again.</summary>
    public const double Ease = 1.15;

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

        var limit = Math.Max(Math.Max(wanted, StrongNeed(plan, strongNeeds)), plan.Timed ? FewestMoves * 3 : FewestMoves);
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
        var star1 = Math.Max(10, RoundDown(Math.Min(wanted, StrongScore(plan, strongScores))));
        var star2 = Math.Max(star1 + 10, Round(strongScores[strongScores.Count / 2]));
        var star3 = Math.Max(star2 + 10, Round(strongScores[^1] * 1.15));
        return (new Calibration(trial, star1, star2, star3, Share(casualScores, s => s >= star1), Share(strongScores, s => s >= star1)), null);
    }

    /// <summary>The moves (or seconds) the strong bot surely manages, from its sorted needs, all of them won.</summary>
    public static int StrongNeed(LevelPlan plan, IReadOnlyList<int> needs) =>
        Math.Max(needs[^1] + 1, (int)Math.Ceiling(Median(needs) + Spreads(plan) * Spread(needs)));

    /// <summary>The score the strong bot surely reaches, from its sorted scores.</summary>
    public static double StrongScore(LevelPlan plan, IReadOnlyList<int> scores) =>
        Math.Min(scores[0] - Spread(scores), Median(scores) - Spreads(plan) * Spread(scores));

    /// <summary>
    /// The level made easier after the strong bot lost it in a check with fresh games: more moves,
    /// or a lower first star, and the casual share that follows from the calibration's games.
    /// </summary>
    public Calibration Eased(LevelPlan plan, int trial, IReadOnlyList<RunResult> casual)
    {
        if (plan.Mode == LevelPlanner.Score)
        {
            var star1 = Math.Max(10, RoundDown(Star1 / Ease));
            return this with { Star1 = star1, Casual = Share([.. casual.Select(r => r.Score)], s => s >= star1) };
        }

        var limit = (int)Math.Ceiling(Limit * Ease) + 1;
        return this with { Limit = limit, Casual = Share([.. casual.Select(r => r.Outcome == RunOutcome.Won ? trial - r.Left : int.MaxValue)], n => n <= limit) };
    }

    private static double Spreads(LevelPlan plan) => plan.Mode is LevelPlanner.Bombs or LevelPlanner.Ingredients ? LuckySpreads : StrongSpreads;

    private static double Median(IReadOnlyList<int> sorted) => (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2.0;

    /// <summary>
    /// The games' spread from their middle half, which one wild game does not blow up; never under
    /// one move, so a bot that needs the same every time still gets room.
    /// </summary>
    private static double Spread(IReadOnlyList<int> sorted)
    {
        var quarter = sorted[sorted.Count / 4];
        var third = sorted[sorted.Count * 3 / 4];
        return Math.Max(1, (third - quarter) / 1.35);
    }

    /// <summary>
    /// Which of n sorted games sets the limit for a win rate: the k-th of n sorted games falls on
    /// average at k / (n + 1) of all games, so k is the least that reaches the target.
    /// </summary>
    public static int Rank(double target, int n) => Math.Clamp((int)Math.Ceiling(target * (n + 1)), 1, n) - 1;

    private static double Share(List<int> values, Func<int, bool> wins) => values.Count(wins) / (double)values.Count;

    private static int Round(double score) => (int)Math.Round(score / 10) * 10;

    private static int RoundDown(double score) => (int)Math.Floor(score / 10) * 10;
}
