namespace Pellora.Tools.Levels;

/// <summary>
/// The board outlines a world is themed with. Every shape is drawn from the distance to the
/// nearer side edge, so each one mirrors left to right by construction; some also mirror top to
/// bottom. A shape keeps most of the board: a hole is part of the outline, never scattered.
/// </summary>
public static class BoardShapes
{
    public static readonly string[] Names =
        ["diamond", "hourglass", "ring", "heart", "cross", "arch", "towers", "stairs", "valley", "octagon", "windows", "pillars", "butterfly", "goblet"];

    /// <summary>The playable cells [row, col] of shape <paramref name="name"/>; <paramref name="variant"/> picks one of its sizes.</summary>
    public static bool[,] Mask(string name, int cols, int rows, int variant)
    {
        var mask = new bool[rows, cols];
        var v = variant & 1;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                var dx = Math.Min(c, cols - 1 - c);
                var fromCentre = (cols - 1) / 2.0 - dx;
                var dy = Math.Min(r, rows - 1 - r);
                var fromMiddle = (rows - 1) / 2.0 - dy;
                var up = rows - 1 - r;
                mask[r, c] = name switch
                {
                    "diamond" => fromCentre + fromMiddle <= 5 + v,
                    "hourglass" => fromCentre <= 1 + Math.Min(2, dy * (v + 2) / 3.0) + 0.01,
                    "ring" => !(fromCentre <= v && fromMiddle <= 1.5 - v * 0.5),
                    "heart" => r == 0 ? dx is 1 or 2 : r < 4 || fromCentre <= 3 - (r - 3) * (3.0 / (rows - 3)) + 0.01,
                    "cross" => fromCentre <= 1 + v || fromMiddle <= 1 + (1 - v),
                    "arch" => !(fromCentre <= 1 && up < 3 - v) && !(r == 0 && dx == 0),
                    "towers" => !(fromCentre < 0.6 && r < rows / 2 + v) && !(r == 0 && dx == 1),
                    "stairs" => fromCentre <= 1 + up / 2.0 * (1 + v * 0.5),
                    "valley" => fromCentre <= 1 + (v == 0 ? r / 2.0 : r / 3.0 + 1),
                    "octagon" => dx + dy >= 1 + v,
                    "windows" => !((dx == 1 && (dy == 2 || (v == 1 && dy == 0))) || (fromCentre < 0.6 && fromMiddle < 0.6)),
                    "pillars" => !(dx == 1 && dy >= 2 + v),
                    "butterfly" => !(fromCentre < 0.6 && (dy == 0 || (v == 1 && dy == 1))) && !(dx == 0 && fromMiddle < 1.5),
                    "goblet" => r < rows / 2 ? !(r == 0 && dx == 0) : up == 0 ? fromCentre <= 2 : fromCentre <= 0.5 + v,
                    _ => true,
                };
            }
        }

        return mask;
    }
}
