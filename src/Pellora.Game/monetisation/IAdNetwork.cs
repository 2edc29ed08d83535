namespace Pellora.Game.monetisation;

/// <summary>The ad network behind the mediation layer; answers arrive later and only set flags.</summary>
public interface IAdNetwork
{
    bool RewardedInterstitialReady { get; }

    void HideBanner();

    void LoadRewardedInterstitial();

    void LoadRewarded();

    void LoadInterstitial(string placement);
}
