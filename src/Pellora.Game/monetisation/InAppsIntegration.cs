using System.Collections;
using Pellora.Engine.Platform;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.monetisation;

/// <summary>
/// The store as the game sees it: the products on sale by index, starting a purchase, and the
/// store's answers. A purchase grants exactly once: its order id is recorded in the settings store
/// in the same flush as the gems it grants, so the store delivering it again after a crash, before
/// it heard the purchase was consumed, finds it granted and only consumes it.
/// </summary>
public sealed partial class InAppsIntegration : Component, IStoreListener
{
    public static InAppsIntegration? THIS;

    public IStore store = new NoStore();

    /// <summary>The build's products; null leaves the lists empty and the store closed.</summary>
    public ProductCatalogue? catalogue;

    /// <summary>The product ids in product-number order: index k is "pack" + (k + 1).</summary>
    public List<string> InAppIDs = [];

    /// <summary>The gems and dollar price of each product, by the same index.</summary>
    public List<GemProduct> gemsProducts = [];

    /// <summary>The store's prices as it shows them, by the same index; empty before it opens.</summary>
    public List<string> localPrices = [];

    public List<float> localpriceValues = [];

    public bool IsInitialized => store.IsInitialized;

    public void BuyProductID(string id)
    {
        if (!IsInitialized)
        {
            GameAnalytics.TrackData("ID :: " + id + " - PURCHASE FAIL. Not initialized.");
            return;
        }

        GoogleMediationController.Instance?.SkipInterstitial(60);
        if (store.Product(id) is not { } product)
        {
            GameAnalytics.TrackData("ID :: " + id + " - PURCHASE FAIL. Not purchasing product, either is not found or is not available for purchase.");
            return;
        }

        try
        {
            store.InitiatePurchase(product);
        }
        catch (InvalidOperationException error)
        {
            GameAnalytics.TrackData("ID :: " + id + " - PURCHASE FAIL. Exception during purchase. :: " + error.Message);
        }
    }

    public void OnInitialized(IReadOnlyList<CatalogueProduct> products)
    {
        World.Log.Info("OnInitialized: PASS");
        localPrices.Clear();
        localpriceValues.Clear();
        foreach (var id in InAppIDs)
        {
            var shown = store.Product(id)?.localizedPrice ?? "";
            localPrices.Add(shown);
            localpriceValues.Add(ProductCatalogue.PriceValue(shown) ?? 0f);
        }

        // A connection that came late still brings the special-pack button the start could not show.
        InitScript.Instance?.CheckSpecialPackAvailability();
    }

    public void OnInitializeFailed(string reason) => World.Log.Info("OnInitializeFailed InitializationFailureReason:" + reason);

    public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase)
    {
        var settings = World.Store;
        var granted = Granted();
        if (granted.Contains(purchase.transactionID))
        {
            World.Log.Info("purchase " + purchase.transactionID + " was granted before the crash; consumed now");
            return PurchaseProcessingResult.Complete;
        }

        var index = InAppIDs.IndexOf(purchase.productID);
        if (index < 0)
        {
            // Not one of ours: nothing to grant, and the store must not offer it again.
            return PurchaseProcessingResult.Complete;
        }

        if (InitScript.Instance is not { } profile || profile.World != World)
        {
            return PurchaseProcessingResult.Pending;
        }

        granted.Add(purchase.transactionID);
        settings.SetString(GrantedKey, string.Join(',', granted.TakeLast(GrantedKept)));

        // What the purchase grants comes from its own product: a purchase delivered at start was
        // bought from a shop button in another run, whose remembered values are long gone.
        InitScript.waitedPurchaseGems = GemsOf(purchase.productID, index);
        InitScript.purchasePriceValue = gemsProducts[index].price;
        var price = InitScript.purchasePriceValue;
        profile.PurchaseSucceded(purchase.productID);
        GameAnalytics.PurchaseData(price, Currency, purchase.productID, Receipt(purchase), purchase.transactionID, "Sucess");
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(CatalogueProduct product, PurchaseFailureReason reason)
    {
        // No purchase event: the attribution service would count its price as money taken.
        ToastMessage.Instance?.Show("PURCHASE FAIL : " + reason);
        GameAnalytics.PurchaseFailed(product.id, Currency, reason.ToString(), World.Store);
    }

    /// <summary>The gems a product grants: the remote pack's own count, else its catalogue entry's.</summary>
    public int GemsOf(string id, int index) =>
        InitScript.Instance?.RemotePackFor(id) is { } remote ? remote.Gems : gemsProducts[index].count;

    protected override void Awake()
    {
        THIS ??= this;
        if (catalogue is null)
        {
            return;
        }

        InAppIDs = [.. catalogue.products.Select(p => p.id)];
        gemsProducts = [.. catalogue.products.Select(p => new GemProduct(p.gems, p.price))];
        InitScript.Instance?.SeedPackValues(catalogue.packs);
    }

    protected override void Start() => StartCoroutine(StartStore());

    // The store is reached only once the device has a connection; until then it is looked for each frame.
    private IEnumerator StartStore()
    {
        while (World.Services.Reachability.internetReachability == NetworkReachability.NotReachable)
        {
            yield return null;
        }

        if (!IsInitialized)
        {
            store.Initialize(this, InAppIDs);
        }
    }
}
