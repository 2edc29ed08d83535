using Pellora.Engine.Platform;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;

namespace Pellora.Game.profile;

/// <summary>
/// Counts the days the game is opened and the days in a row, and on each new day gives the day's
/// ticket and re-arms the daily popups and the rate prompt. It acts once, as the game scene starts,
/// so opening the game twice on one day gives one ticket.
/// </summary>
public sealed class DailyMissionScript : Component
{
    public static DailyMissionScript? Instance;

    /// <summary>Days between the stored day and today, both as days of the year; a smaller today means the year turned.</summary>
    public static int DaysSince(int storedDay, DateTime today)
    {
        var days = today.DayOfYear - storedDay;
        if (days >= 0)
        {
            return days;
        }

        var previousYear = today.Year - 1;
        return 365 - storedDay + (DateTime.IsLeapYear(previousYear) ? 1 : 0) + today.DayOfYear;
    }

    /// <summary>
    /// Days since the stored day. With its year stored too the count is exact across any number of
    /// years, and a clock set back makes no new day; without it, the day of the year alone decides.
    /// </summary>
    public static int DaysSince(int storedDay, int storedYear, DateTime today)
    {
        if (storedYear <= 0 || storedYear > DateTime.MaxValue.Year || storedDay < 1 || storedDay > (DateTime.IsLeapYear(storedYear) ? 366 : 365))
        {
            return DaysSince(storedDay, today);
        }

        var stored = new DateTime(storedYear, 1, 1).AddDays(storedDay - 1);
        return Math.Max(0, (today.Date - stored).Days);
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        var store = World.Store;
        var today = World.Services.Clock.Now;
        if (store.GetInt("OnLoadData") == 0)
        {
            store.SetInt("OnLoadData", 1);
            WriteToday(today);
            store.SetInt("TodayTicketCollected", 0);
        }

        var days = DaysSince(store.GetInt("chstartDay"), store.GetInt("chstartYear"), today);
        if (days > 0)
        {
            store.SetInt("Consistent_days", days == 1 ? store.GetInt("Consistent_days", 1) + 1 : 1);
            NewDay(today);
        }

        store.Save();
        if (World.Services.Reachability.internetReachability != NetworkReachability.NotReachable)
        {
            var level = store.GetInt("CurrentUnlockedLevel", 1);
            var played = store.GetInt("GamedaysCount");
            if (played > 4)
            {
                GameAnalytics.Completed_5_days(level);
            }

            GameAnalytics.UserProperty_Total_played_days(played, level);
            GameAnalytics.UserProperty_Consistent_days(store.GetInt("Consistent_days", 1));
        }
    }

    private void NewDay(DateTime today)
    {
        var store = World.Store;
        WriteToday(today);
        store.SetInt("Sp_RemoteRewardCollected", 0);
        store.SetInt("GamedaysCount", store.GetInt("GamedaysCount") + 1);
        store.SetInt("TodayTicketCollected", 1);
        InitScript.Instance?.AddTickets(1);
        store.SetInt("DailyRewardOpen", 1);
        var rateDays = store.GetInt("Rate_In_Days") + 1;
        // At or past: a remote setting may have lowered the period below a count already made.
        if (rateDays >= InitScript.ratePer_Days)
        {
            rateDays = 0;
            store.SetInt("RateUsAvailableToday", 0);
        }

        store.SetInt("Rate_In_Days", rateDays);
    }

    private void WriteToday(DateTime today)
    {
        World.Store.SetInt("chstartDay", today.DayOfYear);
        World.Store.SetInt("chstartYear", today.Year);
    }
}
