namespace Pellora.Game.monetisation;

/// <summary>The rewarded ads the popups' video buttons ask for.</summary>
public sealed partial class GoogleMediationController
{
    /// <summary>An interstitial is on screen: sequences that show one wait for it to go.</summary>
    public static bool adShowned;

    public bool IsRewardedAdReady(RV_Menus menu) => network.RewardedReady(menu);

    public void ShowRewardedAd(RV_Menus menu) => network.ShowRewarded(menu);

    /// <summary>Shows the interstitial of a won (or lost) level when the network has one loaded.</summary>
    public void ShowInterstitial(bool win) => network.ShowInterstitial((win ? INT_levelComplete : INT_levelfailed).Placement);
}
