/*
 * Ties each remote key to the static field it fills, through one table per value kind: switches,
 * counts and texts. Apply walks the tables, asks the source for each key and hands the converted
 * value to that row's setter, so a new setting needs a row here to be read at all. Defaults turns
 * the first two tables into the dictionary a source can take in SetDefaults, from which GetValue
 * answers while no active value exists for a key.
 */
namespace Pellora.Game.analytics;

/// <summary>The key names the configuration service knows, and the in-app defaults registered with it.</summary>
public static partial class RemoteConfigData
{
    /// <summary>
    /// Keys are looked up with ordinal comparison, so case and underscores must match the service
    /// exactly: "Ad_Banner_available" ends in a small a, while other keys capitalise that word.
    /// </summary>
    public const string AllAdsKey = "All_ADS";
    public const string AdsLiveKey = "AdsLive";
    public const string AdsAtLevelWinKey = "Ads_At_LevelWin";
    public const string AdsAtLevelFailKey = "Ads_At_LevelFail";
    public const string AdsAtGameOpenKey = "Ads_At_GameOpen";
    public const string AdLevelWinCounterKey = "Ad_LevelWin_Counter";
    public const string AdLevelFailCounterKey = "Ad_LevelFail_Counter";
    public const string AdsGameOpenCounterKey = "Ads_GameOpen_Counter";
    public const string AdStartLevelKey = "Ad_StartLevel";
    public const string SpecialPackIconIndexKey = "Special_PackIcon_Index";
    public const string MapAdIconIndexKey = "Map_ADIcon_Index";
    public const string PopupAdIconIndexKey = "Popup_ADIcon_Index";
    public const string SpecialPack1Key = "SpecialPack1";
    public const string SpecialPack2Key = "SpecialPack2";
    public const string SpecialPack3Key = "SpecialPack3";
    public const string SpecialRewardKey = "SpecialReward";
    public const string SpecialRewardMaxDiamondKey = "SpecialReward_MaxDiamond";
    public const string ActiveMenuContinueKey = "Active_MenuContinue";
    public const string SpecialPackMapFreqKey = "SpecialPackMapFreq";
    public const string AdsRewardInitAvailableKey = "Ads_RewardInit_Available";
    public const string AdExitBannerAvailableKey = "Ad_ExitBanner_Available";
    public const string AdBannerAvailableKey = "Ad_Banner_available";
    public const string AdMinimizeAvailableKey = "Ad_Minimize_available";

    /// <summary>
    /// These five keys carry texts and have no registered default.
    /// </summary>
    public const string PacksInfoKey = "Packs_Info";
    public const string SpecialPackKey = "Special_Pack";
    public const string RateMenuControlKey = "Rate_MenuControl";
    public const string CrossPromoKey = "CrossPromo";
    public const string AdButtonTxtInfoKey = "AdButtonTxt_Info";

    // The registered default of a key is not always its start value: the continue offer is on
    // until the service answers, and off when it answers without a value of its own.
    internal static readonly (string Key, bool Default, Action<bool> Set)[] Switches =
    [
        (AllAdsKey, true, v => isFullAdsEnabled = v),
        (AdsLiveKey, true, v => isAdsEnabled = v),
        (AdsAtLevelWinKey, true, v => isAds_WinEnabled = v),
        (AdsAtLevelFailKey, true, v => isAds_FailEnabled = v),
        (AdsAtGameOpenKey, true, v => isAds_GameOpenEnabled = v),
        (SpecialPack1Key, false, v => sp1_active = v),
        (SpecialPack2Key, false, v => sp2_active = v),
        (SpecialPack3Key, false, v => sp3_active = v),
        (SpecialRewardKey, false, v => spReward_active = v),
        (ActiveMenuContinueKey, false, v => isLevelContinue_available = v),
        (AdsRewardInitAvailableKey, true, v => isRewardInitAdEnabled = v),
        (AdExitBannerAvailableKey, true, v => isExitBannerAdEnabled = v),
        (AdBannerAvailableKey, true, v => isBannerAdEnabled = v),
        (AdMinimizeAvailableKey, true, v => isMinimizedAdEnabled = v),
    ];

    /// <summary>
    /// Default serves twice: Defaults registers it, and Apply falls back to it when the value is
    /// missing or of the wrong type. For Ad_LevelWin_Counter, 2 is registered as 2.0 and read back
    /// as 2, while a fetched 2.9 is also truncated to 2.
    /// </summary>
    internal static readonly (string Key, int Default, Action<int> Set)[] Counts =
    [
        (AdLevelWinCounterKey, 2, v => adsWinCounter = v),
        (AdLevelFailCounterKey, 3, v => adsFailCounter = v),
        (AdsGameOpenCounterKey, 3, v => adsGameopenCounter = v),
        (AdStartLevelKey, 3, v => adsStartlevel = v),
        (SpecialPackIconIndexKey, 1, v => specialPackIndex = v),
        (MapAdIconIndexKey, 1, v => map_Ad_iconIndex = v),
        (PopupAdIconIndexKey, 1, v => popup_Ad_iconndex = v),
        (SpecialRewardMaxDiamondKey, 3, v => sr_maxDiamonds = v),
        (SpecialPackMapFreqKey, 0, v => sp_mapFreq = v),
    ];

    /// <summary>
    /// With no default in the row, a key the service lacks gives null and Apply leaves the field as
    /// it was. An empty text still counts as a value and replaces the field.
    /// </summary>
    internal static readonly (string Key, Action<string> Set)[] Texts =
    [
        (PacksInfoKey, v => packsInfo = v),
        (SpecialPackKey, v => specialPack = v),
        (RateMenuControlKey, v => rateData = v),
        (CrossPromoKey, v => crossPromoData = v),
        (AdButtonTxtInfoKey, v => adsbuttonData = v),
    ];

    /// <summary>The in-app defaults of every switch and count, as the service is given them: switches as booleans, counts as numbers.</summary>
    public static Dictionary<string, object> Defaults()
    {
        var defaults = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value, _) in Switches)
        {
            // The indexer overwrites, so a key listed twice would keep its last default instead of
            // throwing.
            defaults[key] = value;
        }

        foreach (var (key, value, _) in Counts)
        {
            // Apply accepts a count only as a double or a parsable text. A boxed int would match
            // neither, costing a warning on each count left at its default.
            defaults[key] = (double)value;
        }

        return defaults;
    }
}
