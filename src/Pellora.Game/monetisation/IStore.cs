namespace Pellora.Game.monetisation;

/// <summary>The platform store that sells the products; answers arrive on later frames through the listener.</summary>
public interface IStore
{
    /// <summary>The store answered and its products can be bought.</summary>
    bool IsInitialized { get; }

    /// <summary>Opens the store for the products listed; the listener hears the answer.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<string> productIds);

    /// <returns>the product when the store sells it, else null.</returns>
    CatalogueProduct? Product(string id);

    /// <summary>Shows the store's purchase sheet for the product.</summary>
    void InitiatePurchase(CatalogueProduct product);
}
