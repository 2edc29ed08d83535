using System.Collections;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.scene;
using Pellora.Game.ui;

namespace Pellora.Game.monetisation;

/// <summary>
/// A store like a real store's test mode: its catalogue from the products file, a purchase sheet in
/// the window that the player confirms, cancels or fails on purpose, and a delivery some seconds of
/// game time after the confirmation. What was paid and not consumed is kept in
/// <see cref="ServiceOptions.Purchases"/> and delivered again once each time the store opens.
/// </summary>
public sealed class SimulatedStore : Component, IStore
{
    public ServiceOptions options = new();

    /// <summary>The catalogue the store sells from; null, when it could not be read, keeps the store closed.</summary>
    public ProductCatalogue? catalogue;

    private readonly Dictionary<string, CatalogueProduct> products = new(StringComparer.Ordinal);
    private PendingPurchases pending = null!;
    private IStoreListener? listener;
    private bool opening;

    public bool IsInitialized { get; private set; }

    public void Initialize(IStoreListener listener, IReadOnlyList<string> productIds)
    {
        if (opening || IsInitialized)
        {
            return;
        }

        this.listener = listener;
        opening = true;
        StartCoroutine(Open(productIds));
    }

    public CatalogueProduct? Product(string id) => IsInitialized ? products.GetValueOrDefault(id) : null;

    public void InitiatePurchase(CatalogueProduct product)
    {
        var dialog = CanvasGlobalMenu.Instance?.gameObject.Find(PurchaseDialog.PopupName)?.GetComponent<PurchaseDialog>();
        if (dialog is null || dialog.gameObject.ActiveSelf || pending.Holds(product.id))
        {
            listener?.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }

        dialog.Show(product, (answer, reason) => Answered(product, answer, reason));
    }

    protected override void Awake() => pending = new PendingPurchases(options.Purchases, World.Log);

    // The answer comes a frame later, as a store's does; a catalogue that could not be read never opens it.
    private IEnumerator Open(IReadOnlyList<string> productIds)
    {
        yield return null;
        opening = false;
        if (catalogue is null)
        {
            listener?.OnInitializeFailed("NoProductsAvailable");
            yield break;
        }

        foreach (var product in catalogue.products.Where(p => productIds.Contains(p.id)))
        {
            products[product.id] = product;
        }

        IsInitialized = true;
        listener?.OnInitialized([.. productIds.Select(id => products.GetValueOrDefault(id)).OfType<CatalogueProduct>()]);

        // Paid before and never consumed: the game hears of each once more.
        pending.Load();
        foreach (var purchase in pending.All.ToList())
        {
            Deliver(purchase);
        }
    }

    private void Answered(CatalogueProduct product, PurchaseAnswer answer, PurchaseFailureReason reason)
    {
        switch (answer)
        {
            case PurchaseAnswer.Confirm:
                var purchase = pending.Add(product.id, World.Services.Clock.Now.Ticks);
                StartCoroutine(DeliverLater(purchase));
                break;
            case PurchaseAnswer.Cancel:
                listener?.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
                break;
            default:
                listener?.OnPurchaseFailed(product, reason);
                break;
        }
    }

    private IEnumerator DeliverLater(StorePurchase purchase)
    {
        yield return Wait.Seconds(options.StoreDelay);
        Deliver(purchase);
    }

    private void Deliver(StorePurchase purchase)
    {
        if (listener?.ProcessPurchase(purchase) == PurchaseProcessingResult.Complete)
        {
            pending.Remove(purchase);
        }
    }
}
