namespace Pellora.Game.monetisation;

/// <summary>The ad network behind the mediation layer; answers arrive later and only set flags.</summary>
public interface IAdNetwork
{
    bool RewardedInterstitialReady { get; }

    void HideBanner();

    void LoadRewardedInterstitial();

    void LoadRewarded();

    void LoadInterstitial(string placement);

    /// <summary>A rewarded ad for this entry point is loaded; a network without rewarded ads never has one.</summary>
    bool RewardedReady(RV_Menus menu) => false;

    void ShowRewarded(RV_Menus menu)
    {
    }

    void ShowInterstitial(string placement)
    {
    }
}
