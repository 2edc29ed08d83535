using System.Globalization;
using System.Text;

namespace Pellora.Engine.Logging;

/// <summary>
/// Outside text made safe to show on one line: a file's raw bytes or a typed value can hold
/// newlines, terminal escapes and NULs, which would split a message or drive the terminal.
/// </summary>
public static class Printable
{
    /// <summary>How much of a quoted excerpt is shown.</summary>
    public const int Excerpt = 40;

    /// <summary>How much of a whole message line is shown.</summary>
    public const int Line = 400;

    /// <summary>Control characters escaped (\n, \t, \x1B, ...) and the text cut after <paramref name="most"/> characters.</summary>
    public static string Of(string text, int most = Excerpt)
    {
        var shown = new StringBuilder(Math.Min(text.Length, most) + 8);
        foreach (var c in text)
        {
            if (shown.Length >= most)
            {
                return shown.Append('…').ToString();
            }

            shown.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) || c is '\u2028' or '\u2029' => "\\x" + ((int)c).ToString(c > 0xFF ? "X4" : "X2", CultureInfo.InvariantCulture),
                _ => c.ToString(),
            });
        }

        return shown.ToString();
    }
}
