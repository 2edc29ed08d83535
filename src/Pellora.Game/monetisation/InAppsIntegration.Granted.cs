namespace Pellora.Game.monetisation;

public sealed partial class InAppsIntegration
{
    /// <summary>The settings key holding the order ids of the last purchases granted.</summary>
    public const string GrantedKey = "InApp_GrantedOrders";

    // A store delivers a purchase again only until it hears it was consumed, a moment after the
    // grant; the last few ids are all that can ever come back.
    private const int GrantedKept = 16;

    private const string Currency = "USD";

    private List<string> Granted() => [.. World.Store.GetString(GrantedKey).Split(',', StringSplitOptions.RemoveEmptyEntries)];

    private static string Receipt(StorePurchase purchase) =>
        "{\"Store\":\"Simulated\",\"TransactionID\":\"" + purchase.transactionID + "\",\"ProductID\":\"" + purchase.productID + "\"}";

    /// <summary>Whether the product's index is one the shop's lists hold.</summary>
    public bool Sells(int index) => index >= 0 && index < InAppIDs.Count && index < gemsProducts.Count;

    /// <summary>The price to show for a product: the store's own where it has a real one, else the dollar price.</summary>
    public string PriceText(int index, bool online)
    {
        if (online && IsInitialized && index < localPrices.Count && localPrices[index] is { Length: > 0 } shown && shown != "$0.01")
        {
            return shown;
        }

        return "$" + gemsProducts[index].price.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Whether the store shows its own price for the product (and not the placeholder a store answers before it knows).</summary>
    public bool HasLocalPrice(int index) =>
        IsInitialized && index < localPrices.Count && localPrices[index] is { Length: > 0 } shown && shown != "$0.01";

    /// <summary>The sum a pack saves against the product shown crossed out, as a whole percentage.</summary>
    public static int Saving(float charged, float crossedOut) =>
        crossedOut <= 0f ? 0 : 100 - (int)Math.Ceiling(Math.Round(charged * 100.0 / crossedOut, 6));
}
