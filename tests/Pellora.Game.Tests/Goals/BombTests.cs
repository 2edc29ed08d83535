/*
 * Plays bomb levels in a simulated game and checks where the bombs appear, how their countdowns
 * follow the level's limit, and how a level ends while bombs remain. Most tests begin with
 * BombLevel, which hands over a game only once its three bombs are on the board. They then clear
 * dots through the level's destroyAnyway list and FindMatches, or let the clock run down, and poll
 * the host until the expected state arrives. States must be attached before the limit runs out,
 * because it hears only what the level traces after it subscribes.
 */
using Pellora.Engine.Rendering;
using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Goals;

public class BombTests
{
    private static TestGame BombLevel(int limit = 20, int limitType = 0)
    {
        var game = new TestGame(GoalLevels.Text(5, "BOMBS 3/9", limitType: limitType, limit: limit));
        // The bombs are not on the board as soon as the game is built, so the host runs until all
        // three exist, and the test fails here if they do not come in time.
        Assert.True(game.Host.RunUntil(() => GoalLevels.Bombs(game).Count == 3, 3), "the bombs were not placed");
        return game;
    }

    /// <summary>
    /// A missing badge, text object or label gives null, which shows up as an unequal value in the
    /// assertion instead of an exception.
    /// </summary>
    private static string? TimerText(Item bomb) => bomb.gameObject.Find("BombTimer/Badge/Text")?.GetComponent<TextLabel>()?.text;

    [Fact]
    public void A_bomb_level_turns_plain_dots_into_its_bombs_each_counting_down_the_limit()
    {
        var game = BombLevel(limit: 20);
        // RunUntil stops as soon as the third bomb exists, so one more frame runs before the
        // labels are read.
        game.Host.Step();

        var bombs = GoalLevels.Bombs(game);
        Assert.All(bombs, bomb => Assert.Equal((20, "20"), (bomb.bombTimer, TimerText(bomb))));
        Assert.True(game.Level.bombTargetObject!.ActiveSelf);
    }

    [Fact]
    public void Level_26_puts_its_bombs_where_its_layout_says()
    {
        // The level is held back with start: false so that the layout file can be registered
        // before RunToPlaying lets the bombs be placed.
        var game = new TestGame(GoalLevels.Content("Levels/26.txt"), level: 26, start: false);
        game.Resources.Add("Bombs/26", GoalLevels.Content("Bombs/26.txt"));
        game.RunToPlaying();
        Assert.True(game.Host.RunUntil(() => GoalLevels.Bombs(game).Count == 3, 3));

        // The comparison depends on order: the bombs are expected row by row, so both from row 2
        // come before the one in row 6.
        Assert.Equal([(1, 2), (5, 2), (3, 6)], GoalLevels.Bombs(game).Select(b => (b.square.col, b.square.row)));
    }

    [Fact]
    public void After_a_move_every_bomb_shows_the_moves_left_and_the_countdowns_are_kept()
    {
        var game = BombLevel();
        // The bombs were placed with a limit of 20, so a 7 on them can only come from an update
        // after the move. The Move helper clears dots directly and spends no move, so the limit is
        // still 7 afterwards.
        game.Level.Limit = 7;

        GoalLevels.Move(game, 3);
        game.Host.Step();

        Assert.All(GoalLevels.Bombs(game), bomb => Assert.Equal((7, "7"), (bomb.bombTimer, TimerText(bomb))));
        Assert.Equal([7, 7, 7], game.Level.bombTimers);
        Assert.Contains("tick", game.Audio.Played);
    }

    /// <summary>
    /// Returns its list at once and goes on filling it while the game runs, so callers read it
    /// after the run. States passed through before the call are not in it.
    /// </summary>
    private static List<string> States(TestGame game)
    {
        var states = new List<string>();
        game.Level.Traced += moment =>
        {
            if (moment.StartsWith("state:", StringComparison.Ordinal))
            {
                states.Add(moment);
            }
        };
        return states;
    }

