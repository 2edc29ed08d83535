using System.Globalization;

namespace Pellora.Game.profile;

/// <summary>
/// Moments kept in the settings store as text: the round-trip form, read back in the invariant
/// culture, so a stored moment means the same to the second whatever language the machine speaks.
/// </summary>
public static class LocalTime
{
    public static string Format(DateTime moment) => moment.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>False for the empty text and for text that is no moment at all (an edited or damaged value).</summary>
    public static bool TryParse(string text, out DateTime moment) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out moment);
}
