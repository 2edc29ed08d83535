/*
 * Searches depth-first with backtracking: Find tries each cell as a start, Extend grows one shared
 * path cell by cell, and Chainable decides which dots may join, for DroppedChain as well.
 */
using Pellora.Game.board;

namespace Pellora.Tools.Play;

/// <summary>Finds chains a player could draw: same-coloured plain or striped dots, each touching the next.</summary>
public static class ChainFinder
{
    /// <summary>The first chain of exactly the given length, scanning cells row by row; null when there is none.</summary>
    public static List<(int Col, int Row)>? Find(LevelManager level, int length)
    {
        var path = new List<(int Col, int Row)>(length);
        for (var row = 0; row < level.maxRows; row++)
        {
            for (var col = 0; col < level.maxCols; col++)
            {
                if (Chainable(level, col, row) is { } dot && Extend(level, path, col, row, dot.COLOR, length))
                {
                    return path;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// On true, path holds the whole chain; on false it is as it was on entry, so Find can reuse
    /// one list for every start.
    /// </summary>
    private static bool Extend(LevelManager level, List<(int Col, int Row)> path, int col, int row, int color, int length)
    {
        path.Add((col, row));
        if (path.Count == length)
        {
            return true;
        }

        for (var dr = -1; dr <= 1; dr++)
        {
            for (var dc = -1; dc <= 1; dc++)
            {
                var (c, r) = (col + dc, row + dr);
                // Diagonals count as touching. A null from Chainable equals no colour, so such
                // cells drop out here.
                if ((dc != 0 || dr != 0) && !path.Contains((c, r)) && Chainable(level, c, r)?.COLOR == color
                    && Extend(level, path, c, r, color, length))
                {
                    return true;
                }
            }
        }

        // Frees the cell again, since another branch may reach it by a different route.
        path.RemoveAt(path.Count - 1);
        return false;
    }

    public static Item? Chainable(LevelManager level, int col, int row) =>
        level.GetSquare(col, row)?.item is { CurrentType: ItemsTypes.NONE or ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED, destroying: false } dot
            ? dot
            : null;
}
