using System.Collections;
using Pellora.Engine.Platform;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.monetisation;

/// <summary>
/// The interstitial shown when the player comes back to the game (on the desktop: the window
/// regains the focus). Every full-screen ad starts a cool-down, so the return from an ad brings none.
/// </summary>
public sealed class MinimizedInitAd : Component
{
    public void ShowMinimizedAd()
    {
        var ads = GoogleMediationController.Instance;
        if (World.Store.GetInt("DisableAds") != 0 || !RemoteConfigData.isAdsEnabled || !RemoteConfigData.isMinimizedAdEnabled
            || World.Services.Reachability.internetReachability == NetworkReachability.NotReachable
            || ads is null || !ads.INT_gameOpen.isInterstitialADLoaded() || !ads.IsTimeToShowMinimizedAD())
        {
            return;
        }

        var loading = CanvasGlobalMenu.Instance?.loading;
        loading?.SetActive(true);
        loading?.Find("Image")?.SetActive(false);
        ads.INT_gameOpen.ShowInterstitial();
        StartCoroutine(AfterAd());
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            ShowMinimizedAd();
        }
    }

    private static IEnumerator AfterAd()
    {
        while (InitScript.adShowned)
        {
            yield return null;
        }

        var loading = CanvasGlobalMenu.Instance?.loading;
        loading?.SetActive(false);
        loading?.Find("Image")?.SetActive(true);
    }
}
