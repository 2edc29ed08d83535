/*
 * Expands the text of the --levels option into a list of level numbers, or throws a UsageException
 * that quotes the faulty text. The list is never empty, since an empty text or part is no number.
 */
using System.Globalization;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Bot;

/// <summary>Level numbers written as "1-30", "5" or "1,4,7-9": in the order given, each once.</summary>
public static class LevelRange
{
    /// <summary>More levels than the game could ever hold is a typing slip, not a plan.</summary>
    public const int Highest = 10_000;

    public static IReadOnlyList<int> Parse(string text)
    {
        var levels = new List<int>();
        // Remembers what is already listed, so "7-9,8,1" gives 7, 8, 9, 1.
        var seen = new HashSet<int>();
        foreach (var part in text.Split(','))
        {
            var ends = part.Split('-');
            // A single number becomes a range with equal ends, so the loop below serves both
            // forms. A leading minus, as in "-5", leaves an empty first end and is refused.
            var (first, last) = ends.Length switch
            {
                1 => (Number(ends[0], text), Number(ends[0], text)),
                2 => (Number(ends[0], text), Number(ends[1], text)),
                _ => throw Bad(text),
            };
            if (first > last)
            {
                throw new UsageException($"--levels: the range \"{part}\" runs backwards");
            }

            for (var level = first; level <= last; level++)
            {
                if (seen.Add(level))
                {
                    levels.Add(level);
                }
            }
        }

        return levels;
    }

    /// <summary>
    /// NumberStyles.None refuses signs and spaces, so "1, 4" fails.
    /// </summary>
    private static int Number(string text, string whole) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level is >= 1 and <= Highest
            ? level
            : throw Bad(whole);

    private static UsageException Bad(string text) =>
        new($"--levels expects level numbers from 1 to {Highest} such as 1-30, 5 or 1,4,7-9, not \"{text}\"");
}
