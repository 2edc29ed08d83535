using System.Text.RegularExpressions;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Languages;

/// <summary>
/// The texts a player sees that are not the current language's: every drawn label is one of the
/// tables' translations (a placeholder standing for any value), or translations with numbers and
/// counters between them ("Nivel 12", "x 5", "∞ 15 min"), or has no letters at all. The game's
/// name and each language's own name are the only words allowed outside the tables.
/// </summary>
internal static partial class ShownTexts
{
    private static readonly HashSet<string> ProperNames = ["Pellora", "English", "Español", "Português"];

    public static List<string> Untranslated(World world)
    {
        var known = new HashSet<string>(StringComparer.Ordinal);
        var templates = new List<Regex>();
        foreach (var term in Localization.Terms)
        {
            var shown = Normal(Localization.Get(term));
            known.Add(shown);
            if (Placeholder().IsMatch(shown))
            {
                var parts = Placeholder().Split(shown).Select(Regex.Escape);
                templates.Add(new Regex("^" + string.Join(".+", parts) + "$", RegexOptions.CultureInvariant));
            }
        }

        return [.. world.Drawables.OfType<TextLabel>()
            .Where(label => label.gameObject.ActiveInHierarchy && label.color.a > 0f)
            .Select(label => Normal(label.text))
            .Where(text => !Translated(text, known, templates))
            .Distinct()];
    }

    private static bool Translated(string text, HashSet<string> known, List<Regex> templates)
    {
        if (known.Contains(text) || templates.Any(t => t.IsMatch(text)))
        {
            return true;
        }

        // Split at the numbers and counters; each run of words between them is a translation of its own.
        var words = new List<string>();
        foreach (var token in text.Split(' ').Append(""))
        {
            if (token.Length > 0 && token.Any(char.IsLetter) && !Counter().IsMatch(token))
            {
                words.Add(token);
                continue;
            }

            var run = string.Join(' ', words);
            if (run.Length > 0 && !known.Contains(run) && !ProperNames.Contains(run))
            {
                return false;
            }

            words.Clear();
        }

        return true;
    }

    private static string Normal(string text) => Spaces().Replace(text, " ").Trim();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    [GeneratedRegex(@"\{[A-Z_0-9]+\}")]
    private static partial Regex Placeholder();

    // "x5", "x 5", "5x": a count of something shown beside its icon.
    [GeneratedRegex(@"^(x\d*|\d+x)$")]
    private static partial Regex Counter();
}
