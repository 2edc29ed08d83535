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

    /// <summary>The double-reward ad was watched: the claim on screen pays <see cref="twoXCount"/>.</summary>
    public static bool isTwoX;

    /// <summary>Twice the amount of the reward on screen.</summary>
    public static int twoXCount;

    /// <summary>The entry point of the last rewarded ad.</summary>
    public static RV_Menus twoX_Menu;

    /// <summary>The three fixed special packs as the remote configuration names them.</summary>
    public SpecialPack[] mypacks = [new(), new(), new(), new()];

    /// <summary>What special packs 1 to 3 hold, then the remote pack.</summary>
    public SpecialPackValues[] packsValues = [new(), new(), new(), new()];

    /// <summary>What the rewarded ad being shown pays.</summary>
    public RewardedAdsType currentReward;

    /// <summary>The next interstitial follows a win.</summary>
    public bool isWinAd;

    /// <summary>A purchase was completed since the gem shop last opened.</summary>
    public bool isInappPurchased;

    public static void ResetPopupStatics()
    {
        waitedPurchaseGems = 0;
        adShowned = false;
        purchasePriceValue = 0f;
        removeAdd_Active = false;
        isTwoX = false;
        twoXCount = 0;
        twoX_Menu = RV_Menus.MapPage;
    }
}
