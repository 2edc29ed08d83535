using Pellora.Engine.Input;
using Pellora.Tools.Cli;
using Pellora.Tools.Play;

namespace Pellora.Tools.Replay;

/// <summary>
/// Plays an input file headless in a game started as the window starts one, so a recording made
/// in the window ends in the window's state.
/// </summary>
public static class Replayer
{
    /// <summary>The window's size when nothing says otherwise.</summary>
    public static readonly ScreenSize DefaultSize = new(540, 960);

    /// <summary>
    /// A recording runs to its end frame and stops there, as the window did. A hand-written script
    /// plays through, and then the board is left to settle.
    /// </summary>
    /// <exception cref="UsageException">The level cannot be played.</exception>
    public static HeadlessGame Play(ScriptFile script, string level, int seed, ScreenSize size)
    {
        var game = HeadlessGame.LikeWindow(level, seed, size.Width, size.Height);
        var player = new ScriptPlayer(game.World, script.Steps);
        while (!player.Finished)
        {
            player.BeforeFrame(_ => { });
            game.Host.Step();

            // The level is read on the first frame; input for a level that failed would go nowhere.
            if (game.Failure is { } failure)
            {
                throw new UsageException(failure);
            }
        }

        if (!player.Recorded && !game.Settle(PlayCommand.SettleTimeout))
        {
            game.Events.Add("timeout");
        }

        return game;
    }
}
