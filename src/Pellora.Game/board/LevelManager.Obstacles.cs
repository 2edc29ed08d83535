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
                or SquareTypes.UNDESTROYABLE or SquareTypes.THRIVING)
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
}
