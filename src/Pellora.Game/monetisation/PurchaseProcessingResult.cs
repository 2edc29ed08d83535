namespace Pellora.Game.monetisation;

/// <summary>What the game tells the store about a delivered purchase: consume it, or keep it for a later delivery.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
