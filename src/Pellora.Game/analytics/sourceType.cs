namespace Pellora.Game.analytics;

/// <summary>How something the player gained was paid for, as analytics names it.</summary>
public enum sourceType
{
    none = 0,
    ad = 1,
    iap = 2,
    free = 3,
    exchange = 4,
}
