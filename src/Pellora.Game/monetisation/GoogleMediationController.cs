using Pellora.Engine.Scene;

namespace Pellora.Game.monetisation;

/// <summary>
/// The ad layer as the level controller sees it. Without an ad network on this device nothing
/// is loaded and no rewarded ad is ever available; the calls are safe to make at any time.
/// </summary>
public sealed partial class GoogleMediationController : Component
{
    public static GoogleMediationController? Instance;

    public InterstitialSlot INT_levelComplete { get; } = new("levelComplete");

    public InterstitialSlot INT_levelfailed { get; } = new("levelfailed");

    public IAdNetwork network = new NoAdNetwork();

    public void HideBanner() => network.HideBanner();

    public void RequestAndLoadRewardedInterstitialAd() => network.LoadRewardedInterstitial();

    public void LoadMultipleRewardedAds() => network.LoadRewarded();

    public bool IsRewardInitAvailable() => network.RewardedInterstitialReady;

    protected override void Awake()
    {
        Instance = this;
        INT_levelComplete.network = network;
        INT_levelfailed.network = network;
    }
}
