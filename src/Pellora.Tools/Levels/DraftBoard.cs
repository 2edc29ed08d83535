namespace Pellora.Tools.Levels;

/// <summary>
/// The pieces of a board being designed. Everything is placed in mirrored pairs, and pieces that
/// stop falling dots are kept few per row and apart, so dots always find a way down.
/// </summary>
public sealed class DraftBoard
{
    private static readonly string[] Patterns = ["band", "box", "vee", "checker", "frame"];

    private readonly bool[,] mask;

    public DraftBoard(bool[,] mask)
    {
        this.mask = mask;
        Cells = new string[Rows, Cols];
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Cols; c++)
            {
                Cells[r, c] = mask[r, c] ? "10" : "00";
            }
        }
    }

    public string[,] Cells { get; }

    public int Rows => mask.GetLength(0);

    public int Cols => mask.GetLength(1);

    private int Half => (Cols - 1) / 2;

    public bool Has(string piece)
    {
        foreach (var cell in Cells)
        {
            if (cell == piece)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Puts <paramref name="piece"/> in one or two patterns until about <paramref name="count"/> layers are down.</summary>
    public void Pattern(Random random, string piece, int count, bool obstructs)
    {
        var layers = piece == "60" ? 2 : 1;
        var placed = 0;
        for (var tries = 0; tries < 3 && placed < count; tries++)
        {
            foreach (var (r, dx) in PatternCells(Patterns[random.Next(Patterns.Length)], random))
            {
                if (placed >= count)
                {
                    break;
                }

                placed += Place(r, dx, piece, obstructs) * layers;
            }
        }

        for (var tries = 0; tries < 40 && placed == 0; tries++)
        {
            placed += Place(1 + random.Next(Rows - 2), random.Next(Half + 1), piece, obstructs) * layers;
        }
    }

    /// <summary>One mirrored pair of an obstacle that stops falling dots, somewhere below the top row.</summary>
    public void Pair(Random random, string piece)
    {
        for (var tries = 0; tries < 20; tries++)
        {
            if (Place(2 + random.Next(Rows - 4), random.Next(Half + 1), piece, obstructs: true) > 0)
            {
                return;
            }
        }
    }

    /// <summary>Ingredients leave the board through the lowest cell of each column, which must be plain.</summary>
    public void ClearBottoms()
    {
        for (var c = 0; c < Cols; c++)
        {
            for (var r = Rows - 1; r >= 0; r--)
            {
                if (mask[r, c])
                {
                    Cells[r, c] = "10";
                    break;
                }
            }
        }
    }

    /// <summary>Cells of a pattern as (row, distance from the side edge), mirrored when placed.</summary>
    private IEnumerable<(int Row, int Dx)> PatternCells(string pattern, Random random)
    {
        var middle = Rows / 2;
        switch (pattern)
        {
            case "band":
                for (var r = 2 + random.Next(2); r < Rows - 2; r += 3)
                {
                    for (var dx = 1; dx <= Half; dx++)
                    {
                        yield return (r, dx);
                    }
                }

                break;
            case "box":
                for (var r = middle - 1; r <= middle + 1; r++)
                {
                    for (var dx = Half - 1; dx <= Half; dx++)
                    {
                        yield return (r, dx);
                    }
                }

                break;
            case "vee":
                var top = 2 + random.Next(2);
                for (var dx = 0; dx <= Half; dx++)
                {
                    yield return (top + Half - dx, dx);
                    yield return (top + Half - dx + 1, dx);
                }

                break;
            case "checker":
                for (var r = 2; r < Rows - 2; r++)
                {
                    for (var dx = 0; dx <= Half; dx++)
                    {
                        if ((dx + r) % 2 == 0)
                        {
                            yield return (r, dx);
                        }
                    }
                }

                break;
            default:
                for (var r = middle - 2; r <= middle + 2; r++)
                {
                    for (var dx = Math.Max(0, Half - 2); dx <= Half; dx++)
                    {
                        if (Math.Abs(r - middle) == 2 || dx == Half - 2)
                        {
                            yield return (r, dx);
                        }
                    }
                }

                break;
        }
    }

    /// <summary>Places the piece at (r, dx) and its mirror; the number of cells it went into.</summary>
    private int Place(int r, int dx, string piece, bool obstructs)
    {
        var (left, right) = (dx, Cols - 1 - dx);
        if (r <= 0 || r >= Rows || dx < 0 || dx > Half || !Free(r, left) || !Free(r, right))
        {
            return 0;
        }

        var cells = left == right ? 1 : 2;
        if (obstructs && (Blocking(r) + cells > Math.Max(1, Open(r) / 3) || Crowded(r, left) || Crowded(r, right)))
        {
            return 0;
        }

        Cells[r, left] = piece;
        Cells[r, right] = piece;
        return cells;
    }

    private bool Free(int r, int c) => mask[r, c] && Cells[r, c] == "10";

    private static bool Stops(string piece) => piece[1] is '3' or '4' or '5' or '7' or '8';

    private int Blocking(int r) => Enumerable.Range(0, Cols).Count(c => Stops(Cells[r, c]));

    private int Open(int r) => Enumerable.Range(0, Cols).Count(c => mask[r, c]);

    /// <summary>A stopping piece next to another, or over a hole, could wall a cell in.</summary>
    private bool Crowded(int r, int c)
    {
        foreach (var (dr, dc) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
        {
            var (rr, cc) = (r + dr, c + dc);
            if (rr >= 0 && rr < Rows && cc >= 0 && cc < Cols && Stops(Cells[rr, cc]))
            {
                return true;
            }
        }

        return r + 1 < Rows && !mask[r + 1, c];
    }
}
