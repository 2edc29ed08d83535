/*
 * Composes level text for tests as header lines followed by one line per row of cells; Plain fills
 * a board with the cell 10.
 */
namespace Pellora.Game.Tests.Support;

/// <summary>Level texts built from a header and cell rows, for tests.</summary>
public static class Levels
{
    public static string Text(string mode, int limit, int colors, params string[] rows)
    {
        // Only the first row is counted, so rows need equal cell counts.
        var cols = rows[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
        return $"MODE {mode}\nSIZE {cols}/{rows.Length}\nLIMIT 0/{limit}\nCOLOR LIMIT {colors}\nSTARS 100/200/300\n" + string.Join("\n", rows) + "\n";
    }

    public static string Plain(int cols, int rows, int colors = 4) =>
        Text("0", 25, colors, Enumerable.Repeat(string.Join(' ', Enumerable.Repeat("10", cols)), rows).ToArray());
}
