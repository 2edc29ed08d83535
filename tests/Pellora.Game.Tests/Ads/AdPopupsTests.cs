/*
 * Follows the popups that lead into ads and out of them, from the map state and with an instant ad
 * network. A test sets the network's Fill and Reward, loads ads, opens a popup and presses its
 * buttons by handler name. Rewarded ads are run to their end and closed before the payment is
 * checked. The expected result is read from the profile's gems and lifes, from the list of popups
 * on show, or from the logged events.
 */
using Pellora.Engine.Rendering;
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.monetisation;
using Pellora.Game.profile;
using Pellora.Game.Tests.Support;
using Pellora.Game.Tests.Ui;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Ads;

/// <summary>The popups the ads lead to: what a watched video paid, the offer after the gem shop, and the way to be rid of ads.</summary>
public sealed class AdPopupsTests
{
    private readonly TestGame game = new(Levels.Plain(3, 3));
    private readonly InstantAdNetwork network;

    public AdPopupsTests()
    {
        // The network is kept in a field so that tests can change what it fills and pays; the
        // status is then moved from play to the map.
        network = InstantAdNetwork.Use(game);
        game.Level.gameStatus = GameState.Map;
    }

    private static GoogleMediationController Ads => GoogleMediationController.Instance!;

    private static InitScript Profile => InitScript.Instance!;

    private static CanvasGlobalMenu Menus => CanvasGlobalMenu.Instance!;

    private AdOverlay Overlay => InstantAdNetwork.Overlay(game);

    /// <summary>
    /// Half a second passes after the call, so a popup's opening has time to run before a test
    /// presses its buttons.
    /// </summary>
    private void Open(string popup)
    {
        Menus.OpenPopup(popup);
        game.Host.RunFor(0.5);
    }

    [Fact]
    public void An_ad_opens_on_its_card_loading_and_its_picture_shows_a_second_later()
    {
        Ads.LoadMultipleRewardedAds();
        Open("VideoAdPannel");
        Popups.Press(game, "VideoAdPannel", "ShowAds");
        game.Host.Step();

        var cover = Overlay.gameObject.Find("ADHelperScreen")!;
        Assert.True(cover.ActiveSelf);
        Assert.Equal("Loading...", cover.Find("Card/Stage/Label")!.GetComponent<TextLabel>()!.text);
        // The loading card and the ad's card have the same size, so the picture takes over in
        // place, without a jump.
        Assert.Equal(Overlay.gameObject.Find("Card")!.GetComponent<UiImage>()!.size, cover.Find("Card")!.GetComponent<UiImage>()!.size);

        game.Host.RunFor(1.2);
        Assert.False(cover.ActiveSelf);
        Assert.NotNull(Overlay.Current);
    }

    [Theory]
    [InlineData("VideoAdPannel", "icon/gem")]
    [InlineData("LiveShop", "icon/heart")]
    public void The_reward_popup_opens_once_the_ad_is_closed_and_shows_what_it_paid(string popup, string icon)
    {
        network.Reward = 7;
        Profile.Lifes = 2;
        Ads.LoadMultipleRewardedAds();
        Open(popup);
        // Gems and lifes are added up so that one sum serves both cases, as only one of the two
        // changes. With lifes at 2, gems going from 10 to 17 must read +7.
        var before = Profile.Gems + Profile.Lifes;

        Popups.Press(game, popup, "ShowAds");
        game.Host.RunUntil(() => Overlay.Finished, 30);

        // Opened under the ad, the popup would take the touches meant for the ad's close button.
        Assert.False(Menus.reward!.ActiveSelf);
        Overlay.Close();
        game.Host.RunFor(1);

        var reward = Menus.reward;
        Assert.Equal(["Reward"], Popups.Shown());
        Assert.Equal(icon, reward.Find("Image/Icon")!.GetComponent<UiImage>()!.sprite);
        Assert.Equal("+" + (Profile.Gems + Profile.Lifes - before), reward.Find("Image/Amount")!.GetComponent<TextLabel>()!.text);
        Assert.Contains(reward.Children, child => child.Name == "Firework");
    }

    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 0)]
    public void The_booster_shop_offers_its_free_video_for_gems_only_while_one_is_ready(bool ready, int paid)
    {
        // Fill is set before the load, because the load is what decides whether a video is ready.
        network.Fill = ready;
        network.Reward = 7;
        Ads.LoadMultipleRewardedAds();
        Open("BoostShop");
        var before = Profile.Gems;

        var video = Menus.boostShop!.Find("Image/Video")!;
        Assert.Equal(ready, video.ActiveSelf);
        // With no video there is no button to press, and the check at the end then proves that the
        // gems stayed as they were.
        if (ready)
        {
            Popups.Press(game, "BoostShop", "FreeReward");
            game.Host.RunUntil(() => Overlay.Finished, 30);
            Overlay.Close();
            game.Host.RunFor(1);
        }

        Assert.Equal(before + paid, Profile.Gems);
    }

    [Theory]
    [InlineData(true, new[] { "VideoAdPannel" })]
    [InlineData(false, new string[0])]
    public void Closing_the_gem_shop_offers_a_video_for_gems_only_when_one_is_ready(bool ready, string[] shown)
    {
        network.Fill = ready;
        Ads.LoadMultipleRewardedAds();
        Open("GemsShop");

        Popups.Press(game, "GemsShop", "CloseMenu");

        // The full list is compared, which also shows that the gem shop itself has closed.
        Assert.Equal(shown, Popups.Shown());
        if (ready)
        {
            Assert.True(Menus.videoAdPannel!.Find("Image/Video")!.ActiveSelf);
        }
    }

    [Fact]
    public void The_remove_ads_button_shows_on_the_start_popup_once_after_an_interstitial()
    {
        var seen = new List<bool>();
        Ads.INT_levelComplete.LoadInterstitial();
        Ads.INT_levelComplete.ShowInterstitial();
        game.Host.RunUntil(() => Overlay.Finished, 10);
        Overlay.Close();
        // Both openings follow a single interstitial, so the button must use up its turn on the
        // first and stay hidden on the second.
        for (var opening = 0; opening < 2; opening++)
        {
            Open("MenuPlay");
            seen.Add(Menus.removeAdsBtn!.ActiveInHierarchy);
            Popups.Press(game, "MenuPlay", "CloseMenu");
        }

        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void The_remove_ads_button_opens_the_gem_shop_and_reports_the_click()
    {
        GameAnalytics.isChecked = true;
        // The list is taken before the click and searched after it, so it has to be the sink's
        // live list and not a snapshot.
        var events = ((LogAnalyticsSink)GameAnalytics.sink!).Events;
        game.Store.SetInt("OpenLevel", 1);
        // The flag is set by hand here, where the test above earns the button by showing an
        // interstitial.
        InitScript.removeAdd_Active = true;
        Open("MenuPlay");

        Popups.Press(game, "MenuPlay", "RemoveAds");

        // The start popup stays open beneath the shop, so both are listed, in this order.
        Assert.Equal(["MenuPlay", "GemsShop"], Popups.Shown());
        Assert.Contains("RemoveAdsClick level=1 Level_Menu=MenuPlay_1", events);
    }
}
