namespace Pellora.Game.ui;

/// <summary>Breaks a sentence over two lines of about equal length, for cards too narrow for one line at a readable size.</summary>
public static class TextLines
{
    /// <summary>The text with its space nearest the middle made a line break; text of at most <paramref name="oneLine"/> characters, or without a space, stays as it is.</summary>
    public static string Balanced(string text, int oneLine)
    {
        if (text.Length <= oneLine || text.Contains('\n', StringComparison.Ordinal))
        {
            return text;
        }

        var middle = text.Length / 2;
        var best = -1;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == ' ' && (best < 0 || Math.Abs(i - middle) < Math.Abs(best - middle)))
            {
                best = i;
            }
        }

        return best < 0 ? text : string.Concat(text.AsSpan(0, best), "\n", text.AsSpan(best + 1));
    }
}
