using System.Collections;
using Pellora.Engine.Platform;
using Pellora.Engine.Routines;
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.monetisation;
using Pellora.Game.ui;

namespace Pellora.Game.profile;

/// <summary>
/// When an interstitial is due after a level or at game open, and what a watched rewarded ad pays.
/// The ads themselves belong to <see cref="GoogleMediationController"/>.
/// </summary>
public sealed partial class InitScript
{
    /// <summary>An interstitial is on screen: the sequences that showed one wait for it to go.</summary>
    public static bool adShowned;

    /// <summary>Seconds a start whose game-open interstitial is due waits for that ad to load.</summary>
    public const double GameOpenAdPatience = 4;

    /// <summary>Won (lost) levels since the last level interstitial.</summary>
    public int adWinIncrement;
    public int adFailIncrement;

    private bool Connected => World.Services.Reachability.internetReachability != NetworkReachability.NotReachable;

    /// <summary>Serves a rewarded ad for an entry point; the caller has set <see cref="currentReward"/>.</summary>
    public void ShowRewardedAds(RV_Menus menu)
    {
        twoX_Menu = menu;
        if (GoogleMediationController.Instance is not { } ads)
        {
            return;
        }

        if (GoogleMediationController.Placement(menu) is not { } placement)
        {
            World.Log.Info("Check ad placement name or wrong placement name");
            return;
        }

        var unit = ads.UnitFor(menu);
        unit.ad_placementName = placement.ToString();
        unit.ShowRewardBasedVideo();
    }

    /// <summary>Pays a watched rewarded ad; <paramref name="amount"/> is what the ad network reported.</summary>
    public void CheckRewardedAds(int amount)
    {
        var menus = CanvasGlobalMenu.Instance;
        switch (currentReward)
        {
            case RewardedAdsType.GetLifes:
                ShowRewardIcon(1, 1);
                RestoreLifesOnAds();
                // The video paid for the life: no gems were spent on it.
                GameAnalytics.EarnVirtualCurrency(nameof(allgameItems.life), 1, nameof(menuPlacementType.life_shop), nameof(sourceType.ad));
                menus?.liveShop?.SetActive(false);
                break;
            case RewardedAdsType.GetGems:
                ShowRewardIcon(0, amount);
                AddGems(amount);
                menus?.menuPlay?.SetActive(false);
                break;
            case RewardedAdsType.GetGoOn:
                GameContine();
                LevelManager.Instance?.ForcemouseUp();
                break;
            case RewardedAdsType.DoubleReward:
                Check2XRewardedAds();
                break;
        }

        currentReward = RewardedAdsType.None;
    }

    /// <summary>A life for a watched ad, even above the cap.</summary>
    public void RestoreLifesOnAds()
    {
        Lifes = Balance(Lifes + 1L);
        Store.SetInt("Lifes", Lifes);
        Store.Save();
        Send("Lifes_", Lifes);
    }

    /// <summary>The lost level goes on with its extra moves or seconds after a rewarded continue.</summary>
    public void GameContine()
    {
        var menus = CanvasGlobalMenu.Instance;
        var placement = menus?.menuFailed?.ActiveSelf == true ? "level_fail"
            : menus?.MenuContinue?.ActiveSelf == true ? "level_continue"
            : menus?.rewardInit?.ActiveSelf == true ? "reward_interst"
            : "";
        if (LevelManager.Instance is { } level)
        {
            var time = level.limitType == LIMIT.TIME;
            level.Limit += time ? level.ExtraFailedSecs : level.ExtraFailedMoves;
            var item = time ? "ExtraTime" : "ExtraMoves";
            GameAnalytics.EarnVirtualCurrency(item, 1, placement, nameof(sourceType.ad));
        }

        GameAnalytics.ExtraMovesTrack(Store.GetInt("OpenLevel"));
        StartCoroutine(ResumeAfterAd());
    }

    /// <summary>
    /// A rewarded ad pays as its countdown ends, while it still covers the board: play goes on only
    /// once it has gone, or a time level's clock would run out under it and the level fail again.
    /// </summary>
    private IEnumerator ResumeAfterAd()
    {
        while (AdOnScreen())
        {
            yield return null;
        }

        var menus = CanvasGlobalMenu.Instance;
        if (LevelManager.Instance is { } level)
        {
            if (level.target == Target.BOMBS)
            {
                level.RechargeBombs();
            }

            level.gameStatus = GameState.Playing;
            level.RestartTimer();
        }

        Time.timeScale = 1f;

        // The first open one goes, without the loss flow its own close would start.
        var popup = new[] { menus?.menuFailed, menus?.MenuContinue, menus?.rewardInit }.FirstOrDefault(p => p?.ActiveSelf == true);
        popup?.GetComponent<AnimationManager>()?.CloseForContinue();
        yield return Wait.Seconds(0.2);
        ResetGamePlayMusic();
        LevelManager.goAdOnce = true;
    }

