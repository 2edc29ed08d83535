using Pellora.Game.monetisation;

namespace Pellora.Game.Tests.Support;

/// <summary>A store that has answered and sells at its catalogue prices, for tests of what offers open.</summary>
public sealed class ReadyStore : IStore
{
    public bool IsInitialized => true;

    public IReadOnlyList<string> localPrices => [];

    public List<string> Bought { get; } = [];

    public void BuyProductID(string id) => Bought.Add(id);
}
