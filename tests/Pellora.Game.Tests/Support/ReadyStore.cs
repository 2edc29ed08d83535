using Pellora.Game.monetisation;

namespace Pellora.Game.Tests.Support;

/// <summary>A store that has answered and sells at its catalogue prices, for tests of what offers open.</summary>
public sealed class ReadyStore : IStore
{
    public bool IsInitialized => true;

    public List<string> Bought { get; } = [];

    public void Initialize(IStoreListener listener, IReadOnlyList<string> productIds)
    {
    }

    public CatalogueProduct? Product(string id) => new(id, id, 0, 0.99f, "$0.99", "");

    public void InitiatePurchase(CatalogueProduct product) => Bought.Add(product.id);
}
