namespace Pellora.Game.ui;

/// <summary>How the settings name the device's language, in that language.</summary>
public static class DeviceLanguageNames
{
    private static readonly Dictionary<string, string> Names = new(StringComparer.Ordinal)
    {
        ["English"] = "English",
        ["French"] = "Française",
        ["German"] = "Deutsche",
        ["Hungarian"] = "Magyar",
        ["Indonesian"] = "Bahasa Indonesia",
        ["Italian"] = "Italiana",
        ["Japanese"] = "日本語",
        ["Korean"] = "한국어",
        ["Portuguese"] = "Português",
        ["Russian"] = "русский",
        ["Spanish"] = "Español",
        ["Thai"] = "ไทย",
        ["Turkish"] = "Türk",
        ["Vietnamese"] = "Tiếng Việt",
        [Engine.Platform.DeviceLanguage.Unknown] = "English",
    };

    /// <returns>null for a language the table does not list.</returns>
    public static string? Label(string language) => Names.GetValueOrDefault(language);
}
