namespace Pellora.Game.monetisation;

/// <summary>A product as the store lists it: its id, the name on its purchase sheet, what it holds, its gems and its price in dollars and as shown.</summary>
public sealed record CatalogueProduct(string id, string title, int gems, float price, string localizedPrice, string description);
