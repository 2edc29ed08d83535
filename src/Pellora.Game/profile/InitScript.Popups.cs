using Pellora.Game.monetisation;

namespace Pellora.Game.profile;

/// <summary>What the popups leave in the profile for the ad and purchase flows that follow them.</summary>
public sealed partial class InitScript
{
    /// <summary>Gems and price of the gem pack being bought, for when the store confirms it.</summary>
    public static int waitedPurchaseGems;
    public static float purchasePriceValue;

    /// <summary>Show the remove-ads button the next time the start popup opens.</summary>
    public static bool removeAdd_Active;

    /// <summary>What the rewarded ad being shown pays.</summary>
    public RewardedAdsType currentReward;

    /// <summary>The next interstitial follows a win.</summary>
    public bool isWinAd;

    /// <summary>A purchase was completed since the gem shop last opened.</summary>
    public bool isInappPurchased;

    public static void ResetPopupStatics()
    {
        waitedPurchaseGems = 0;
        purchasePriceValue = 0f;
        removeAdd_Active = false;
    }

    public void ShowRewardedAds(RV_Menus menu) => GoogleMediationController.Instance?.ShowRewardedAd(menu);
}
