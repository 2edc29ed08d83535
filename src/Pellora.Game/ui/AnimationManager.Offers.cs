using Pellora.Game.analytics;
using Pellora.Game.monetisation;
using Pellora.Game.profile;

namespace Pellora.Game.ui;

/// <summary>The ways to the store that the ads lead to: the remove-ads button and the booster bundle.</summary>
public sealed partial class AnimationManager
{
    /// <summary>Any purchase turns the ads off, so the way to be rid of them is the gem shop.</summary>
    public void RemoveAds(string menu)
    {
        OpenGemsShop();
        GameAnalytics.RemoveAdsClicked(World.Store.GetInt("OpenLevel"), menu);
    }

    /// <summary>The gem shop's way to the booster bundle, which opens over it.</summary>
    public void ShowBundle()
    {
        Menus?.OpenPopup("Bonus7");
        Track("Bonus7");
    }

    /// <summary>
    /// The bundle is gem product 7, found by its id: the store's price list holds every product,
    /// so its last entry is another product's price.
    /// </summary>
    private void OpenBonus7()
    {
        if (InAppsIntegration.THIS is not { } store || store.InAppIDs.IndexOf(InitScript.Pack7) is not (>= 0 and var index) || !store.Sells(index))
        {
            return;
        }

        SetLabel("Image/Pack7/Count", store.gemsProducts[index].count.ToString(System.Globalization.CultureInfo.InvariantCulture));

        // The store's last answer stands offline too: buying waits for a connection anyway.
        SetLabel("Image/Pack7/Buy/Price", store.PriceText(index, online: true));
    }
}
