namespace Pellora.Game.monetisation;

/// <summary>A device without a store: it never initialises, so nothing can be bought.</summary>
public sealed class NoStore : IStore
{
    public bool IsInitialized => false;

    public IReadOnlyList<string> localPrices => [];

    public void BuyProductID(string id)
    {
    }
}
