namespace Pellora.Game.analytics;

/// <summary>Currencies named in analytics events.</summary>
public enum currencyType
{
    none = 0,
    gems = 1,
}
