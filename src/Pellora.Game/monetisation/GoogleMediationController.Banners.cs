using Pellora.Game.analytics;

namespace Pellora.Game.monetisation;

/// <summary>
/// The two banners: the regular one along the bottom, shown by popups and hidden in a level, and
/// the exit banner, a medium rectangle under the quit popup. A banner is created hidden.
/// </summary>
public sealed partial class GoogleMediationController
{
    public void RequestBanner()
    {
        if (!Online || NoAds || !RemoteConfigData.isFullAdsEnabled || !RemoteConfigData.isBannerAdEnabled || OpenLevel < RemoteConfigData.adsStartlevel)
        {
            return;
        }

        bannerView?.Destroy();
        bannerView = CreateBanner(AdFormat.banner, ad_BannerID, "banner");
    }

    public void ShowBanner()
    {
        if (ConsentPending || !Online || NoAds)
        {
            return;
        }

        if (bannerView is not null)
        {
            if (RemoteConfigData.isFullAdsEnabled && RemoteConfigData.isBannerAdEnabled)
            {
                bannerView.Show();
            }
        }
        else
        {
            RequestBanner();
        }
    }

    public void HideBanner() => bannerView?.Hide();

    public void RequestBanner2()
    {
        if (!RemoteConfigData.isFullAdsEnabled || !RemoteConfigData.isExitBannerAdEnabled)
        {
            return;
        }

        bannerViewLarge?.Destroy();
        bannerViewLarge = CreateBanner(AdFormat.exit_banner, ad_ExitBannerID, "bannerLarge");
    }

    public bool IsBannerLargeAvailable() =>
        !NoAds && OpenLevel >= RemoteConfigData.adsStartlevel && RemoteConfigData.isFullAdsEnabled
        && RemoteConfigData.isExitBannerAdEnabled && Online && bannerViewLarge is not null;

    public void ShowBanner2()
    {
        if (ConsentPending || !Online)
        {
            return;
        }

        if (bannerViewLarge is not null && OpenLevel >= RemoteConfigData.adsStartlevel
            && RemoteConfigData.isFullAdsEnabled && RemoteConfigData.isExitBannerAdEnabled)
        {
            bannerViewLarge.Show();
        }
    }

    public void HideBanner2() => bannerViewLarge?.Hide();

    /// <summary>"DisableAds" is set once the player paid for no ads.</summary>
    internal bool NoAds => World.Store.GetInt("DisableAds") != 0;

    /// <summary>The consent form is still to be answered: nothing is shown until it is.</summary>
    internal bool ConsentPending => World.Store.GetInt("GdprAcept") == 1;

    private int OpenLevel => World.Store.GetInt("OpenLevel");

    private BannerView CreateBanner(AdFormat format, string id, string unit)
    {
        var banner = new BannerView(format, id);
        requests[unit] = requests.GetValueOrDefault(unit) + 1;
        banner.LoadAd(network, error => Log("Banner view failed to load an ad with error : " + error));
        return banner;
    }
}
