/*
 * Checks how days away are counted and what the first opening on a new day changes. DaysSince is
 * tested directly, with and without the stored year. The remaining tests open the game several
 * times through Open, where only the settings store passes from one opening to the next, as it
 * would across restarts. The dates given to Open stand for the clock, so the order of the calls is
 * the order of the days.
 */
using Pellora.Game.profile;
using Pellora.Game.Tests.Profile;

namespace Pellora.Game.Tests.Chests;

public class DailyMissionTests
{
    /// <summary>
    /// Across New Year the length of the old year counts: 30 December 2025 is day 364, so 365 - 364
    /// + 2 = 3, while in leap year 2024 it is day 365 and 366 - 365 + 2 = 3.
    /// </summary>
    [Theory]
    [InlineData("2025-12-30", "2026-01-02", 3)]
    [InlineData("2024-12-30", "2025-01-02", 3)]
    [InlineData("2024-02-28", "2024-03-01", 2)]
    [InlineData("2026-03-01", "2026-03-01", 0)]
    [InlineData("2026-03-01", "2026-03-02", 1)]
    public void Days_since_the_last_day_count_across_the_turn_of_a_year(string last, string today, int days)
    {
        var stored = DateTime.Parse(last, System.Globalization.CultureInfo.InvariantCulture);
        // Nine hours are added to show that the time of day does not count: the same date still
        // gives 0.
        var now = DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture).AddHours(9);

        // Both overloads must agree on gaps shorter than a year, where the day number alone is
        // enough.
        Assert.Equal(days, DailyMissionScript.DaysSince(stored.DayOfYear, now));
        Assert.Equal(days, DailyMissionScript.DaysSince(stored.DayOfYear, stored.Year, now));
    }

    /// <summary>
    /// 1 March is day 60 in both 2025 and 2026, so only the stored year can tell a year's absence
    /// from none. A last day that lies ahead of today gives 0, not -4.
    /// </summary>
    [Theory]
    [InlineData("2025-03-01", "2026-03-01", 365)]
    [InlineData("2026-03-05", "2026-03-01", 0)]
    public void With_its_year_kept_a_whole_year_away_is_a_new_day_and_a_clock_set_back_is_none(string last, string today, int days)
    {
        var stored = DateTime.Parse(last, System.Globalization.CultureInfo.InvariantCulture);
        var now = DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(days, DailyMissionScript.DaysSince(stored.DayOfYear, stored.Year, now));
    }

    /// <summary>
    /// Each call builds a new world over the given store; the step lets the added
    /// DailyMissionScript run.
    /// </summary>
    private static ProfileWorld Open(Engine.Storage.ISettingsStore? store, DateTime now)
    {
        var game = new ProfileWorld(store, now);
        game.World.Create("Daily").AddComponent<DailyMissionScript>();
        game.Host.Step();
        return game;
    }

    /// <summary>
    /// Runs with and without the stored year; both must see the skipped days and restart the streak
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    public void Opening_on_2_January_after_30_December_counts_skipped_days_and_gives_one_ticket(bool yearKept, int consistent)
    {
        var store = new Engine.Storage.MemorySettingsStore();
        var first = Open(store, new DateTime(2025, 12, 30, 20, 0, 0));
        // Written after the first opening, which could otherwise overwrite them. They give the
        // second opening a streak to reset and daily flags to change.
        store.SetInt("Consistent_days", 4);
        store.SetInt("DailyRewardOpen", 0);
        store.SetInt("RateUsAvailableToday", 1);
        if (!yearKept)
        {
            // Leaves only the day number, so the turn of the year has to be worked out without its
            // year.
            store.DeleteKey("chstartYear");
        }

        // Read after the first opening, so a ticket given there is not counted.
        var tickets = first.Profile.Tickets;
        var game = Open(store, new DateTime(2026, 1, 2, 9, 0, 0));

        Assert.Equal(tickets + 1, game.Profile.Tickets);
        Assert.Equal(consistent, store.GetInt("Consistent_days"));
        // One opening counts as one game day, although three calendar days have passed.
        Assert.Equal(1, store.GetInt("GamedaysCount"));
        // The stored day is a day of the year: 2 January is 2.
        Assert.Equal(2, store.GetInt("chstartDay"));
        Assert.Equal(1, store.GetInt("DailyRewardOpen"));
        Assert.Equal(0, store.GetInt("RateUsAvailableToday"));
        Assert.Equal(1, store.GetInt("TodayTicketCollected"));
    }

    [Fact]
    public void Opening_twice_on_one_day_gives_one_ticket_and_the_next_day_counts_in_a_row()
    {
        var store = new Engine.Storage.MemorySettingsStore();
        Open(store, new DateTime(2026, 3, 1, 8, 0, 0));
        // The second day's ticket is already in this figure, so the evening opening must leave it
        // unchanged.
        var morning = Open(store, new DateTime(2026, 3, 2, 8, 0, 0)).Profile.Tickets;

        var evening = Open(store, new DateTime(2026, 3, 2, 22, 0, 0));
        Assert.Equal(morning, evening.Profile.Tickets);
        Assert.Equal(1, store.GetInt("GamedaysCount"));
        // 1 March counts as the first day in a row and 2 March as the second; the evening opening
        // adds nothing.
        Assert.Equal(2, store.GetInt("Consistent_days"));

        var next = Open(store, new DateTime(2026, 3, 3, 8, 0, 0));
        Assert.Equal(morning + 1, next.Profile.Tickets);
        Assert.Equal(3, store.GetInt("Consistent_days"));
    }
}
