using System.Globalization;
using Pellora.Engine.Resources;
using Pellora.Game.board;
using Pellora.Tools.Play;

namespace Pellora.Tools.Bot;

/// <summary>Plays one level to its end with the bot's strategy, drawing every chain through the real input.</summary>
public static class BotGame
{
    /// <summary>Game time a move may take to settle, and the end of a level to arrive, before the run counts as timed out.</summary>
    public const double SettleTimeout = 60;

    /// <summary>Game time in Playing without a chain to draw before the run counts as stuck.</summary>
    public const double StuckAfter = 30;

    /// <summary>Game time a player spends looking before each move on a time level, so that the clock runs down.</summary>
    public const double ThinkTime = 1.5;

    /// <exception cref="BotFailedException">The level cannot be played at all.</exception>
    public static RunResult Play(BotJob job, IResources resources)
    {
        var game = new HeadlessGame(job.Level.ToString(CultureInfo.InvariantCulture), job.Seed, resources);
        if (game.Failure is { } failure)
        {
            throw new BotFailedException(failure);
        }

        var level = game.Level;
        var left = 0;
        level.Traced += moment =>
        {
            if (moment == "state:" + nameof(GameState.PreWinAnimations))
            {
                left = Math.Max(level.Limit, 0);
            }
        };

        var outcome = game.RunToPlaying(SettleTimeout) ? PlayToEnd(game, new BotStrategy(new Random(job.Seed))) : RunOutcome.TimedOut;
        var stars = outcome == RunOutcome.Won ? level.stars : 0;
        return new RunResult(job.Level, job.Seed, outcome, stars, outcome == RunOutcome.Won ? left : 0, LevelManager.Score,
            level.moveID, game.World.Log.ErrorCount);
    }

    private static RunOutcome PlayToEnd(HeadlessGame game, BotStrategy strategy)
    {
        var level = game.Level;
        var time = game.World.Time;
        var idleSince = time.unscaledTime;
        while (true)
        {
            switch (level.gameStatus)
            {
                case GameState.Win:
                    return RunOutcome.Won;
                case GameState.GameOver:
                    return RunOutcome.Lost;
                case GameState.Playing when game.Settled:
                    // With no move left a player has nothing to draw; the level should end by itself.
                    var chain = level.limitType == LIMIT.MOVES && level.Limit <= 0 ? null : strategy.Pick(level);
                    if (chain is not null && Move(game, chain) is { } moved)
                    {
                        if (!moved)
                        {
                            return RunOutcome.TimedOut;
                        }

                        idleSince = time.unscaledTime;
                        continue;
                    }

                    if (time.unscaledTime - idleSince >= StuckAfter)
                    {
                        return RunOutcome.Stuck;
                    }

                    game.Host.Step();
                    break;
                default:
                    // Resolving, a new board, the win's flowers, a bomb going off: they end by themselves.
                    if (!game.Host.RunUntil(() => level.gameStatus is GameState.Win or GameState.GameOver
                        || (level.gameStatus == GameState.Playing && game.Settled), SettleTimeout))
                    {
                        return RunOutcome.TimedOut;
                    }

                    break;
            }
        }
    }

    /// <returns>Null when the game did not take the chain as a move; false when the move did not settle in time.</returns>
    private static bool? Move(HeadlessGame game, List<(int Col, int Row)> chain)
    {
        var level = game.Level;
        var before = level.moveID;
        game.Drag(chain);
        if (level.moveID == before)
        {
            return null;
        }

        if (!game.Settle(SettleTimeout))
        {
            return false;
        }

        if (level.limitType == LIMIT.TIME && level.gameStatus == GameState.Playing)
        {
            game.Host.RunFor(ThinkTime);
        }

        return true;
    }
}
