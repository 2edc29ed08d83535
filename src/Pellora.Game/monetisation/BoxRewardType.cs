namespace Pellora.Game.monetisation;

/// <summary>What the special reward gift box can hold.</summary>
public enum BoxRewardType
{
    None = 0,
    Life = 1,
    Diamond = 2,
}
