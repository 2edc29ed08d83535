/*
 * Turns calls made around the game into named analytics events and user properties, and hands them
 * to one shared sink. The public methods are thin: each picks a name, gives its values the type
 * the parameter needs, and passes them to Send or Property. Those two drop the call while
 * reporting is off, and a dropped call is not queued for later. The switch and the sink are
 * static, so callers need no instance, while the start-up coroutine of the same class turns
 * reporting on and then sends the first properties. Only a failed purchase also touches the
 * settings store.
 */
using System.Globalization;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;

namespace Pellora.Game.analytics;

/// <summary>
/// Every analytics event and user property the game reports. Nothing is reported until the
/// service has confirmed its dependencies (<see cref="isChecked"/>); before that, and without a
/// sink, every call returns without effect.
/// </summary>
public sealed partial class GameAnalytics : Component
{
    public static IAnalyticsSink? sink;

    /// <summary>The service's dependencies were confirmed at start-up: reporting is on.</summary>
    public static bool isChecked;

    /// <summary>
    /// Read afresh at each call, so reporting begins with the first call after both the check has
    /// succeeded and a sink is set.
    /// </summary>
    private static bool Off => !isChecked || sink is null;

    /// <summary>
    /// AnalyticsU.changeScreen calls this after storing the screen name, so that name is kept even
    /// when the event is dropped.
    /// </summary>
    public static void TrackData(string screen) => Send("Open_Screen", ("Screen_Name", screen));

    /// <summary>A level was prepared; the player's furthest level becomes the "Current_Level" property.</summary>
    public static void LevelStart(int level, int unlockedLevel)
    {
        Send("level_start", ("level_name", LevelName(level)), ("level", level));
        // Overwrites the value InitializeAnalytics set from the store at start-up, and uses the
        // unlocked level, not the one played: replaying level 3 with 12 unlocked reports "12".
        Property("Current_Level", Text(unlockedLevel));
    }

    public static void LevelEnd(int level, int score)
    {
        // The score travels as text but the level as a number, so the JSON sink writes
        // "score":"1200" beside "level":4.
        Send("level_end", ("level_name", LevelName(level)), ("level", level), ("score", Text(score)));
        Send("post_score", ("level", level), ("score", Text(score)));
    }

    public static void LevelEndFail(int level) => Send("level_failed", ("level_name", LevelName(level)), ("level", level));

    public static void ExtraMovesTrack(int level) => Send("Used_Extra_5_Moves", ("level_name", LevelName(level)), ("level", level));

    public static void Booster_Track(string boosterName, string pack) => Send("Booster_Purchase", ("BoosterName", boosterName), ("BoosterPack", pack));

    /// <summary>
    /// The pack is part of the event name, so each pack gives an event of its own: pack "A" sends
    /// "BTN_Booster_A".
    /// </summary>
    public static void BoosterButtonTracks(string pack, string boosterName) => Send("BTN_Booster_" + pack, ("Type", boosterName));

    /// <summary>
    /// Level and booster are also joined into one value: "Hammer" on level 12 gives "Level_12 -
    /// Hammer".
    /// </summary>
    public static void BoosterUsed(string boosterName, int level) =>
        Send("Boosters_Consumed", ("BoosterName", boosterName), ("Level_BoosterUsed", "Level_" + Text(level) + " - " + boosterName));

    public static void SpendVirtualCurrency(string currency, int value, string item) =>
        Send("spend_virtual_currency", ("virtual_currency_name", currency), ("value", Text(value)), ("item_name", item));

    public static void EarnVirtualCurrency(string currency, int value, string placement, string source) =>
        Send("earn_virtual_currency", ("virtual_currency_name", currency), ("value", Text(value)), ("placement", placement), ("source", source));

    public static void DayRewardBonus(int day) => Send("Daily_Bonus", ("Claimed_Day", Text(day)));

    public static void Completed_5_days(int unlockedLevel) => Send("Played_5_Days", ("level_name", LevelName(unlockedLevel)), ("level", unlockedLevel));

    /// <summary>Buckets the days played into one of four events; a negative count reports nothing.</summary>
    public static void UserProperty_Total_played_days(int days, int unlockedLevel)
    {
        // Without this return a negative count would match the "< 7" arm below and be reported as
        // TotalDays_1.
        if (days < 0)
        {
            return;
        }

        // The arms are tried in order, so each name carries the lowest day of its bucket: 0 alone,
        // 1 to 6, 7 to 29, then 30 and up. Day 6 sends TotalDays_1 and day 7 sends TotalDays_7.
        var name = days switch
        {
            0 => "TotalDays_0",
            < 7 => "TotalDays_1",
            < 30 => "TotalDays_7",
            _ => "TotalDays_30",
        };
        Send(name, ("level", unlockedLevel));
        Property("Total_played_days", Text(days));
    }

    public static void UserProperty_Consistent_days(int days) => Property("Consistent_days", Text(days));

