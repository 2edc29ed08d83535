/*
 * Turns the text of --moves and --place into lists of cells and kinds, and writes a chain back in
 * the same form for messages. Both parsers split on punctuation and pass each coordinate to
 * Number, which accepts only unsigned whole numbers. Malformed text ends in a UsageException that
 * quotes the input through Printable. Whether a cell lies on the board isn't known here, so the
 * caller must check that.
 */
using System.Globalization;
using Pellora.Engine.Logging;
using Pellora.Game.board;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Play;

/// <summary>
/// The chains and placements of a scripted game: "C,R C,R C,R; C,R ..." for chains (row 0 at the
/// top), "COL,ROW,KIND" for a dot whose kind is set before play.
/// </summary>
public static class MoveScript
{
    /// <summary>A chain as it is written in --moves.</summary>
    public static string Show(IEnumerable<(int Col, int Row)> chain) => string.Join(' ', chain.Select(c => $"{c.Col},{c.Row}"));

    /// <summary>
    /// Blank or null text means no chains, but an empty chain between or after semicolons is an
    /// error, so a trailing ";" is refused. "1,2 1,3; 2,2" gives two chains, of two cells and one.
    /// </summary>
    public static List<(int Col, int Row)[]> ParseMoves(string? text)
    {
        var chains = new List<(int Col, int Row)[]>();
        if (string.IsNullOrWhiteSpace(text))
        {
            return chains;
        }

        foreach (var chain in text.Split(';'))
        {
            var cells = chain.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (cells.Length == 0)
            {
                throw new UsageException($"--moves has an empty chain in \"{Printable.Of(text)}\"");
            }

            chains.Add(cells.Select(cell =>
            {
                var parts = cell.Split(',');
                return parts.Length == 2 ? (Number(parts[0], cell), Number(parts[1], cell)) : throw Bad(cell);
            }).ToArray());
        }

        return chains;
    }

    public static (int Col, int Row, ItemsTypes Kind) ParsePlace(string text)
    {
        var parts = text.Split(',');
        // Enum.TryParse also accepts numbers, so a kind of only digits, such as "3", is refused
        // even when that value has a name. Names are matched with their exact case.
        if (parts.Length != 3 || !Enum.TryParse<ItemsTypes>(parts[2], false, out var kind) || !Enum.IsDefined(kind)
            || parts[2].All(char.IsAsciiDigit))
        {
            throw new UsageException($"--place expects COL,ROW,KIND with KIND one of {string.Join(", ", Enum.GetNames<ItemsTypes>())}, not \"{Printable.Of(text)}\"");
        }

        return (Number(parts[0], text), Number(parts[1], text), kind);
    }

    /// <summary>
    /// NumberStyles.None allows digits alone: "-1", "+1" and " 1" all fail, as does a number too
    /// large for an int. Coordinates are therefore never negative.
    /// </summary>
    private static int Number(string text, string cell) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : throw Bad(cell);

    private static UsageException Bad(string cell) => new($"--moves expects cells as COL,ROW, not \"{Printable.Of(cell)}\"");
}
