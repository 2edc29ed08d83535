/*
 * Checks when the ad layer may show a banner, an interstitial or a rewarded ad, and what a
 * rewarded one pays. Tests set the stored level, the counters or the network's Fill, call the ad
 * code, and see in Overlay.Current whether an ad came up. An ad must be loaded before it can show,
 * so tests that expect none for another reason load one first. Payment depends on currentReward,
 * set before the ad is shown, and on the ad running to its end before it is closed.
 */
using Pellora.Game.analytics;
using Pellora.Game.monetisation;
using Pellora.Game.profile;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Ads;

/// <summary>When the ad layer shows an ad, and what a watched one pays, over a network that fills at once.</summary>
public sealed class AdRulesTests
{
    private readonly TestGame game = new(Levels.Plain(3, 3));
    private readonly InstantAdNetwork network;

    public AdRulesTests() => network = InstantAdNetwork.Use(game);

    private static GoogleMediationController Ads => GoogleMediationController.Instance!;

    private static InitScript Profile => InitScript.Instance!;

    private AdOverlay Overlay => InstantAdNetwork.Overlay(game);

    [Fact]
    public void With_ads_paid_for_no_banner_or_interstitial_shows_but_a_rewarded_ad_still_pays()
    {
        game.Store.SetInt("DisableAds", 1);
        game.Store.SetInt("OpenLevel", 9);
        // An interstitial stands ready, so its absence below comes from the paid setting and not
        // from a missing ad.
        Ads.INT_levelComplete.LoadInterstitial();

        Ads.ShowBanner();
        // One call would prove little, because the first only creates a hidden banner even when
        // ads are allowed.
        Ads.ShowBanner();
        Profile.adWinIncrement = 5;
        Profile.ShowAdsWin();
        Assert.Null(Ads.bannerView);
        Assert.Null(Overlay.Current);

        Ads.LoadMultipleRewardedAds();
        var gems = Profile.Gems;
        Profile.currentReward = RewardedAdsType.GetGems;
        Profile.ShowRewardedAds(RV_Menus.GemsShop);
        Assert.Equal(AdFormat.rewarded, Overlay.Current!.Format);
        game.Host.RunUntil(() => Overlay.Finished, 30);
        Overlay.Close();
        Assert.Equal(gems + 5, Profile.Gems);
    }

    /// <summary>
    /// With the counter at 3, wins on levels 5 to 10 show an ad at the third and sixth. Starting
    /// from level 1, the third win falls on level 3 and shows nothing, but the count stays due, so
    /// the fourth win, on level 4, shows it. Counting then starts again, and levels 5 and 6 show
    /// none.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { false, false, true, false, false, true })]

    // Wins on levels not above the start level count, but show nothing when the counter is due.
    [InlineData(1, new[] { false, false, false, true, false, false })]
    public void The_win_interstitial_shows_on_every_third_eligible_win(int firstLevel, bool[] shown)
    {
        RemoteConfigData.adsWinCounter = 3;
        var seen = new List<bool>();
        for (var i = 0; i < shown.Length; i++)
        {
            game.Store.SetInt("OpenLevel", firstLevel + i);
            Ads.INT_levelComplete.LoadInterstitial();
            Profile.ShowAdsWin();
            seen.Add(Overlay.Current is not null);
            // Runs after wins without an ad too, so closing an empty overlay must do no harm.
            Overlay.Close();
        }

        Assert.Equal(shown, seen);
    }

    [Fact]
    public void A_double_reward_with_no_ad_ready_doubles_nothing_and_asks_for_a_new_ad()
    {
        network.Fill = false;
        Profile.currentReward = RewardedAdsType.DoubleReward;
        // Earlier requests are cleared, so the one entry expected below is the request that this
        // call makes.
        network.Loads.Clear();

        Profile.ShowRewardedAds(RV_Menus.SpinWheel);

        Assert.False(InitScript.isTwoX);
        Assert.Equal(["RV_Menus"], network.Loads);
        Assert.Null(Overlay.Current);
    }

    [Theory]
    [InlineData(7, false, 7)]
    [InlineData(12, false, 12)]
    [InlineData(7, true, 0)]
    public void A_rewarded_ad_for_gems_pays_what_the_network_reports_and_only_when_watched_to_the_end(int reward, bool closedEarly, int paid)
    {
        network.Reward = reward;
        Ads.LoadMultipleRewardedAds();
        var gems = Profile.Gems;
        Profile.currentReward = RewardedAdsType.GetGems;

        Profile.ShowRewardedAds(RV_Menus.VideoAdPanel);
        // Skipping the wait closes the ad before it has finished, which must pay 0 although the
        // network reports 7.
        if (!closedEarly)
        {
            game.Host.RunUntil(() => Overlay.Finished, 30);
        }

        Overlay.Close();

        Assert.Equal(gems + paid, Profile.Gems);
        Assert.Equal("videoAd_panel", Ads.RV_Menus.ad_placementName);
    }

    [Fact]
    public void The_first_banner_call_creates_the_banner_hidden_and_the_next_shows_it()
    {
        game.Store.SetInt("OpenLevel", 3);
        var strip = game.World.Find("Banners")!.Find("Banner")!;

        Ads.ShowBanner();
        game.Host.Step();
        Assert.NotNull(Ads.bannerView);
        Assert.False(strip.ActiveSelf);

        Ads.ShowBanner();
        game.Host.Step();
        Assert.True(strip.ActiveSelf);
    }

    [Fact]
    public void A_game_open_interstitial_due_with_no_ad_loaded_resets_the_counter_and_shows_nothing()
    {
        // The game is held back from starting, so that the counter and level are in the store
        // before its first frames use them.
        var fresh = new TestGame(Levels.Plain(3, 3), start: false);
        InstantAdNetwork.Use(fresh).Fill = false;
        fresh.Store.SetInt("Ads_GameOpenIncrementer", 5);
        fresh.Store.SetInt("CurrentUnlockedLevel", 9);

        fresh.Host.Step(10);

        Assert.Equal(0, fresh.Store.GetInt("Ads_GameOpenIncrementer"));
        Assert.Null(InstantAdNetwork.Overlay(fresh).Current);
        Assert.False(InitScript.adShowned);
        // The loading screen has to go as well, or a player without an ad would stay stuck behind
        // it.
        Assert.False(fresh.World.Find("CanvasGlobal")!.Find("Loading")!.ActiveSelf);
    }

    /// <summary>
    /// The two cases put the end of the cool-down somewhere after 10 and no later than 40 seconds
    /// from the last ad.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(40, true)]
    public void A_return_to_the_game_shows_an_interstitial_only_once_the_cool_down_of_the_last_ad_is_over(double later, bool shown)
    {
        game.Host.RunFor(25);
        Ads.INT_gameOpen.LoadInterstitial();
        Ads.INT_gameOpen.ShowInterstitial();
        Overlay.Close();
        // A second ad is loaded, so in the short case only the cool-down can hold it back.
        Ads.INT_gameOpen.LoadInterstitial();
        game.Host.RunFor(later);

        game.World.ApplicationPause(true);
        game.World.ApplicationPause(false);

        Assert.Equal(shown, Overlay.Current is not null);
    }
}
