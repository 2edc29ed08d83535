using Pellora.Game.analytics;
using Pellora.Game.profile;

namespace Pellora.Game.monetisation;

/// <summary>One interstitial unit: at most one ad, loaded ahead of the moment it is shown, reloaded after each close.</summary>
public sealed class Interstitial_Units(string name)
{
    public MobileAd? interstitialAD;
    public string ad_interstitialID = "";

    /// <summary>The controller's name for the unit, as the runner reports it.</summary>
    public string Name { get; } = name;

    internal GoogleMediationController? owner;

    public bool isInterstitialADLoaded() => interstitialAD?.CanShowAd() == true;

    /// <summary>A load was asked for and has not answered yet, with an ad or without one.</summary>
    public bool loadPending;

    public void LoadInterstitial()
    {
        if (!RemoteConfigData.isFullAdsEnabled || owner is not { } ads)
        {
            return;
        }

        interstitialAD?.Destroy();
        interstitialAD = null;
        loadPending = true;
        ads.Request(AdFormat.interstitial, Name, ad_interstitialID, (ad, error) =>
        {
            loadPending = false;
            if (ad is null)
            {
                ads.Log("interstitial ad failed to load an ad with error : " + error);
                return;
            }

            ads.Log("Interstitial ad loaded with response : " + ad.Response);
            interstitialAD = ad;
            Register(ads, ad);
        });
    }

    public void ShowInterstitial()
    {
        if (!RemoteConfigData.isFullAdsEnabled || owner is not { } ads || ads.World.Store.GetInt("GdprAcept") == 1)
        {
            return;
        }

        var profile = InitScript.Instance;
        if (interstitialAD is { } ad && ad.CanShowAd())
        {
            InitScript.adShowned = true;
            ads.SkipInterstitial(30);
            ad.Placement = Name;
            ad.Show();
            InitScript.removeAdd_Active = true;
            var store = ads.World.Store;
            var shown = store.GetInt("ShowAdFrequency") + 1;
            store.SetInt("ShowAdFrequency", shown);
            store.Save();
            GameAnalytics.AdFrequency(shown);
            var level = store.GetInt("OpenLevel");
            GameAnalytics.LevelAdImpressions(profile?.isWinAd == true ? level - 1 : level);
        }
        else
        {
            InitScript.adShowned = false;
            ads.Log("Interstitial is not ready yet");
        }

        if (profile is not null)
        {
            profile.isWinAd = false;
        }
    }

    private void Register(GoogleMediationController ads, MobileAd ad)
    {
        ad.OnAdPaid += (value, currency) => ads.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Interstitial ad paid {0} {1}.", value, currency));
        ad.OnAdImpressionRecorded += () => ads.Log("Interstitial ad recorded an impression.");
        ad.OnAdClicked += () => ads.Log("Interstitial ad was clicked.");
        ad.OnAdFullScreenContentOpened += () => ads.Log("Interstitial ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () =>
        {
            // The ad is drawn in the window, so the game never goes to the background for it:
            // its close is the return, and the sequences waiting for the ad go on from here.
            InitScript.adShowned = false;
            LoadInterstitial();
            ads.Log("Interstitial ad full screen content closed.");
        };
        ad.OnAdFullScreenContentFailed += _ => InitScript.adShowned = false;
    }
}