    [Fact]
    public void A_dead_board_at_no_moves_left_gets_no_new_board_and_its_bomb_still_goes_off()
    {
        var game = BombLevel();
        var states = States(game);
        var regens = new List<string>();
        // Attached before NoMatches is called, so that a new board requested by that call would be
        // recorded.
        game.Level.Traced += moment =>
        {
            if (moment == "regen")
            {
                regens.Add(moment);
            }
        };
        game.Level.Limit = 0;

        // The hint search finds no chain on the last move's board just before that move's bombs tick.
        game.Level.NoMatches();
        // Only plain dots are taken, so the move itself removes no bomb and all three are left to
        // go off.
        game.Level.destroyAnyway.AddRange(game.Level.GetItems().Where(d => d.CurrentType == ItemsTypes.NONE).Take(3));
        game.Level.FindMatches();
        Assert.True(game.Host.RunUntil(() => game.Level.gameStatus == GameState.GameOver, 10), string.Join(", ", states));

        Assert.Empty(regens);
        Assert.Equal(["state:PreFailedBomb", "state:GameOver"], states);
    }

    [Fact]
    public void A_bomb_left_when_the_moves_run_out_goes_off_and_the_level_is_lost_once()
    {
        var game = BombLevel();
        var states = States(game);
        game.Level.Limit = 0;

        game.Level.destroyAnyway.AddRange(game.Level.GetItems().Where(d => d.CurrentType == ItemsTypes.NONE).Take(3));
        game.Level.FindMatches();
        Assert.True(game.Host.RunUntil(() => game.Level.gameStatus == GameState.GameOver, 10));
        // Runs on after the loss so that a second GameOver would still land in the list, and so
        // that the continue popup has time to open.
        game.Host.RunFor(2);

        Assert.Equal(["state:PreFailedBomb", "state:GameOver"], states);
        Assert.Empty(GoalLevels.Bombs(game));
        Assert.True(game.World.Find("MenuContinue")!.ActiveSelf);
    }

    [Fact]
    public void A_bomb_left_when_the_clock_runs_out_goes_off_without_waiting_for_a_move()
    {
        var game = BombLevel(limit: 3, limitType: 1);
        var states = States(game);

        Assert.True(game.Host.RunUntil(() => game.Level.Limit == 0, 5));
        // No dot is cleared in this test, so two frames after the clock reaches 0 the state can
        // only have changed because of the clock.
        game.Host.Step(2);
        Assert.Equal(GameState.PreFailedBomb, game.Level.gameStatus);
        Assert.True(game.Host.RunUntil(() => game.Level.gameStatus == GameState.GameOver, 5));
        game.Host.RunFor(2);

        Assert.Equal(["state:PreFailedBomb", "state:GameOver"], states);
        Assert.Empty(GoalLevels.Bombs(game));
        Assert.True(game.World.Find("MenuContinue")!.ActiveSelf);
    }

    [Fact]
    public void A_move_still_resolving_when_the_clock_runs_out_decides_the_level_when_it_ends()
    {
        var game = BombLevel(limit: 3, limitType: 1);
        var level = game.Level;
        Assert.True(game.Host.RunUntil(() => level.Limit == 1, 5));

        // Released just before the last second goes, so the bombs are still on the board when it does.
        game.Host.RunFor(0.95);
        // Takes all three bombs and ten plain dots, so the move meets the bomb goal once it has
        // finished clearing.
        level.destroyAnyway.AddRange([.. GoalLevels.Bombs(game), .. level.GetItems().Where(d => d.CurrentType == ItemsTypes.NONE).Take(10)]);
        level.DragBlocked = true;
        level.FindMatches();
        Assert.True(game.Host.RunUntil(() => level.Limit == 0, 1));
        // Guards the setup: if the bombs had already gone when the clock reached 0, the test would
        // not cover a move that outlasts the clock.
        Assert.NotEmpty(GoalLevels.Bombs(game));

        // Waits for any state other than Playing, so a loss ends the wait too and is caught by the
        // next assertion.
        Assert.True(game.Host.RunUntil(() => level.gameStatus != GameState.Playing, 10));
        Assert.Equal(GameState.PreWinAnimations, level.gameStatus);
    }
}
