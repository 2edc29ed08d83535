/*
 * Condenses a list of events into counts by name and funnels of starts, wins and losses. Of is the
 * only way to build one: it groups all events by name, then passes once over the three level
 * events, adding each to the overall funnel and, if its level can be read, to that level's own.
 */
using System.Globalization;

namespace Pellora.Tools.Analytics;

/// <summary>A log summed up: how often each event was sent, and the levels started against those won and lost.</summary>
public sealed class AnalyticsSummary
{
    /// <summary>
    /// These texts must equal the event names in the log. They have to stay constants, because the
    /// pattern in Of and the case labels in Count need compile-time values.
    /// </summary>
    public const string Start = "level_start";
    public const string Win = "level_end";
    public const string Loss = "level_failed";

    private AnalyticsSummary(int events, IReadOnlyList<(string Name, int Count)> names, LevelFunnel total, IReadOnlyList<LevelFunnel> levels)
    {
        EventCount = events;
        Names = names;
        Total = total;
        Levels = levels;
    }

    public int EventCount { get; }

    /// <summary>Most sent first; names sent as often in name order.</summary>
    public IReadOnlyList<(string Name, int Count)> Names { get; }

    public LevelFunnel Total { get; }

    /// <summary>By level number; events without a readable level count only in <see cref="Total"/>.</summary>
    public IReadOnlyList<LevelFunnel> Levels { get; }

    public static AnalyticsSummary Of(IReadOnlyList<AnalyticsEvent> events)
    {
        var names = events.GroupBy(e => e.Name, StringComparer.Ordinal)
            .Select(g => (Name: g.Key, Count: g.Count()))
            .OrderByDescending(n => n.Count)
            .ThenBy(n => n.Name, StringComparer.Ordinal)
            .ToList();
        var total = new LevelFunnel(null);
        var levels = new SortedDictionary<int, LevelFunnel>();
        // Two starts, one for level "3" and one for level "x", and a win for level "3" give a
        // total of 2 starts and 1 win, but level 3 gets 1 start and 1 win.
        foreach (var e in events.Where(e => e.Name is Start or Win or Loss))
        {
            Count(total, e.Name);
            if (LevelOf(e) is { } number)
            {
                if (!levels.TryGetValue(number, out var level))
                {
                    levels[number] = level = new LevelFunnel(number);
                }

                Count(level, e.Name);
            }
        }

        return new AnalyticsSummary(events.Count, names, total, [.. levels.Values]);
    }

    /// <summary>
    /// Takes whatever is neither a start nor a win as a loss, so callers must filter by name first,
    /// as Of does.
    /// </summary>
    private static void Count(LevelFunnel funnel, string name)
    {
        switch (name)
        {
            case Start:
                funnel.Starts++;
                break;
            case Win:
                funnel.Wins++;
                break;
            default:
                funnel.Losses++;
                break;
        }
    }

    /// <summary>
    /// Accepts plain digits only: "12" gives 12, while "-1", " 12", "Level - 1", a number too large
    /// for an int or a missing parameter gives null.
    /// </summary>
    private static int? LevelOf(AnalyticsEvent e) =>
        e.Parameters.TryGetValue("level", out var text) && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level) ? level : null;
}
