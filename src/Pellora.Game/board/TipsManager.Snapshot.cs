namespace Pellora.Game.board;

/// <summary>
/// The board as the move search reads it: colours, cages and dots copied once into plain arrays,
/// each row of one colour as a bit mask, so the shapes and the chain test touch no scene object.
/// </summary>
public sealed partial class TipsManager
{
    private const int NoChainDot = int.MinValue;

    private int[] colourAt = [];
    private int[] chainColourAt = [];
    private bool[] cageAt = [];
    private Item?[] dotAt = [];
    private uint[] rowBits = [];
    private int currentColour;
    private int snapshotCols;
    private int snapshotRows;

    /// <summary>
    /// A chain of three exists exactly when some dot the finger can take touches two others of its
    /// colour: the finger goes from one of them through it to the other.
    /// </summary>
    private bool FindChain(out int first, out int middle, out int last)
    {
        for (var row = 0; row < snapshotRows; row++)
        {
            for (var col = 0; col < snapshotCols; col++)
            {
                middle = row * snapshotCols + col;
                var colour = chainColourAt[middle];
                if (colour == NoChainDot)
                {
                    continue;
                }

                first = -1;
                for (var dr = -1; dr <= 1; dr++)
                {
                    for (var dc = -1; dc <= 1; dc++)
                    {
                        var (c, r) = (col + dc, row + dr);
                        if ((dc == 0 && dr == 0) || c < 0 || r < 0 || c >= snapshotCols || r >= snapshotRows
                            || chainColourAt[r * snapshotCols + c] != colour)
                        {
                            continue;
                        }

                        if (first < 0)
                        {
                            first = r * snapshotCols + c;
                        }
                        else
                        {
                            last = r * snapshotCols + c;
                            return true;
                        }
                    }
                }
            }
        }

        (first, middle, last) = (-1, -1, -1);
        return false;
    }

    /// <summary>Takes the board's colours and cages once, so the shapes test plain arrays.</summary>
    private void Snapshot(LevelManager level, int cols, int rows)
    {
        if (colourAt.Length != cols * rows)
        {
            colourAt = new int[cols * rows];
            chainColourAt = new int[cols * rows];
            cageAt = new bool[cols * rows];
            dotAt = new Item?[cols * rows];
            rowBits = new uint[rows];
        }

        for (var i = 0; i < colourAt.Length; i++)
        {
            var cell = i < level.squaresArray.Length ? level.squaresArray[i] : null;
            dotAt[i] = cell?.item;
            colourAt[i] = cell?.item?.COLOR ?? -1;

            // As the finger takes them: any dot but an ingredient, caged or not, whatever its kind.
            chainColourAt[i] = cell?.item is { } dot && dot.CurrentType != ItemsTypes.INGREDIENT ? dot.COLOR : NoChainDot;
            cageAt[i] = cell?.type == SquareTypes.WIREBLOCK;
        }

        snapshotCols = cols;
        snapshotRows = rows;
    }

    private bool HasTouchingPair(int colour)
    {
        for (var row = 0; row < snapshotRows; row++)
        {
            for (var col = 0; col < snapshotCols; col++)
            {
                if (colourAt[row * snapshotCols + col] == colour
                    && (Holds(col + 1, row, colour) || Holds(col - 1, row + 1, colour) || Holds(col, row + 1, colour) || Holds(col + 1, row + 1, colour)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    // Rows are kept as 32-bit masks; a board wider than that (levels stay far narrower) is looked at cell by cell.
    private const int WideBoard = 30;

    private uint SlowWindow(int col, int row)
    {
        var window = 0u;
        for (var dr = -2; dr <= 2; dr++)
        {
            for (var dc = -2; dc <= 2; dc++)
            {
                if (Holds(col + dc, row + dr, currentColour))
                {
                    window |= HintShape.Bit(dc, dr);
                }
            }
        }

        return window;
    }

    /// <summary>Each row's cells of the colour as bits, column 0 lowest.</summary>
    private void RowsOf(int colour)
    {
        currentColour = colour;
        if (snapshotCols > WideBoard)
        {
            return;
        }

        for (var row = 0; row < snapshotRows; row++)
        {
            var bits = 0u;
            for (var col = 0; col < snapshotCols; col++)
            {
                if (colourAt[row * snapshotCols + col] == colour)
                {
                    bits |= 1u << col;
                }
            }

            rowBits[row] = bits;
        }
    }

    /// <summary>The cells of the colour in the 5 × 5 window around a cell, as the shapes' masks count them.</summary>
    private uint Window(int col, int row)
    {
        if (snapshotCols > WideBoard)
        {
            return SlowWindow(col, row);
        }

        var window = 0u;
        for (var dr = -2; dr <= 2; dr++)
        {
            var r = row + dr;
            if (r < 0 || r >= snapshotRows)
            {
                continue;
            }

            var bits = col >= 2 ? rowBits[r] >> (col - 2) : rowBits[r] << (2 - col);
            window |= (bits & 0x1Fu) << ((dr + 2) * 5);
        }

        return window;
    }

    private bool Holds(int col, int row, int colour) =>
        col >= 0 && row >= 0 && col < snapshotCols && row < snapshotRows && colourAt[row * snapshotCols + col] == colour;
}
