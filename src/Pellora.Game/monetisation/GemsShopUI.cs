/*
 * Fills the gem packs' labels from InAppsIntegration's product list each time the shop is enabled.
 * It does not refresh them while the shop stays open.
 */
using System.Globalization;
using Pellora.Engine.Platform;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.profile;

namespace Pellora.Game.monetisation;

/// <summary>The gem shop's packs "Pack1".."Pack6": their gems and prices, the store's own prices once it has real ones.</summary>
public sealed class GemsShopUI : Component
{
    public const int Packs = 6;

    protected override void OnEnable()
    {
        if (InitScript.Instance is { } profile)
        {
            // Cleared before the store check, so the flag resets even when there is no store.
            profile.isInappPurchased = false;
        }

        if (InAppsIntegration.THIS is not { } store)
        {
            return;
        }

        var online = World.Services.Reachability.internetReachability != NetworkReachability.NotReachable;
        // A list shorter than Packs leaves the remaining labels untouched.
        for (var i = 0; i < Packs && i < store.gemsProducts.Count; i++)
        {
            // Products count from 0 but scene objects from 1: i = 0 fills "Image/Pack1/Count" and
            // "Image/Pack1/Buy/Price".
            var pack = "Image/Pack" + (i + 1).ToString(CultureInfo.InvariantCulture);
            SetLabel(pack + "/Count", "x " + store.gemsProducts[i].count.ToString(CultureInfo.InvariantCulture));
            SetLabel(pack + "/Buy/Price", store.PriceText(i, online));
        }
    }

    private void SetLabel(string path, string text)
    {
        if (gameObject.Find(path)?.GetComponent<TextLabel>() is { } label)
        {
            label.text = text;
        }
    }
}
