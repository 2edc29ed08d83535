/*
 * Shows one special-pack offer at a time and starts its purchase. On enabling, the menu picks the
 * remote pack's look, hides and fills all four views, and then, if online, activates at most the
 * one that the profile's OfferedPack names. Showing the remote pack also sets the two product
 * indices, which its buy button reads later, so the offer has to be shown before a configured
 * product can be charged. Both buy buttons end in Buy, which checks the connection and the store
 * before it hands over the product id.
 */
using System.Globalization;
using Pellora.Engine.Platform;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.monetisation;

/// <summary>
/// The special-pack offer: one pack at a time, the remote pack first, with its contents, the price
/// of the product it is charged as, the price it is measured against crossed out, and the saving.
/// </summary>
public sealed class SpecialPackMenu : Component
{
    /// <summary>
    /// Index into the store's product lists, charged when the remote pack's own product id is not
    /// among InAppIDs.
    /// </summary>
    public const int RemoteDefault = 10;
    public const int RemoteCutDefault = 9;

    /// <summary>Close the offer once a purchase has been started from it.</summary>
    public bool canCloseMenu = true;

    /// <summary>
    /// ShowRemote overwrites both indices from the remote pack's ids; BuyButtonRemoteClick charges
    /// the first, and the second only supplies the crossed-out price.
    /// </summary>
    public int remoteInappValue = RemoteDefault;
    public int remoteInapCutvalue = RemoteCutDefault;

    private static readonly string[] Designs = ["Default_1", "Default_2", "Christmas2019"];

    /// <summary>
    /// Slots 0 to 2 hold the fixed packs and slot 3 the remote one, in the same order as the
    /// profile's packsValues.
    /// </summary>
    private readonly SceneObject?[] views = new SceneObject?[4];

    private bool Online => World.Services.Reachability.internetReachability != NetworkReachability.NotReachable;

    /// <summary>Buys product <paramref name="index"/>: a gem pack or a fixed special pack.</summary>
    public void BuyButtonClick(int index)
    {
        if (InAppsIntegration.THIS is { } store && store.Sells(index))
        {
            Buy(index, store.gemsProducts[index].count);
        }
    }

    /// <summary>
    /// Buys the remote pack. The gem count comes from the profile's pack values, not from the
    /// product's own count as in BuyButtonClick, because the remote pack's contents are set apart
    /// from the product it is charged as.
    /// </summary>
    public void BuyButtonRemoteClick()
    {
        if (InitScript.Instance is { } profile && InAppsIntegration.THIS is { } store && store.Sells(remoteInappValue))
        {
            GameAnalytics.ButtonTracks(gameObject.Name, "Buy", World.Store.GetInt("CurrentUnlockedLevel"));
            // Written before Buy, so the record of contents and product id already exists when the
            // purchase starts.
            RemotePackRecord.Write(World.Store, profile.packsValues[3], store.InAppIDs[remoteInappValue]);
            Buy(remoteInappValue, profile.packsValues[3].Gems);
        }
    }

    protected override void OnEnable()
    {
        if (InitScript.Instance is not { } profile || InAppsIntegration.THIS is not { } store)
        {
            return;
        }

        // Has to run before the loop: it fills slot 3, so the ??= below keeps the chosen design
        // instead of looking for "Image/Pack4".
        ChooseDesign();
        for (var i = 0; i < views.Length; i++)
        {
            views[i] ??= gameObject.Find("Image/Pack" + (i + 1).ToString(CultureInfo.InvariantCulture));
            views[i]?.SetActive(false);
            Fill(views[i], profile.packsValues[i]);
        }

        // Offline, every view stays hidden, though its contents are already filled in.
        if (!Online)
        {
            return;
        }

        // Packs are numbered from one here: 0 means no offer, 4 the remote pack, and any other
        // number is one more than its slot in views.
        switch (profile.OfferedPack())
        {
            case 4:
                ShowRemote(profile, store);
                break;
            case 0:
                World.Log.Info("Inapp not activated or somthing went wrong");
                break;
            case var pack:
                ShowPack(profile, store, pack - 1);
                break;
        }
    }

    /// <summary>
    /// Shared end of both buy buttons, whose checks guarantee that the store exists and sells this
    /// index.
    /// </summary>
    private void Buy(int index, int gems)
    {
        if (!Online)
        {
            NativeDialog.NoInternet().Show(World);
            return;
        }

        var store = InAppsIntegration.THIS!;
        // The expected gems and the price are set before BuyProductID, so they are in place
        // however soon the store answers.
        InitScript.waitedPurchaseGems = gems;
        InitScript.purchasePriceValue = store.gemsProducts[index].price;
        if (!store.IsInitialized)
        {
            return;
        }

        store.BuyProductID(store.InAppIDs[index]);
        GameAnalytics.TrackData("InApp_" + index.ToString(CultureInfo.InvariantCulture) + " Clicked");
        // Reached only once the purchase has been handed to the store; the offline and
        // unopened-store returns leave the menu open.
        if (canCloseMenu)
        {
            gameObject.GetComponent<AnimationManager>()?.CloseMenu();
        }
    }

