using Pellora.Game.analytics;
using Pellora.Game.profile;

namespace Pellora.Game.monetisation;

/// <summary>One rewarded unit: at most one ad; it reloads after each close and whenever a show found none ready.</summary>
public sealed class Rewarded_Units(string name)
{
    public MobileAd? rewardedAd;
    public string ad_rewardedID = "";

    /// <summary>The <see cref="menuPlacementType"/> name of the placement being served, for analytics.</summary>
    public string ad_placementName = "";

    /// <summary>The controller's name for the unit, as the runner reports it.</summary>
    public string Name { get; } = name;

    internal GoogleMediationController? owner;

    public bool isrewardedAdReady() => rewardedAd?.CanShowAd() == true;

    public void RequestRewardBasedVideo()
    {
        if (!RemoteConfigData.isFullAdsEnabled || owner is not { } ads || isrewardedAdReady())
        {
            return;
        }

        ads.Request(AdFormat.rewarded, Name, ad_rewardedID, (ad, error) =>
        {
            if (ad is null)
            {
                ads.Log("Rewarded ad failed to load an ad with error : " + error);
                return;
            }

            ads.Log("Rewarded ad loaded with response : " + ad.Response);
            rewardedAd = ad;
            Register(ads, ad);
        });
    }

    public void ShowRewardBasedVideo()
    {
        if (!RemoteConfigData.isFullAdsEnabled || owner is not { } ads || ads.World.Store.GetInt("GdprAcept") == 1)
        {
            return;
        }

        if (rewardedAd is { } ad && ad.CanShowAd())
        {
            ads.SkipInterstitial(30);
            ad.Placement = ad_placementName;
            ad.Show(amount =>
            {
                MarkDoubleReward();
                GameAnalytics.Rewardedcomplete(ad.Placement);
                InitScript.Instance?.CheckRewardedAds((int)amount);
            });
            GameAnalytics.LevelAdRewardedAds(ads.World.Store.GetInt("OpenLevel"));
            return;
        }

        // No video to watch, no double: only a reward paid at the end of one sets it.
        RequestRewardBasedVideo();
    }

    private static void MarkDoubleReward()
    {
        if (InitScript.Instance?.currentReward == RewardedAdsType.DoubleReward)
        {
            InitScript.isTwoX = true;
        }
    }

    private void Register(GoogleMediationController ads, MobileAd ad)
    {
        ad.OnAdPaid += (value, currency) => ads.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Rewarded ad paid {0} {1}.", value, currency));
        ad.OnAdImpressionRecorded += () => ads.Log("Rewarded ad recorded an impression.");
        ad.OnAdClicked += () => ads.Log("Rewarded ad was clicked.");
        ad.OnAdFullScreenContentOpened += () => ads.Log("Rewarded ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () =>
        {
            // The double reward was marked by the reward itself: an ad closed before its end pays nothing.
            GameAnalytics.RewardedOptin(ad.Placement);
            rewardedAd = null;
            RequestRewardBasedVideo();
            ads.Log("Rewarded ad full screen content closed.");
        };
        ad.OnAdFullScreenContentFailed += error => ads.Log("Rewarded ad failed to open full screen content with error : " + error);
    }
}
