/*
 * Checks how bot games are turned into a level's move limit, first star and win rates. Goal levels
 * are fed by Needs, where each number is the moves a won game took, and score levels by Scores,
 * where each number is a final score. Calibration.Of sets the values from the casual and strong
 * games, and Eased then loosens a result using the same casual games. The expected numbers are
 * exact, so a change in rounding or in the spread rule shows up here.
 */
using Pellora.Tools.Bot;
using Pellora.Tools.Levels;

namespace Pellora.Tools.Tests.Levels;

public sealed class CalibrationTests
{
    private const int Trial = Calibration.OpenMoves;

    [Fact]
    public void A_goal_level_gets_the_casual_need_at_its_target_when_the_strong_bot_surely_fits()
    {
        var plan = Plan(LevelPlanner.Colours, 0.4);
        var casual = Needs(40, 41, 42, 43, 44, 45, 46, 47, 48, 49, 50, 51);
        var strong = Needs(20, 20, 21, 21, 22, 22, 22, 23, 23, 24, 24, 25);

        var (result, problem) = Calibration.Of(plan, Trial, casual, strong);

        Assert.Null(problem);
        // A limit of 45 covers the needs 40 to 45, six of twelve games, hence a casual rate of 0.5
        // for a target of 0.4. The strong bot's longest game is 25, so it wins them all.
        Assert.Equal(45, result!.Limit);
        Assert.Equal(0.5, result.Casual);
        Assert.Equal(1, result.Strong);
    }

    [Fact]
    public void The_strong_bots_spread_not_its_casual_rate_sets_the_limit_when_they_overlap()
    {
        var plan = Plan(LevelPlanner.Colours, 0.3);
        var strongNeeds = new[] { 18, 20, 21, 22, 22, 23, 23, 24, 24, 25, 26, 28 };

        var (result, _) = Calibration.Of(plan, Trial, Needs(24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35), Needs(strongNeeds));

        // Middle 23 and a middle half from 22 to 25: a spread of 3 / 1.35 moves, 4 of them above.
        Assert.Equal(32, result!.Limit);
        // Four spreads come to about 8.89, and 23 plus that rounds up to 32. The casual bot then
        // wins nine games of twelve, well over its 0.3 target, which gives way to the strong bot's
        // room.
        Assert.True(result.Limit > strongNeeds.Max());
    }

    [Fact]
    public void Bomb_levels_leave_the_strong_bot_more_room_than_colour_levels_for_the_same_games()
    {
        int[] needs = [10, 11, 12, 12, 13, 13, 14, 15];

        Assert.True(Calibration.StrongNeed(Plan(LevelPlanner.Bombs, 0.5), needs) > Calibration.StrongNeed(Plan(LevelPlanner.Colours, 0.5), needs));
    }

    [Fact]
    public void One_wild_strong_game_still_fits_under_the_limit()
    {
        // Eleven games lie between 10 and 12, so their spread would end far below 40. The result
        // is instead one move above the longest game.
        Assert.Equal(41, Calibration.StrongNeed(Plan(LevelPlanner.Cages, 0.5), [10, 10, 10, 10, 11, 11, 11, 11, 12, 12, 12, 40]));
    }

    [Fact]
    public void A_score_levels_first_star_sits_under_the_strong_bots_lowest_score()
    {
        var plan = Plan(LevelPlanner.Score, 0.3);
        var casual = Scores(700, 800, 900, 1000, 1100, 1200, 1300, 1400, 1500, 1600, 1700, 1800);
        var strong = Scores(1500, 1600, 1650, 1700, 1750, 1800, 1850, 1900, 1950, 2000, 2100, 2200);

        var (result, _) = Calibration.Of(plan, 20, casual, strong);

        Assert.True(result!.Star1 < 1500, $"star 1 at {result.Star1}");
        Assert.Equal(1, result.Strong);
        // With twelve games this range means that the casual bot reaches the star in at least two
        // and at most ten.
        Assert.InRange(result.Casual, 0.1, 0.9);
    }

    [Fact]
    public void Easing_a_goal_level_gives_more_moves_and_counts_the_casual_wins_they_bring()
    {
        var plan = Plan(LevelPlanner.Colours, 0.4);
        var casual = Needs(40, 41, 42, 43, 44, 45, 46, 47, 48, 49, 50, 51);
        var (result, _) = Calibration.Of(plan, Trial, casual, Needs(20, 20, 21, 21, 22, 22, 22, 23, 23, 24, 24, 25));

        var eased = result!.Eased(plan, Trial, casual);

        // Easing moves the limit from 45 to 53, past the longest casual need of 51, so all twelve
        // games now count as won.
        Assert.Equal(53, eased.Limit);
        Assert.Equal(1, eased.Casual);
        Assert.Equal(result.Star1, eased.Star1);
    }

    [Fact]
    public void Easing_a_score_level_lowers_only_its_first_star()
    {
        var plan = Plan(LevelPlanner.Score, 0.3);
        var casual = Scores(700, 800, 900, 1000, 1100, 1200, 1300, 1400, 1500, 1600, 1700, 1800);
        var (result, _) = Calibration.Of(plan, 20, casual, Scores(1500, 1600, 1650, 1700, 1750, 1800, 1850, 1900, 1950, 2000, 2100, 2200));

        var eased = result!.Eased(plan, 20, casual);

        Assert.True(eased.Star1 < result.Star1);
        // A lower star can fall between two casual scores and win no further game, so the rate may
        // stay equal.
        Assert.True(eased.Casual >= result.Casual);
        Assert.Equal((result.Limit, result.Star2, result.Star3), (eased.Limit, eased.Star2, eased.Star3));
    }

    private static LevelPlan Plan(int mode, double target) => new(3000, 199, mode, false, 4, target, "octagon", 0, 7, 9);

    private static RunResult[] Needs(params int[] needs) =>
        [.. needs.Select((n, k) => new RunResult(3000, k, RunOutcome.Won, 1, Trial - n, 1000 + n, n, 0))];

    /// <summary>
    /// These games are marked as lost, yet the score test expects a strong rate of 1: score levels
    /// are judged by comparing scores with the star, not by outcome.
    /// </summary>
    private static RunResult[] Scores(params int[] scores) =>
        [.. scores.Select((s, k) => new RunResult(3000, k, RunOutcome.Lost, 0, 0, s, 20, 0))];
}
