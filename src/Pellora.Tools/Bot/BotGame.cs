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

    /// <summary>
    /// Frame length while the bot only waits: five fixed steps a frame, the longest frame the
    /// engine takes. Game time still moves in the same fixed steps; only drawing a chain needs a
    /// frame per cell, and on a time level the waits for the board keep the window's frame, so
    /// the clock is read as often as a player's eye would.
    /// </summary>
    public const float WaitFrame = 0.1f;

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

        var started = game.Host.RunUntil(() => level.gameStatus == GameState.Playing && game.Settled, SettleTimeout, SettleFrame(game));
        var outcome = started ? PlayToEnd(game, Strategy(job)) : RunOutcome.TimedOut;
        var stars = outcome == RunOutcome.Won ? level.stars : 0;
        return new RunResult(job.Level, job.Seed, outcome, stars, outcome == RunOutcome.Won ? left : 0, LevelManager.Score,
            level.moveID, game.World.Log.ErrorCount, job.Skill);
    }

    /// <summary>
    /// The bot's own draws for a run. Seeded random streams of neighbouring seeds start almost in
    /// step, and runs are numbered seed, seed + 1, ..., so the seed is scrambled first: otherwise
    /// the first draws of a level's runs fall in a regular pattern and its runs are not independent.
    /// </summary>
    public static Random StrategyRandom(int seed)
    {
        var x = unchecked((ulong)(uint)seed + 0x9E3779B97F4A7C15UL);
        x = unchecked((x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL);
        x = unchecked((x ^ (x >> 27)) * 0x94D049BB133111EBUL);
        return new Random(unchecked((int)(x ^ (x >> 31))));
    }

    private static IBotStrategy Strategy(BotJob job) => job.Skill switch
    {
        BotSkill.Casual => new CasualStrategy(StrategyRandom(job.Seed)),
        _ => new BotStrategy(StrategyRandom(job.Seed)),
    };

    private static RunOutcome PlayToEnd(HeadlessGame game, IBotStrategy strategy)
    {
        var level = game.Level;
        var time = game.World.Time;
        var idleSince = time.unscaledTime;
        var settleFrame = SettleFrame(game);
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
                    var before = level.moveID;
                    if (chain is not null)
                    {
                        game.Drag(chain);
                    }

                    if (level.moveID != before)
                    {
                        if (!game.Host.RunUntil(() => game.Settled, SettleTimeout, settleFrame))
                        {
                            return RunOutcome.TimedOut;
                        }

                        Think(game);
                        idleSince = time.unscaledTime;
                    }
                    else if (time.unscaledTime - idleSince >= StuckAfter)
                    {
                        return RunOutcome.Stuck;
                    }
                    else
                    {
                        game.World.Frame(settleFrame);
                    }

                    break;
                default:
                    // Resolving, a new board, the win's flowers, a bomb going off: they end by themselves.
                    if (!game.Host.RunUntil(() => level.gameStatus is GameState.Win or GameState.GameOver
                        || (level.gameStatus == GameState.Playing && game.Settled), SettleTimeout, settleFrame))
                    {
                        return RunOutcome.TimedOut;
                    }

                    break;
            }
        }
    }

    /// <summary>The frame for waits on the board: on a time level the clock runs while it settles.</summary>
    private static float SettleFrame(HeadlessGame game) => game.Level.limitType == LIMIT.TIME ? game.Host.FrameTime : WaitFrame;

    private static void Think(HeadlessGame game)
    {
        if (game.Level.limitType == LIMIT.TIME && game.Level.gameStatus == GameState.Playing)
        {
            game.Host.RunFor(ThinkTime, WaitFrame);
        }
    }
}
