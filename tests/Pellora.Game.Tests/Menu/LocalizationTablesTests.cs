/*
 * Checks the shipped translation tables both as raw rows and through Localization, and the
 * handling of written line breaks with a small table in memory. Localization keeps its tables and
 * language in static state, so the tests that load one finish by loading an empty source.
 */
using Pellora.Engine.Logging;
using Pellora.Engine.Resources;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Menu;

public sealed class LocalizationTablesTests
{
    /// <summary>
    /// Skips blank lines, notes starting with # and a heading, which counts as one only on the
    /// first line of a file. Line numbers start at 1 to match an editor.
    /// </summary>
    private static IEnumerable<(string File, int Line, string[] Cells)> ShippedRows()
    {
        foreach (var path in Directory.GetFiles(Path.Combine(MenuGame.ContentFolder(), "Localization"), "*.tsv"))
        {
            var lines = File.ReadAllLines(path);
            for (var i = 0; i < lines.Length; i++)
            {
                if (lines[i].Length > 0 && !lines[i].StartsWith('#') && !(i == 0 && lines[i].StartsWith("term\t", StringComparison.Ordinal)))
                {
                    yield return (Path.GetFileName(path), i + 1, lines[i].Split('\t'));
                }
            }
        }
    }

    [Fact]
    public void The_shipped_tables_load_without_a_warning()
    {
        var log = new GameLog();
        try
        {
            Localization.Load(new FolderResources(MenuGame.ContentFolder()), log);
            Assert.DoesNotContain(log.Recent, GameLog.IsProblem);
        }
        finally
        {
            Localization.Load(new MemoryResources());
        }
    }

    [Fact]
    public void Every_shipped_term_has_its_English_Spanish_and_Portuguese_text()
    {
        var incomplete = ShippedRows()
            .Where(row => row.Cells.Length != 1 + Localization.Languages.Length || row.Cells.Any(cell => cell.Trim().Length == 0))
            .Select(row => $"{row.File}:{row.Line}: {row.Cells[0]}");
        Assert.Empty(incomplete);
    }

    [Fact]
    public void A_written_line_break_in_a_table_is_shown_as_a_line_break_in_every_language()
    {
        // The doubled backslash puts a backslash and an n in the table, not a line break. The
        // lookup below uses a real break, so the term has to be converted as well as the texts.
        var resources = new MemoryResources().Add("Localization/a.tsv", "Two\\nlines\tTwo\\nlines\tDos\\nlíneas\tDuas\\nlinhas\n");
        try
        {
            Localization.Load(resources);
            // Select runs lazily: the language changes while Assert.Equal reads the sequence,
            // which must happen before the finally block resets it.
            var shown = Localization.Languages.Select(language =>
            {
                Localization.CurrentLanguage = language;
                return Localization.Get("Two\nlines");
            });
            Assert.Equal(["Two\nlines", "Dos\nlíneas", "Duas\nlinhas"], shown);
        }
        finally
        {
            Localization.CurrentLanguage = "English";
            Localization.Load(new MemoryResources());
        }
    }
}
