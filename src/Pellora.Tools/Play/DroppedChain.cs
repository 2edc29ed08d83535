/*
 * Checks a refused chain against the board as it stands at the call and words the first rule it
 * breaks, so the order of the checks decides which reason is shown.
 */
using Pellora.Game.board;

namespace Pellora.Tools.Play;

/// <summary>Why the game would not take a scripted chain, in the words a script writer needs to mend it.</summary>
public static class DroppedChain
{
    public static string Reason(LevelManager level, IReadOnlyList<(int Col, int Row)> chain)
    {
        if (level.gameStatus != GameState.Playing)
        {
            return $"the level is {level.gameStatus}, not Playing";
        }

        if (chain.Count < 3)
        {
            return $"a chain needs at least 3 cells, this has {chain.Count}";
        }

        int? colour = null;
        for (var i = 0; i < chain.Count; i++)
        {
            var (col, row) = chain[i];
            if (ChainFinder.Chainable(level, col, row) is not { } dot)
            {
                return $"{col},{row} holds no dot a chain can take";
            }

            // Skipped for the first cell, where colour is still null; later cells must match it,
            // so colour keeps the first dot's value.
            if (colour is { } first && dot.COLOR != first)
            {
                return $"{col},{row} is colour {dot.COLOR}, the chain started on colour {first}";
            }

            colour = dot.COLOR;
            // From 1,2 the cell 2,3 passes, but 3,2 is two columns away. Returning to an earlier
            // cell gives this message too, even from next to it.
            if (i > 0 && (Math.Abs(col - chain[i - 1].Col) > 1 || Math.Abs(row - chain[i - 1].Row) > 1 || chain.Take(i).Contains((col, row))))
            {
                return $"{col},{row} does not follow on from {chain[i - 1].Col},{chain[i - 1].Row}";
            }
        }

        return "the game did not take it";
    }
}
