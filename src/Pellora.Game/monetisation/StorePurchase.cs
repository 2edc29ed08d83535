namespace Pellora.Game.monetisation;

/// <summary>A paid purchase as the store delivers it, with the order id that tells one purchase from another.</summary>
public sealed record StorePurchase(string transactionID, string productID);
