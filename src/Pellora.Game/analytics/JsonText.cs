using System.Text.Json;

namespace Pellora.Game.analytics;

/// <summary>
/// A JSON string from outside the game. The reader accepts an escape of half a surrogate pair
/// ("\ud800") and only refuses it when the text is taken out, so every outside text is taken out
/// here, where such a text counts as malformed like any other.
/// </summary>
public static class JsonText
{
    /// <returns>the text, or null when the element is not a string or holds an unpaired surrogate.</returns>
    public static string? Of(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            return null;
        }

        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
