namespace Pellora.Game.analytics;

/// <summary>
/// The remotely tuned values every part of the game reads. They hold their start values until a
/// fetch is applied; a run that never reaches the service keeps them for good.
/// </summary>
public static partial class RemoteConfigData
{
    public static bool isFullAdsEnabled;
    public static bool isAdsEnabled;
    public static bool isAds_WinEnabled;
    public static bool isAds_FailEnabled;
    public static bool isAds_GameOpenEnabled;
    public static int adsWinCounter;
    public static int adsFailCounter;
    public static int adsGameopenCounter;

    /// <summary>Interstitials only after levels above this one, banners from it on.</summary>
    public static int adsStartlevel;
    public static int specialPackIndex;
    public static int map_Ad_iconIndex;
    public static int popup_Ad_iconndex;
    public static bool sp1_active;
    public static bool sp2_active;
    public static bool sp3_active;
    public static bool spReward_active;
    public static int sr_maxDiamonds;
    public static bool isLevelContinue_available;

    /// <summary>Launches between automatic special-pack offers on the map; 0 never offers one by itself.</summary>
    public static int sp_mapFreq;
    public static bool isRewardInitAdEnabled;
    public static bool isExitBannerAdEnabled;
    public static bool isBannerAdEnabled;
    public static bool isMinimizedAdEnabled;

    public static string packsInfo = "";
    public static string specialPack = "";
    public static string rateData = "";
    public static string crossPromoData = "";
    public static string adsbuttonData = "";

    /// <summary>The remote special pack is on sale; set from the "Special_Pack" text.</summary>
    public static bool sp_active;
    public static string seasonOffer = "";
    public static bool isAdsFamilyEnabled;
    public static int adsMinimizeCounter;

    static RemoteConfigData() => Reset();

    /// <summary>Back to the start values, as a new run of the game begins.</summary>
    public static void Reset()
    {
        isFullAdsEnabled = isAdsEnabled = isAds_WinEnabled = isAds_FailEnabled = isAds_GameOpenEnabled = true;
        adsWinCounter = 2;
        adsFailCounter = 3;
        adsGameopenCounter = 3;
        adsStartlevel = 3;
        specialPackIndex = map_Ad_iconIndex = popup_Ad_iconndex = 1;
        sp1_active = sp2_active = sp3_active = spReward_active = false;
        sr_maxDiamonds = 3;
        isLevelContinue_available = true;
        sp_mapFreq = 0;
        isRewardInitAdEnabled = isExitBannerAdEnabled = isBannerAdEnabled = isMinimizedAdEnabled = true;
        packsInfo = specialPack = rateData = crossPromoData = adsbuttonData = "";
        sp_active = false;
        seasonOffer = "";
        isAdsFamilyEnabled = true;
        adsMinimizeCounter = 3;
    }
}
