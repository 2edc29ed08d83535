namespace Pellora.Engine.Platform;

/// <summary>The device's language by its English name, as a phone reports it, read from a POSIX locale.</summary>
public static class DeviceLanguage
{
    public const string English = "English";

    /// <summary>What a device reports for a language it has no name for.</summary>
    public const string Unknown = "Unknown";

    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = English,
        ["fr"] = "French",
        ["de"] = "German",
        ["hu"] = "Hungarian",
        ["id"] = "Indonesian",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["pt"] = "Portuguese",
        ["ru"] = "Russian",
        ["es"] = "Spanish",
        ["th"] = "Thai",
        ["tr"] = "Turkish",
        ["vi"] = "Vietnamese",
        ["nl"] = "Dutch",
        ["pl"] = "Polish",
        ["sv"] = "Swedish",
        ["zh"] = "Chinese",
        ["ar"] = "Arabic",
        ["el"] = "Greek",
    };

    /// <summary>"es_ES.UTF-8" is Spanish; "C", "POSIX" and nothing at all are English.</summary>
    public static string FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return English;
        }

        var code = locale.Split('_', '.', '@', '-')[0];
        if (code.Length == 0 || code is "C" or "POSIX")
        {
            return English;
        }

        return Names.GetValueOrDefault(code, Unknown);
    }

    /// <summary>The messages language as POSIX programs choose it: LC_ALL, then LC_MESSAGES, then LANG.</summary>
    public static string FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            if (variable(name) is { Length: > 0 } value)
            {
                return FromLocale(value);
            }
        }

        return English;
    }
}
