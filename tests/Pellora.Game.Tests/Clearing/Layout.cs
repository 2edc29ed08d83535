namespace Pellora.Game.Tests.Clearing;

/// <summary>
/// Level texts whose dots have fixed colours, so a test knows every dot it starts with. A cell is
/// a colour digit 0-5 (a plain cell), "i" (ingredient 0), "x" (a hole), or a raw piece of the
/// level format such as "13" (a cage) or "60" (a double block), optionally with ":colour".
/// </summary>
public static class Layout
{
    public static string Text(string[] rows, string mode = "0", string limit = "0/30", params string[] extra)
    {
        var cells = rows.Select(row => string.Join(' ', row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Piece))).ToArray();
        var cols = cells[0].Split(' ').Length;
        var header = $"MODE {mode}\nSIZE {cols}/{rows.Length}\nLIMIT {limit}\nCOLOR LIMIT 6\nSTARS 100/200/300\n";
        return header + string.Join('\n', extra.Concat(cells)) + "\n";
    }

    /// <summary>A collect level asking for one ingredient of kind 0.</summary>
    public static string Collect(params string[] rows) => Text(rows, "1", "0/30", "COLLECT COUNT 1", "COLLECT ITEMS 0");

    private static string Piece(string cell) => cell switch
    {
        "x" => "00",
        "i" => "1007",
        [var digit] when char.IsDigit(digit) => "100" + (char)(digit + 1),
        _ when cell.Contains(':') => cell[..2] + "0" + (char)(cell[3] + 1),
        _ => cell,
    };
}
