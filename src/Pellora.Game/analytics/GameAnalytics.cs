using System.Globalization;

namespace Pellora.Game.analytics;

/// <summary>
/// Every analytics event the game reports. Without a sink (no analytics service) events are
/// dropped, which is what the game expects of a service that is not there.
/// </summary>
public static class GameAnalytics
{
    public static IAnalyticsSink? sink;

    public static void LevelStart(string level) => sink?.Event("level_start", [new("level", level)]);

    public static void LevelEnd(string level, int score) =>
        sink?.Event("level_end", [new("level", level), new("score", Text(score))]);

    public static void LevelEndFail(string level) => sink?.Event("level_fail", [new("level", level)]);

    public static void TrackData(string screen) => sink?.Event("Open_Screen", [new("Screen_Name", screen)]);

    /// <summary>"BTN_" + menu + "_" + button, with the player's unlocked level.</summary>
    public static void ButtonTracks(string menu, string button, int level) =>
        sink?.Event("BTN_" + menu + "_" + button, [new("level", Text(level))]);

    public static void Booster_Track(string boosterName, string pack) =>
        sink?.Event("Booster_Purchase", [new("BoosterName", boosterName), new("BoosterPack", pack)]);

    public static void BoosterButtonTracks(string pack, string boosterName) =>
        sink?.Event("BTN_Booster_" + pack, [new("Type", boosterName)]);

    public static void BoosterUsed(string boosterName, int level) =>
        sink?.Event("Boosters_Consumed", [new("BoosterName", boosterName), new("Level_BoosterUsed", "Level_" + Text(level) + " - " + boosterName)]);

    public static void SpendVirtualCurrency(string currency, int value, string item) =>
        sink?.Event("spend_virtual_currency", [new("virtual_currency_name", currency), new("value", Text(value)), new("item_name", item)]);

    public static void EarnVirtualCurrency(string currency, int value, string placement, string source) =>
        sink?.Event("earn_virtual_currency", [new("virtual_currency_name", currency), new("value", Text(value)), new("placement", placement), new("source", source)]);

    public static void ExtraMovesTrack(int level) =>
        sink?.Event("Used_Extra_5_Moves", [new("level_name", "Level - " + Text(level)), new("level", Text(level))]);

    public static void RemoveAdsClicked(int level, string menu) =>
        sink?.Event("RemoveAdsClick", [new("level", Text(level)), new("Level_Menu", menu + "_" + Text(level))]);

    public static void RewardedAvailable(string placement) => sink?.Event("rewarded_available", [new("placement", placement)]);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