    /// <summary>
    /// InitializeAnalytics calls this at every start with an unlocked level above 9, so one player
    /// can send it many times. The fixed text matches what LevelName(10) returns.
    /// </summary>
    public static void Completed_10_Level() => Send("Completed_10_Levels", ("level_name", "Level - 10"));

    public static void PurchasedCount(int count, float value)
    {
        // The event keeps count and value as numbers, while the properties below need text because
        // a sink takes only strings there.
        Send("Purchase_Data", ("Purchased_Count", count), ("IAP_Spend_Value", value));
        Property("Purchase_Count", Text(count));
        Property("IAP_Spend_Value", Text(value));
    }

    public static void RemoveAdsClicked(int level, string menu) => Send("RemoveAdsClick", ("level", level), ("Level_Menu", menu + "_" + Text(level)));

    public static void SpecialPackClicked(int level) => Send("SpecialInAppClick", ("level", level));

    public static void LevelAdImpressions(int level) => Send("LevelAdImpressions", ("level_name", LevelName(level)), ("level", level));

    public static void SpecialPackPurchase(string packId, int count) => Send("SpecialPack" + packId + "_Purchase", ("PurchaseCount", count));

    public static void NewSpecialPackPurchase(string uniqueIndex, string packId) => Send("Special_InApp_Purchase", ("UniqueIndex", uniqueIndex), ("Pack_ID", packId));

    public static void SpecialRewardClaimed(string itemName, int value) => Send("SpecialReward_Claimed", ("item_name", itemName), ("value", Text(value)));

    public static void TutorialBegin(int level) => Send("tutorial_begin", ("level", level));

    public static void TutorialComplete(int level) => Send("tutorial_complete", ("level", level));

    /// <summary>A failed purchase; the store keeps the player's count of them, which becomes a user property.</summary>
    public static void PurchaseFailed(string product, string currency, string reason, ISettingsStore store)
    {
        // Send and Property check this themselves; the check here protects the stored count, which
        // would otherwise rise for failures that were not reported.
        if (Off)
        {
            return;
        }

        Send("purchase_fail", ("item_id", product), ("currency", currency), ("Failure_info", reason));
        // The new count is saved before it is reported: with 2 stored, 3 is written and the
        // property becomes "3".
        var failures = store.GetInt("User_purchase_failCount") + 1;
        store.SetInt("User_purchase_failCount", failures);
        store.Save();
        Property("User_purchase_failCount", Text(failures));
    }

    /// <summary>"BTN_" + menu + "_" + button, with the player's unlocked level.</summary>
    public static void ButtonTracks(string menu, string button, int level) => Send("BTN_" + menu + "_" + button, ("level", level));

    public static void CrossPromo(string packageId) => Send("BTN_CrossPromo_Clicked", ("game", packageId));

    public static void ThemesButtonTracks(string theme) => Send("Themes", ("Type", theme));

    public static void SpotsButtonTracks(string style) => Send("SpotsTypes", ("Type", style));

    public static void RewardedAvailable(string placement) => Send("rewarded_available", ("placement", placement));

    public static void Rewardedcomplete(string placement) => Send("rewarded_completed", ("placement", placement));

    /// <summary>The opt-in of a rewarded placement, reported when its ad closes.</summary>
    public static void RewardedOptin(string placement) => Send("rewarded_optin", ("placement", placement));

    public static void LevelAdRewardedAds(int level) => Send("LevelAdRewardedAds", ("level_name", LevelName(level)), ("level", level));

    public static void AdFrequency(int value) => Property("Ad_Frequency", Text(value));

    /// <summary>A purchase for the attribution service: price, currency, product, receipt, order id and result.</summary>
    public static void PurchaseData(float price, string isocurrency, string productID, string recipt, string trancationID, string status) =>
        Send("purchase", ("price", Text(price)), ("currency", isocurrency), ("product_name", productID), ("receipt", recipt), ("order_id", trancationID), ("result", status));

    /// <summary>
    /// Shared by the level events so their "level_name" values agree: 7 gives "Level - 7".
    /// </summary>
    public static string LevelName(int level) => "Level - " + Text(level);

    /// <param name="parameters">each value a text, or a whole or real number where the event's parameter is typed so.</param>
    private static void Send(string name, params (string Key, object Value)[] parameters)
    {
        if (Off)
        {
            return;
        }

        // A new array for each call, because the sink may keep it and format it later on another
        // thread, as the JSON lines sink does. Values stay boxed as int, float or string, which is
        // how that sink tells numbers from texts.
        var list = new KeyValuePair<string, object>[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            list[i] = new(parameters[i].Key, parameters[i].Value);
        }

        sink!.Event(name, list);
    }

    private static void Property(string name, string value)
    {
        if (!Off)
        {
            sink!.UserProperty(name, value);
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the player's locale: 4.99 gives
    /// "4.99", not "4,99".
    /// </summary>
    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
