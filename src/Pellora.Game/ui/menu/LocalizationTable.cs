using Pellora.Engine.Logging;

namespace Pellora.Game.ui;

/// <summary>One translation table: a line per term, "term TAB English TAB Spanish TAB Portuguese".</summary>
internal static class LocalizationTable
{
    public static void Read(string file, string text, Dictionary<string, string[]> into, GameLog? log)
    {
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#') || (number == 1 && line.StartsWith("term\t", StringComparison.Ordinal)))
            {
                continue;
            }

            var cells = line.Split('\t');
            var term = Unescape(cells[0]);
            var row = new string[Localization.Languages.Length];
            for (var i = 0; i < row.Length; i++)
            {
                row[i] = i + 1 < cells.Length ? Unescape(cells[i + 1]) : "";
            }

            if (!into.TryAdd(term, row))
            {
                log?.Warning($"Localization/{file}:{number}: the term \"{term}\" is already translated; this row is ignored");
            }
        }
    }

    // A table cell holds one line; a text that needs two writes "\n".
    private static string Unescape(string cell) => cell.Replace("\\n", "\n", StringComparison.Ordinal);
}
