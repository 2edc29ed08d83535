namespace Pellora.Game.monetisation;

/// <summary>The game's side of the store: how it hears that the store opened, that a purchase was paid or that it failed.</summary>
public interface IStoreListener
{
    void OnInitialized(IReadOnlyList<CatalogueProduct> products);

    void OnInitializeFailed(string reason);

    /// <summary>A paid purchase; the store consumes it when the answer is <see cref="PurchaseProcessingResult.Complete"/>.</summary>
    PurchaseProcessingResult ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(CatalogueProduct product, PurchaseFailureReason reason);
}
