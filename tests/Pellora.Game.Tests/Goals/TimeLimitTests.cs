/*
 * Levels with limit type 1 are run on simulated time to check how Level.Limit falls. Host.RunFor
 * advances the game by seconds and RunUntil stops as soon as its condition holds. The limit drops
 * by one per second of play, holds while a praise word is active, and stays at zero once the level
 * is GameOver.
 */
using Pellora.Game.board;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Goals;

public class TimeLimitTests
{
    [Fact]
    public void A_time_level_counts_a_second_off_each_second_of_play()
    {
        var game = new TestGame(GoalLevels.Text(0, limitType: 1, limit: 30));
        var left = game.Level.Limit;

        game.Host.RunFor(3);

        Assert.Equal(left - 3, game.Level.Limit);
    }

    [Fact]
    public void The_clock_stands_while_a_praise_word_shows_and_runs_on_after_it()
    {
        var game = new TestGame(GoalLevels.Text(0, limitType: 1, limit: 30));
        var level = game.Level;

        // Held long enough that the clock would have ticked at least twice.
        level.gratzWords[1]!.GetComponent<PraiseWord>()!.hold = 2f;
        GoalLevels.Move(game, 10);
        var left = level.Limit;
        // The condition below records the limit on each poll, so a set holding only the starting
        // value shows the clock never moved in between, not merely that it ended right.
        var seen = new HashSet<int>();
        Assert.True(game.Host.RunUntil(() =>
        {
            seen.Add(level.Limit);
            return !level.gratzWords[1]!.ActiveSelf;
        }, 4));
        Assert.Equal([left], seen);

        game.Host.RunFor(2);

        Assert.Equal(left - 2, level.Limit);
    }

    [Fact]
    public void The_clock_stops_at_zero_and_the_level_is_decided()
    {
        var game = new TestGame(GoalLevels.Text(0, limitType: 1, limit: 2));

        Assert.True(game.Host.RunUntil(() => game.Level.gameStatus == GameState.GameOver, 5));
        game.Host.RunFor(2);

        Assert.Equal(0, game.Level.Limit);
        Assert.Equal(GameState.GameOver, game.Level.gameStatus);
    }
}