    // The remote pack has three looks; the season's offer names the one it is dressed in.
    private void ChooseDesign()
    {
        var chosen = RemoteConfigData.seasonOffer switch
        {
            "Christmas2019" => "Christmas2019",
            "Default_2" => "Default_2",
            _ => "Default_1",
        };
        // Hides every design, so a look left over from an earlier season does not stay visible
        // beside the chosen one.
        foreach (var design in Designs)
        {
            var view = gameObject.Find("Image/Remote/" + design);
            view?.SetActive(false);
            if (design == chosen)
            {
                views[3] = view;
            }
        }
    }

    /// <summary>
    /// Activates the view before pricing it, so the remote pack appears even when Prices returns
    /// early.
    /// </summary>
    private void ShowRemote(InitScript profile, InAppsIntegration store)
    {
        var remote = profile.packsValues[3];
        var view = views[3];
        view?.SetActive(true);
        SetLabel(view, "Name", remote.PackName);
        remoteInappValue = IndexOr(store, remote.PackId_Purchase, RemoteDefault);
        remoteInapCutvalue = IndexOr(store, remote.PackId_Cut_Purchase, RemoteCutDefault);
        Prices(store, view, remoteInappValue, remoteInapCutvalue);
    }

    /// <summary>
    /// Shows fixed pack v, counted from zero, but only once the store is open and has local prices.
    /// Pack 2 arrives as v = 1, is charged as product 8 and is measured against product 4.
    /// </summary>
    private void ShowPack(InitScript profile, InAppsIntegration store, int v)
    {
        var view = views[v];
        SetLabel(view, "Name", profile.mypacks[v].packName);
        if (store.IsInitialized && store.localPrices.Count > 0)
        {
            view?.SetActive(true);
            Prices(store, view, v + 7, v + 3);
        }
    }

    /// <summary>The charged and crossed-out prices and the saving: the store's own prices where it has real ones.</summary>
    private void Prices(InAppsIntegration store, SceneObject? view, int charged, int crossedOut)
    {
        // Both products are needed for a comparison; without them the labels keep their earlier
        // text.
        if (!store.Sells(charged) || !store.Sells(crossedOut))
        {
            return;
        }

        // Local prices are used only when both products have one, so the two labels and the saving
        // never mix a store price with a built-in one.
        var local = Online && store.HasLocalPrice(charged) && store.HasLocalPrice(crossedOut);
        SetLabel(view, "OldPrice", store.PriceText(crossedOut, local));
        SetLabel(view, "Buy/Price", store.PriceText(charged, local));
        var saving = local
            ? InAppsIntegration.Saving(store.localpriceValues[charged], store.localpriceValues[crossedOut])
            : InAppsIntegration.Saving(store.gemsProducts[charged].price, store.gemsProducts[crossedOut].price);
        SetLabel(view, "Saving/Label", saving.ToString(CultureInfo.InvariantCulture) + "%");
    }

    /// <summary>
    /// IndexOf gives -1 for an unknown id, which selects the fallback; 0 is a valid index and is
    /// kept.
    /// </summary>
    private static int IndexOr(InAppsIntegration store, string id, int fallback) =>
        store.InAppIDs.IndexOf(id) is >= 0 and var found ? found : fallback;

    private static void Fill(SceneObject? view, SpecialPackValues v)
    {
        SetLabel(view, "Gems", v.Gems.ToString(CultureInfo.InvariantCulture));
        SetLabel(view, "Lives", v.Life_Time.ToString(CultureInfo.InvariantCulture) + " min");
        (string Name, int Count)[] boosters =
        [
            ("Bomb", v.Bomb), ("Colorful_bomb", v.Colorful_bomb), ("Energy", v.Energy),
            ("ExtraMoves", v.Extra_moves), ("Shovel", v.Shovel), ("Stripes", v.Strips),
        ];
        foreach (var (name, count) in boosters)
        {
            SetLabel(view, name + "/Count", "x" + count.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// A missing view, child or label is skipped silently, so a design may leave out any of the
    /// labels.
    /// </summary>
    private static void SetLabel(SceneObject? view, string path, string text)
    {
        if (view?.Find(path)?.GetComponent<TextLabel>() is { } label)
        {
            label.text = text;
        }
    }
}
