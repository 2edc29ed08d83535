using Pellora.Engine.Logging;
using Pellora.Engine.Rendering;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// Translated terms by key for the chosen language, from every table in "Localization/*.tsv"
/// (columns term, English, Spanish, Portuguese), so each part of the game ships its own table.
/// A term without a translation shows as its key, which is the English text, so a missing entry
/// is never a blank.
/// </summary>
public static class Localization
{
    /// <summary>The languages of the tables' columns, in column order.</summary>
    public static readonly string[] Languages = ["English", "Spanish", "Portuguese"];

    private static Dictionary<string, string[]> terms = [];

    public static string CurrentLanguage { get; set; } = "English";

    public static bool HasLanguage(string language) => Array.IndexOf(Languages, language) >= 0;

    public static string Get(string term) => Translate(term, CurrentLanguage);

    /// <summary>Every term of the loaded tables, for checks that a shown text is one of them.</summary>
    public static IEnumerable<string> Terms => terms.Keys;

    /// <summary>Reads every table of the folder; a term given twice keeps its first row.</summary>
    public static void Load(IResources resources, GameLog? log = null)
    {
        var read = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var (name, text) in resources.LoadAll("Localization", "tsv"))
        {
            LocalizationTable.Read(name, text, read, log);
        }

        terms = read;
    }

    /// <summary>
    /// Switches the language and re-translates every label of the scene, shown or hidden: a
    /// <see cref="Localize"/> label from its term, any other label whose text is a term's
    /// translation in the old language.
    /// </summary>
    public static void SwitchLanguage(World world, string language)
    {
        var old = CurrentLanguage;
        CurrentLanguage = HasLanguage(language) ? language : "English";
        if (old == CurrentLanguage)
        {
            return;
        }

        var reverse = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var term in terms.Keys)
        {
            reverse.TryAdd(Translate(term, old), term);
        }

        foreach (var root in world.Roots)
        {
            Retranslate(root, reverse);
        }
    }

    private static string Translate(string term, string language)
    {
        var column = Array.IndexOf(Languages, language);
        return column >= 0 && terms.TryGetValue(term, out var row) && row[column].Length > 0 ? row[column] : term;
    }

    private static void Retranslate(SceneObject node, Dictionary<string, string> reverse)
    {
        if (node.GetComponent<Localize>() is { } localized)
        {
            localized.Apply();
        }
        else if (node.GetComponent<TextLabel>() is { } label && reverse.TryGetValue(label.text, out var term))
        {
            label.text = Get(term);
        }

        foreach (var child in node.Children)
        {
            Retranslate(child, reverse);
        }
    }
}
