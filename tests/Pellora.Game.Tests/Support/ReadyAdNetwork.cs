using Pellora.Game.monetisation;

namespace Pellora.Game.Tests.Support;

/// <summary>An ad network whose rewarded interstitial is always loaded.</summary>
public sealed class ReadyAdNetwork : IAdNetwork
{
    public bool RewardedInterstitialReady => true;

    public void HideBanner()
    {
    }

    public void LoadRewardedInterstitial()
    {
    }

    public void LoadRewarded()
    {
    }

    public void LoadInterstitial(string placement)
    {
    }
}
