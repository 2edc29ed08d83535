namespace Pellora.Game.board;

/// <summary>
/// The line numbers of a level file. The game's reader takes the values but keeps no lines, so
/// this walks the text the way the reader does (the same cuts, the same prefixes tried in the
/// same order) to point a designer at the line that set a value.
/// </summary>
public sealed class LevelText
{
    private static readonly string[] Keywords =
        ["MODE", "SIZE ", "LIMIT", "COLOR LIMIT ", "STARS", "COLLECT COUNT ", "COLLECT ITEMS ", "CAGE ", "BOMBS ", "GETSTARS "];

    private readonly Dictionary<string, int> keywordLines = [];

    public LevelText(string text)
    {
        var number = 0;
        foreach (var line in text.Split('\n'))
        {
            number++;
            if (line.Length == 0)
            {
                continue;
            }

            var keyword = Array.Find(Keywords, k => line.StartsWith(k, StringComparison.Ordinal));
            if (keyword is null)
            {
                Rows.Add(new CellLine(number, line.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
            }
            else
            {
                // A repeated line overrides the earlier one in the reader, so the last is the one that counts.
                keywordLines[keyword.TrimEnd()] = number;
            }
        }
    }

    public List<CellLine> Rows { get; } = [];

    /// <summary>The line of the last keyword line (written without its trailing space), 0 when there is none.</summary>
    public int LineOf(string keyword) => keywordLines.GetValueOrDefault(keyword);
}
