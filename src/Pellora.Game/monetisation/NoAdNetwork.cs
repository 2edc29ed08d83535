namespace Pellora.Game.monetisation;

/// <summary>A device with no ad network: nothing loads, nothing is ever ready.</summary>
public sealed class NoAdNetwork : IAdNetwork
{
    public bool RewardedInterstitialReady => false;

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
