/*
 * Win and lose decisions are checked by writing goal, limit, score and goal counters straight into
 * a running level and calling CheckWinLose. The first test expects the verdict as soon as the call
 * returns. The second covers a bomb level at limit zero, where the verdict comes only after a
 * delay, so it steps simulated time around that moment.
 */
using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Goals;

public class WinLoseTests
{
    // Star thresholds of every level here: 100 / 200 / 300.
    [Theory]
    [InlineData(Target.SCORE, 5, 300, 0, 1, GameState.PreWinAnimations)]
    [InlineData(Target.SCORE, 5, 299, 0, 1, GameState.Playing)]
    [InlineData(Target.SCORE, 5, 250, 0, 2, GameState.Playing)]
    [InlineData(Target.SCORE, 0, 250, 0, 2, GameState.PreWinAnimations)]
    [InlineData(Target.SCORE, 0, 150, 0, 2, GameState.GameOver)]
    [InlineData(Target.SCORE, 0, 50, 0, 1, GameState.GameOver)]
    [InlineData(Target.BLOCKS, 5, 50, 0, 1, GameState.Playing)]
    [InlineData(Target.BLOCKS, 5, 100, 0, 1, GameState.PreWinAnimations)]
    [InlineData(Target.BLOCKS, 5, 500, 2, 1, GameState.Playing)]
    [InlineData(Target.BLOCKS, 0, 50, 0, 1, GameState.GameOver)]
    [InlineData(Target.BLOCKS, 0, 500, 1, 1, GameState.GameOver)]
    [InlineData(Target.BLOCKS, -1, 150, 0, 1, GameState.PreWinAnimations)]
    [InlineData(Target.CAGES, 3, 100, 0, 1, GameState.PreWinAnimations)]
    [InlineData(Target.CAGES, 3, 100, 1, 1, GameState.Playing)]
    [InlineData(Target.COLLECT, 3, 100, 0, 1, GameState.PreWinAnimations)]
    [InlineData(Target.ITEMS, 3, 100, 1, 1, GameState.Playing)]
    [InlineData(Target.ITEMS, 0, 100, 1, 1, GameState.GameOver)]
    [InlineData(Target.BOMBS, 2, 100, 0, 1, GameState.PreWinAnimations)]
    [InlineData(Target.BOMBS, 2, 100, 1, 1, GameState.Playing)]
    public void The_check_wins_only_with_the_goal_and_one_star_and_loses_when_the_limit_is_out(
        Target goal, int limit, int score, int remaining, int starsAsked, GameState expected)
    {
        var game = new TestGame(Levels.Plain(3, 3));
        var level = game.Level;
        level.target = goal;
        level.Limit = limit;
        // A score level with limit left plays on below the top threshold: 250 points with two
        // stars asked stays Playing at limit 5 but wins at limit 0.
        level.starsTargetCount = (CollectStars)starsAsked;
        level.ingrTarget = [new CollectedIngredients { count = remaining }];
        // The same remaining count goes into every goal's counter, so one parameter serves all
        // targets and only the one the level's target reads matters.
        level.targetBlocks = level.TargetCages = remaining;
        level.bombsCollect = 3;
        // Bombs count up towards bombsCollect, unlike the counters above: remaining 1 becomes 2
        // collected of 3.
        level.TargetBombs = 3 - remaining;
        LevelManager.Score = score;

        level.CheckWinLose();

        Assert.Equal(expected, level.gameStatus);
        // The check also clamps the limit, so the row starting at -1 must end at 0.
        Assert.Equal(Math.Max(limit, 0), level.Limit);
    }

    [Theory]
    [InlineData(50, 3, false, GameState.GameOver)]
    [InlineData(50, 2, false, GameState.Playing)]
    [InlineData(150, 3, false, GameState.PreWinAnimations)]
    [InlineData(150, 2, false, GameState.Playing)]
    [InlineData(150, 3, true, GameState.PreFailedBomb)]
    public void A_bomb_level_out_of_moves_is_decided_after_its_last_copies_had_time_to_land(
        int score, int collected, bool bombFailedMeanwhile, GameState expected)
    {
        var game = new TestGame(Levels.Plain(3, 3));
        var level = game.Level;
        level.target = Target.BOMBS;
        level.bombsCollect = 3;
        level.TargetBombs = collected;
        level.Limit = 0;
        LevelManager.Score = score;

        level.CheckWinLose();
        // The verdict falls between 0.6 and 0.8 seconds after the check, so the level must still
        // be Playing here.
        game.Host.RunFor(0.6);
        Assert.Equal(GameState.Playing, level.gameStatus);
        if (bombFailedMeanwhile)
        {
            // A status set during the wait must survive it: this row has 150 points and all three
            // bombs, which would otherwise end as a win.
            level.gameStatus = GameState.PreFailedBomb;
        }

        game.Host.RunFor(0.2);

        Assert.Equal(expected, level.gameStatus);
    }
}
