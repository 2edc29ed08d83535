namespace Pellora.Game.monetisation;

/// <summary>A device without a store: it never initialises, so nothing can be bought.</summary>
public sealed class NoStore : IStore
{
    public bool IsInitialized => false;

    public void Initialize(IStoreListener listener, IReadOnlyList<string> productIds)
    {
    }

    public CatalogueProduct? Product(string id) => null;

    public void InitiatePurchase(CatalogueProduct product)
    {
    }
}
