namespace Pellora.Game.board;

/// <summary>Obstacles between moves: the thriving blocks' spread.</summary>
public sealed partial class LevelManager
{
    /// <summary>Lets one thriving block grow into a neighbouring cell: at most one cell a move.</summary>
    private void SpreadThriving()
    {
        for (var col = 0; col < maxCols; col++)
        {
            for (var row = maxRows - 1; row >= 0; row--)
            {
                var cell = GetSquare(col, row);
                if (cell?.type == SquareTypes.THRIVING && GrowFrom(cell))
                {
                    return;
                }
            }
        }
    }

    // At the board's edge the clamped lookups repeat cells, which gives them more than one draw.
    private bool GrowFrom(Square thriving)
    {
        foreach (var cell in GetSquaresAround(thriving))
        {
            if (cell.type is SquareTypes.NONE or SquareTypes.WIREBLOCK or SquareTypes.SOLIDBLOCK
                or SquareTypes.UNDESTROYABLE or SquareTypes.THRIVING || HoldsBomb(cell))
            {
                continue;
            }

            if (World.Random.Range(0, 5) == 0 && cell.type == SquareTypes.EMPTY)
            {
                CreateObstacles(cell.col, cell.row, cell, SquareTypes.THRIVING);
                return true;
            }
        }

        return false;
    }

    // Bombs are placed only when a level starts, after a regeneration or a continue: one eaten by a
    // thriving block would never come back, and the bomb goal could no longer be met.
    private static bool HoldsBomb(Square cell) =>
        cell.item is { } dot && (dot.CurrentType == ItemsTypes.BOMB || dot.NextType == ItemsTypes.BOMB);
}
