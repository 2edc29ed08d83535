namespace Pellora.Game.monetisation;

/// <summary>What a rewarded ad pays once it has been watched.</summary>
public enum RewardedAdsType
{
    None = 0,
    GetLifes = 1,
    GetGems = 2,
    GetGoOn = 3,
    DoubleReward = 4,
}
