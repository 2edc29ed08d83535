/*
 * Loads, shows and replaces the ad of the continue offer, holding at most one loaded ad in
 * rewardedInterstitialAd. Showing it leads to two callbacks: the reward sets isRewardedInit and
 * continues the level, and the close starts AfterRewardedInterstitial. That routine reads the flag
 * to decide whether the loss popup opens, then requests the next ad.
 */
using System.Collections;
using System.Globalization;
using Pellora.Engine.Routines;
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.monetisation;

/// <summary>The rewarded interstitial behind the continue offer: its reward continues the lost level.</summary>
public sealed partial class GoogleMediationController
{
    public void RequestAndLoadRewardedInterstitialAd()
    {
        // Cleared ahead of the early return, so an old reward is forgotten even when no new ad may
        // be loaded.
        isRewardedInit = false;
        if (!Online || !RemoteConfigData.isFullAdsEnabled || !RemoteConfigData.isRewardInitAdEnabled)
        {
            return;
        }

        Request(AdFormat.rewarded_interstitial, "rewardedInterstitial", ad_RewardedInterstitialID, (ad, _) =>
        {
            if (ad is null)
            {
                rewardedInterstitialAd = null;
                return;
            }

            ad.OnAdPaid += (value, currency) => Log(string.Format(CultureInfo.InvariantCulture, "Rewarded interstitial ad paid {0} {1}.", value, currency));
            ad.OnAdImpressionRecorded += () => Log("Rewarded interstitial ad recorded an impression.");
            ad.OnAdClicked += () => Log("Rewarded interstitial ad was clicked.");
            ad.OnAdFullScreenContentOpened += () => Log("Rewarded interstitial ad full screen content opened.");
            ad.OnAdFullScreenContentFailed += error => World.Log.Error("Rewarded interstitial ad failed to open full screen content with error : " + error);
            ad.OnAdFullScreenContentClosed += () =>
            {
                rewardedInterstitialAd = null;
                Log("Rewarded interstitial ad full screen content closed.");
                StartCoroutine(AfterRewardedInterstitial());
            };
            rewardedInterstitialAd = ad;
        });
    }

    public bool IsRewardInitAvailable() =>
        Online && RemoteConfigData.isFullAdsEnabled && RemoteConfigData.isRewardInitAdEnabled && rewardedInterstitialAd?.CanShowAd() == true;

    public void ShowRewardedInterstitialAd()
    {
        if (rewardedInterstitialAd is not { } ad)
        {
            return;
        }

        ShowLoading(true, spinner: false);
        // The int literal converts to float in preference to double, so this call moves
        // skipInterstitialUntil to at least 30 s from now.
        SkipInterstitial(30);
        ad.Placement = menuPlacementType.reward_interst.ToString();
        ad.Show(_ =>
        {
            isRewardedInit = true;
            rewardedInterstitialAd = null;
            InitScript.Instance?.GameContine();
            LevelManager.Instance?.ForcemouseUp();
        });
    }

    private IEnumerator AfterRewardedInterstitial()
    {
        var menus = CanvasGlobalMenu.Instance;
        menus?.rewardInit?.SetActive(false);
        ShowLoading(false, spinner: true);
        // The flag is read only after this wait, so a reward reported shortly after the close
        // still keeps the loss popup shut.
        yield return Wait.Seconds(0.3);
        if (!isRewardedInit)
        {
            menus?.menuFailed?.SetActive(true);
        }

        // Brings the pause to 5 s after the close. The request must follow the check above, since
        // it clears isRewardedInit.
        yield return Wait.Seconds(4.7);
        RequestAndLoadRewardedInterstitialAd();
    }

    private static void ShowLoading(bool shown, bool spinner)
    {
        var loading = CanvasGlobalMenu.Instance?.loading;
        loading?.SetActive(shown);
        // The picture is switched separately from its parent, so the closing call hides the cover
        // yet leaves "Image" active for the next time it is shown.
        loading?.Find("Image")?.SetActive(spinner);
    }
}
