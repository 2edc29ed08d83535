using Pellora.Engine.Platform;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using RewardedEntry = Pellora.Game.monetisation.RV_Menus;

namespace Pellora.Game.monetisation;

/// <summary>
/// The ad layer: three interstitial units, two rewarded units, the rewarded interstitial of the
/// continue offer and two banners, all over one ad network. Without a network nothing loads and
/// every show is a no-op apart from its flags, so the calls are safe to make at any time.
/// The field <see cref="RV_Menus"/> is the menus' rewarded unit; inside this class the entry-point
/// enumeration of the same name is reached as <c>RewardedEntry</c>.
/// </summary>
public sealed partial class GoogleMediationController : Component
{
    public static GoogleMediationController? Instance;

    public MobileAd? rewardedInterstitialAd;
    public BannerView? bannerView;
    public BannerView? bannerViewLarge;

    public Interstitial_Units INT_levelComplete = new(nameof(INT_levelComplete));
    public Interstitial_Units INT_levelfailed = new(nameof(INT_levelfailed));
    public Interstitial_Units INT_gameOpen = new(nameof(INT_gameOpen));
    public Rewarded_Units RV_Menus = new(nameof(RV_Menus));
    public Rewarded_Units RV_Level = new(nameof(RV_Level));

    // Our own test units: the simulated network serves any id, and a build for a real network sets these.
    public string appId = "pellora-test-app";
    public string ad_RewardedMenusID = "pellora-test/rewarded/menus";
    public string ad_RewardedLevelID = "pellora-test/rewarded/level";
    public string ad_InterstitialLevelCompleteID = "pellora-test/interstitial/level-complete";
    public string ad_InterstitialLevelFailedID = "pellora-test/interstitial/level-failed";
    public string ad_InterstitialGameOpenID = "pellora-test/interstitial/game-open";
    public string ad_RewardedInterstitialID = "pellora-test/rewarded-interstitial/continue";
    public string ad_BannerID = "pellora-test/banner";
    public string ad_ExitBannerID = "pellora-test/banner/exit";

    /// <summary>The rewarded interstitial granted its reward: its close continues the level instead of opening the loss popup.</summary>
    public bool isRewardedInit;

    public IAdNetwork network = new NoAdNetwork();

    /// <summary>Loads asked for, per unit name, since the scene started.</summary>
    public Dictionary<string, int> requests = [];

    /// <summary>The title every request carries as its keyword.</summary>
    public const string Keyword = "Pellora";

    internal bool Online => World.Services.Reachability.internetReachability != NetworkReachability.NotReachable;

    /// <summary>The full-screen ads' units, for the runner's report of what is ready.</summary>
    public IEnumerable<(string Unit, bool Ready)> Units()
    {
        foreach (var unit in new[] { INT_levelComplete, INT_levelfailed, INT_gameOpen })
        {
            yield return (unit.Name, unit.isInterstitialADLoaded());
        }

        foreach (var unit in new[] { RV_Menus, RV_Level })
        {
            yield return (unit.Name, unit.isrewardedAdReady());
        }

        yield return ("rewardedInterstitial", rewardedInterstitialAd?.CanShowAd() == true);
    }

    /// <summary>Loads both rewarded units.</summary>
    public void LoadMultipleRewardedAds()
    {
        RV_Menus.RequestRewardBasedVideo();
        RV_Level.RequestRewardBasedVideo();
    }

    internal void Request(AdFormat format, string unit, string unitId, Action<MobileAd?, string?> done)
    {
        requests[unit] = requests.GetValueOrDefault(unit) + 1;
        network.Load(format, unit, unitId, done);
    }

    internal void Log(string line) => World.Log.Info(line);

    protected override void Awake()
    {
        Instance = this;
        INT_levelfailed.ad_interstitialID = ad_InterstitialLevelFailedID;
        INT_levelComplete.ad_interstitialID = ad_InterstitialLevelCompleteID;
        INT_gameOpen.ad_interstitialID = ad_InterstitialGameOpenID;
        RV_Menus.ad_rewardedID = ad_RewardedMenusID;
        RV_Level.ad_rewardedID = ad_RewardedLevelID;
        INT_levelfailed.owner = INT_levelComplete.owner = INT_gameOpen.owner = this;
        RV_Menus.owner = RV_Level.owner = this;
    }

    /// <summary>Some ad network answers loads; without one a load is never answered.</summary>
    public bool HasNetwork => network is not NoAdNetwork;

    protected override void Start()
    {
        // The simulated network is its own single adapter and is ready at once; no network has none.
        if (HasNetwork)
        {
            Log("Adapter: " + network.GetType().Name + " is initialized.");
        }

        INT_gameOpen.LoadInterstitial();
        RequestBanner2();
    }

    /// <summary>The placement name an entry point reports in analytics.</summary>
    internal static menuPlacementType? Placement(RewardedEntry menu) => menu switch
    {
        RewardedEntry.MapPage => menuPlacementType.map,
        RewardedEntry.LiveShop => menuPlacementType.life_shop,
        RewardedEntry.GemsShop => menuPlacementType.gems_shop,
        RewardedEntry.BoosterMenu => menuPlacementType.booster_shop,
        RewardedEntry.VideoAdPanel => menuPlacementType.videoAd_panel,
        RewardedEntry.LevelFailed => menuPlacementType.level_fail,
        RewardedEntry.LevelWin => menuPlacementType.level_win,
        RewardedEntry.SpinWheel => menuPlacementType.spin_wheel,
        RewardedEntry.SpinTokens => menuPlacementType.spin_token,
        RewardedEntry.Reward => menuPlacementType.ad_reward,
        RewardedEntry.Continue => menuPlacementType.level_continue,
        RewardedEntry.Dailyrewards => menuPlacementType.daily_reward,
        _ => null,
    };

    /// <summary>The rewarded unit that serves an entry point: the level's popups have their own.</summary>
    internal Rewarded_Units UnitFor(RewardedEntry menu) =>
        menu is RewardedEntry.LevelFailed or RewardedEntry.LevelWin or RewardedEntry.Continue ? RV_Level : RV_Menus;
}
