using System.Globalization;
using Pellora.Engine.Storage;

namespace Pellora.Tools.Game;

/// <summary>The kind each key of the profile is kept as: a few floats and texts, every other key an integer.</summary>
public static class ProfileKeys
{
    private static readonly HashSet<string> Floats = new(StringComparer.Ordinal) { "RestLifeTimer", "InApp_PurchaseValue" };

    private static readonly HashSet<string> Texts = new(StringComparer.Ordinal)
    {
        "DateOfExit", "InfiniteLifetiming", "VersionValue", "FBUserID", "ParseNewUpdatedFlag_1", "LastRewardTime",
    };

    /// <summary>The value a set line writes, typed as its key is kept; a number that does not read stops the line.</summary>
    public static object Value(ScriptLine line, string key, string text)
    {
        if (Texts.Contains(key))
        {
            return text;
        }

        if (Floats.Contains(key))
        {
            return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
                ? number
                : throw line.Fail($"{key} holds a decimal number, not \"{text}\"");
        }

        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole)
            ? whole
            : throw line.Fail($"{key} holds a whole number, not \"{text}\"");
    }

    public static void Write(ISettingsStore store, string key, object value)
    {
        switch (value)
        {
            case int whole:
                store.SetInt(key, whole);
                break;
            case float number:
                store.SetFloat(key, number);
                break;
            default:
                store.SetString(key, (string)value);
                break;
        }
    }
}
