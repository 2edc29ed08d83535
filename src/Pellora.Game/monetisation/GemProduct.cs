namespace Pellora.Game.monetisation;

/// <summary>A gem pack of the store: how many gems it holds and its price in dollars.</summary>
public sealed record GemProduct(int count, float price);
