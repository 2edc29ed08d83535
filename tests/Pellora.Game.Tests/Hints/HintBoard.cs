using System.Globalization;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Hints;

/// <summary>
/// Level texts with every colour fixed: a background in which no two dots of one colour touch
/// (four colours by column and row parity), and colour 0 only where a test puts it.
/// </summary>
public static class HintBoard
{
    /// <param name="colour0">cells of colour 0, as "col,row col,row ..."</param>
    /// <param name="caged">cells that are cages (they keep their colour)</param>
    /// <param name="gaps">cells that hold no dot: each is <paramref name="gap"/>, a hole or an obstacle</param>
    public static string Text(int cols, int rows, string colour0, string caged = "", string gaps = "", string gap = "00")
    {
        var zero = Cells(colour0);
        var cages = Cells(caged);
        var empty = Cells(gaps);
        var lines = new string[rows];
        for (var row = 0; row < rows; row++)
        {
            lines[row] = string.Join(' ', Enumerable.Range(0, cols).Select(col =>
            {
                if (empty.Contains((col, row)))
                {
                    return gap;
                }

                var colour = zero.Contains((col, row)) ? 0 : Background(col, row);
                return (cages.Contains((col, row)) ? "13x" : "10x") + (colour + 1);
            }));
        }

        return "CAGE 1\n" + Levels.Text("0", 25, 5, lines);
    }

    public static int Background(int col, int row) => 1 + col % 2 + 2 * (row % 2);

    public static (int Col, int Row)[] Cells(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(cell => cell.Split(','))
            .Select(parts => (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture)))
            .ToArray();
}
