using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.monetisation;
using Pellora.Game.profile;

namespace Pellora.Game.ui;

/// <summary>Going on after a loss: for gems, or for a rewarded video.</summary>
public sealed partial class AnimationManager
{
    public float adToastGuard = 2.5f;

    private double lastAdToast = double.NegativeInfinity;

    /// <summary>Continue for gems from the loss popup.</summary>
    public void BuyFailed() => BuyContinue("level_fail");

    /// <summary>Continue for gems from the continue offer.</summary>
    public void BuyFailedContinue() => BuyContinue("level_continue");

    /// <summary>The level goes on with extra moves or seconds, after the player paid for them.</summary>
    public void GoOnFailed(string menuName)
    {
        if (Level is not { } level)
        {
            return;
        }

        var time = level.limitType == LIMIT.TIME;
        level.Limit += time ? level.ExtraFailedSecs : level.ExtraFailedMoves;
        var item = time ? nameof(allgameItems.ExtraTime) : nameof(allgameItems.ExtraMoves);
        GameAnalytics.SpendVirtualCurrency(nameof(currencyType.gems), level.FailedCost, item);
        GameAnalytics.EarnVirtualCurrency(item, 1, menuName, nameof(sourceType.exchange));
        if (level.target == Target.BOMBS)
        {
            level.RechargeBombs();
        }

        keepGaming = true;
        if (menuName == "level_continue")
        {
            Hide();
        }
        else
        {
            CloseMenu();
        }

        level.gameStatus = GameState.Playing;
        GameAnalytics.ExtraMovesTrack(World.Store.GetInt("OpenLevel"));
        level.RestartTimer();
        InitScript.Instance?.ResetGamePlayMusic();
    }

    /// <summary>
    /// The level goes on after a rewarded continue: the popup goes without the loss flow its own
    /// close would start (the continue offer opening the loss popup, the loss popup the map).
    /// </summary>
    public void CloseForContinue()
    {
        keepGaming = true;
        if (Name == "MenuFailed")
        {
            CloseMenu();
        }
        else
        {
            Hide();
        }
    }

    /// <summary>A video button: the ad for this popup, or a short word on why there is none.</summary>
    public void ShowAds()
    {
        if (!Online)
        {
            AdToast("No Internet Access");
            return;
        }

        if (RewardedMenu() is not { } menu)
        {
            CloseMenu();
            return;
        }

        var mediation = GoogleMediationController.Instance;
        if (mediation?.CheckMenu_Rv_Reaedy(Name) != true)
        {
            AdToast("Ads not available");
            mediation?.LoadMultipleRewardedAds();
            return;
        }

        if (InitScript.Instance is { } profile)
        {
            profile.currentReward = Name is "LiveShop" ? RewardedAdsType.GetLifes
                : Name is "MenuFailed" or "MenuContinue" ? RewardedAdsType.GetGoOn : RewardedAdsType.GetGems;
            profile.ShowRewardedAds(menu);
        }

        Track("Video_AdClick");
        switch (Name)
        {
            case "VideoAdPannel" or "LiveShop" or "Reward":
                CloseMenu();
                break;
            case "GemsShop":
                Hide();
                InitScript.mapScrolling = true;
                break;
        }
    }

    private void BuyContinue(string placement)
    {
        if (InitScript.Instance is not { } profile || Level is not { } level)
        {
            return;
        }

        if (profile.Gems < level.FailedCost)
        {
            OpenGemsShop();
            Track("GemsShop");
            return;
        }

        LevelManager.goAdOnce = true;
        profile.SpendGems(level.FailedCost);
        GoOnFailed(placement);
        Track("ExtraGameContinue");
    }

    private RV_Menus? RewardedMenu() => Name switch
    {
        "VideoAdPannel" => RV_Menus.VideoAdPanel,
        "MenuComplete" => RV_Menus.LevelWin,
        "LiveShop" => RV_Menus.LiveShop,
        "MenuFailed" => RV_Menus.LevelFailed,
        "MenuContinue" => RV_Menus.Continue,
        "Reward" => RV_Menus.Reward,
        "GemsShop" => RV_Menus.GemsShop,
        _ => null,
    };

    private void AdToast(string term)
    {
        var now = World.Time.unscaledTime;
        if (now - lastAdToast < adToastGuard)
        {
            return;
        }

        lastAdToast = now;
        ToastMessage.Instance?.Show(Localization.Get(term));
    }
}
