namespace Pellora.Game.profile;

/// <summary>
/// The names the game itself keeps in the settings store. A name the remote configuration hands
/// in as a purchase counter must be none of them, or buying a pack would add to the gems, a level's
/// stars or any other value the profile owns.
/// </summary>
public static class ProfileKeys
{
    private static readonly HashSet<string> Names = new(StringComparer.Ordinal)
    {
        "Lauched", "Lifes", "Gems", "Tickets", "ExtraMoves", "Stripes", "ExtraTime", "Bomb", "Colorful_bomb", "Shovel", "Energy",
        "RestLifeTimer", "DateOfExit", "InfiniteLifetiming", "boostertime", "CurrentUnlockedLevel", "OpenLevel", "Music", "Sound",
        "DisableAds", "InApp_PurchaseCount", "InApp_PurchaseValue", "InApp_GrantedOrders", "User_purchase_failCount",
        "SP1_PurchaseCount", "SP2_PurchaseCount", "SP3_PurchaseCount", "SP4_PurchaseCount", "SpecialPackOpenMap", "SpecialPackMapFreq",
        "Sp_RemoteRewardCollected", "DailyRewardOpen", "DailyRewardUnpaid", "LastReward", "LastRewardTime", "OnLoadData", "chstartDay",
        "chstartYear", "TodayTicketCollected", "GamedaysCount", "Consistent_days", "Rate_In_Days", "RateUsOpened", "RateUsAvailableToday",
        "Initial_Rate_Appear", "Ads_GameOpenIncrementer", "ShowAdFrequency", "GdprAcept", "GameTheme", "ThemeIndiator", "GameSpots",
        "HalloweenSeason", "gameLanguage", "DevicePreferredLang", "VersionValue", "FBUserID", "ParseNewUpdatedFlag_1",
    };

    /// <summary>Families of keys built from a level, a chest, a booster or a promotion.</summary>
    private static readonly string[] Prefixes = ["Unlock_", "Level.", "Score", "LevelParseStatus_", "LevelReward", "CP_"];

    public static bool IsGameKey(string key) => Names.Contains(key) || Prefixes.Any(key.StartsWith);
}
