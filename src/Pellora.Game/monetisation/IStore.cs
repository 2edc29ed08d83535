namespace Pellora.Game.monetisation;

/// <summary>The platform store that sells the gem packs; answers arrive later and only set flags.</summary>
public interface IStore
{
    /// <summary>The store answered and its products can be bought.</summary>
    bool IsInitialized { get; }

    /// <summary>Prices as the store shows them in the player's currency, one per product in store order.</summary>
    IReadOnlyList<string> localPrices { get; }

    void BuyProductID(string id);
}