    /// <summary>The interstitial after a win, every <see cref="RemoteConfigData.adsWinCounter"/> wins.</summary>
    public void ShowAdsWin()
    {
        adWinIncrement++;
        if (IsAdreadyforshow() && adWinIncrement >= RemoteConfigData.adsWinCounter && RemoteConfigData.isAds_WinEnabled)
        {
            GoogleMediationController.Instance?.INT_levelComplete.ShowInterstitial();
            adWinIncrement = 0;
        }
    }

    /// <summary>The interstitial after a loss, every <see cref="RemoteConfigData.adsFailCounter"/> losses.</summary>
    public void ShowAdsFail()
    {
        rateUsShown = false;
        adFailIncrement++;
        if (IsAdreadyforshow() && adFailIncrement >= RemoteConfigData.adsFailCounter && RemoteConfigData.isAds_FailEnabled)
        {
            GoogleMediationController.Instance?.INT_levelfailed.ShowInterstitial();
            adFailIncrement = 0;
        }
    }

    public bool IsAdreadyforshow() =>
        Store.GetInt("OpenLevel") > RemoteConfigData.adsStartlevel && RemoteConfigData.isAdsEnabled
        && Store.GetInt("DisableAds") == 0 && Connected && !rateUsShown;

    /// <summary>Counts the starts of the game scene and shows the game-open interstitial every so many.</summary>
    private void GameOpenAd()
    {
        Store.SetInt("Ads_GameOpenIncrementer", Store.GetInt("Ads_GameOpenIncrementer") + 1);
        Store.Save();
        if (Store.GetInt("DisableAds") == 0 && Connected)
        {
            StartCoroutine(GameOpenAdSequence());
        }
    }

    /// <summary>
    /// The first interstitial is still loading when the game opens, so the decision waits for it,
    /// with the spinner up, until it has loaded, failed to, or <see cref="GameOpenAdPatience"/> has
    /// passed; only a start whose ad is due, on a device with an ad network, waits at all.
    /// </summary>
    private IEnumerator GameOpenAdSequence()
    {
        var loading = CanvasGlobalMenu.Instance?.loading;
        loading?.SetActive(true);
        yield return Wait.Seconds(0.01);
        if (GameOpenAdDue() && GoogleMediationController.Instance is { HasNetwork: true, INT_gameOpen: var unit })
        {
            var until = World.Time.unscaledTime + GameOpenAdPatience;
            while (unit.loadPending && World.Time.unscaledTime < until)
            {
                yield return null;
            }
        }

        loading?.Find("Image")?.SetActive(false);
        if (GameOpenAdDue())
        {
            GoogleMediationController.Instance?.INT_gameOpen.ShowInterstitial();
            Store.SetInt("Ads_GameOpenIncrementer", 0);
            Store.Save();
        }

        while (adShowned)
        {
            yield return null;
        }

        loading?.SetActive(false);
        loading?.Find("Image")?.SetActive(true);
    }

    private bool GameOpenAdDue() =>
        Store.GetInt("Ads_GameOpenIncrementer") >= RemoteConfigData.adsGameopenCounter
        && Store.GetInt("CurrentUnlockedLevel", 1) >= RemoteConfigData.adsStartlevel
        && RemoteConfigData.isFullAdsEnabled && RemoteConfigData.isAdsEnabled && RemoteConfigData.isAds_GameOpenEnabled;

    /// <summary>
    /// What a watched ad paid, shown on the reward popup: icon 0 gems, 1 a life. The ad pays as its
    /// countdown ends, while it still covers the game; the popup waits for the ad to be closed, or it
    /// would open under it and take the touches meant for the ad's close button.
    /// </summary>
    private void ShowRewardIcon(int icon, int amount)
    {
        if (CanvasGlobalMenu.Instance?.reward is not { } reward)
        {
            return;
        }

        if (reward.Find("Image/Icon")?.GetComponent<Engine.Rendering.UiImage>() is { } image)
        {
            image.sprite = icon == 1 ? "icon/heart" : "icon/gem";
        }

        if (reward.Find("Image/Amount")?.GetComponent<Engine.Rendering.TextLabel>() is { } label)
        {
            label.text = "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        StartCoroutine(OpenAfterAd(reward));
    }

    private static IEnumerator OpenAfterAd(Engine.Scene.SceneObject reward)
    {
        while (AdOnScreen())
        {
            yield return null;
        }

        reward.SetActive(true);
    }

    private static bool AdOnScreen() => CanvasGlobalMenu.Instance?.gameObject.Find("AdOverlay") is { ActiveSelf: true };

    private void Check2XRewardedAds()
    {
        switch (twoX_Menu)
        {
            case RV_Menus.SpinWheel:
                Example_3Rewards.Instance?.RefreshTwoXPage();
                break;
            case RV_Menus.Dailyrewards:
                DailyRewardsPanel.Instance?.RefreshTwoXPage();
                break;
        }

        twoX_Menu = RV_Menus.MapPage;
    }
}
