namespace Pellora.Game.analytics;

/// <summary>The ad switches and counters the popups read, at the values they hold before any fetch.</summary>
public static partial class RemoteConfigData
{
    public static bool isFullAdsEnabled = true;
    public static bool isAdsEnabled = true;
    public static bool isAds_WinEnabled = true;
    public static bool isAds_FailEnabled = true;
    public static int adsWinCounter = 2;
    public static int adsFailCounter = 3;
    public static int adsStartlevel = 3;

    public static void ResetPopupValues()
    {
        isFullAdsEnabled = isAdsEnabled = isAds_WinEnabled = isAds_FailEnabled = true;
        adsWinCounter = 2;
        adsFailCounter = 3;
        adsStartlevel = 3;
    }
}
