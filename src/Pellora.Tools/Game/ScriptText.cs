using System.Globalization;
using System.Text;

namespace Pellora.Tools.Game;

/// <summary>Text from a script as a message may show it: control characters escaped, long excerpts cut.</summary>
public static class ScriptText
{
    private const int Longest = 160;

    public static string Show(string text)
    {
        var shown = new StringBuilder(Math.Min(text.Length, Longest + 3));
        foreach (var c in text)
        {
            if (shown.Length >= Longest)
            {
                return shown.Append("...").ToString();
            }

            if (char.IsControl(c) || char.IsSurrogate(c))
            {
                shown.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            }
            else
            {
                shown.Append(c);
            }
        }

        return shown.ToString();
    }
}
