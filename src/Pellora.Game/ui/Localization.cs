namespace Pellora.Game.ui;

/// <summary>
/// Translated terms by key for the chosen language. A term without a translation shows as its
/// key, which is the English text, so a missing entry is never a blank.
/// </summary>
public static class Localization
{
    public static string CurrentLanguage { get; set; } = "English";

    public static string Get(string term) => term;
}
