/*
 * Plays ads through the overlay from the level flow's side: what happens once an interstitial is
 * closed, and how a lost level resumes after a rewarded ad. The constructor puts an instant ad
 * network into the game, and tests load an ad before the step that should show it. They then run
 * the clock until the overlay is finished and close it, since the flow goes on from that close.
 */
using Pellora.Game.board;
using Pellora.Game.monetisation;
using Pellora.Game.profile;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Ads;

/// <summary>The ad on screen as the level flow waits for it: its close is the return, and a rewarded continue goes back to play.</summary>
public sealed class AdContinueTests
{
    private const string FourMoves = "MODE 0\nSIZE 3/3\nLIMIT 0/4\nCOLOR LIMIT 3\nSTARS 1000/2000/3000\n10 10 10\n10 10 10\n10 10 10\n";

    /// <summary>
    /// Field initialisers run before the constructor body, so the game exists when the constructor
    /// hands it to InstantAdNetwork.
    /// </summary>
    private readonly TestGame game = new(FourMoves);

    public AdContinueTests() => InstantAdNetwork.Use(game);

    private AdOverlay Overlay => InstantAdNetwork.Overlay(game);

    private static CanvasGlobalMenu Menus => CanvasGlobalMenu.Instance!;

    [Fact]
    public void Closing_the_interstitial_lets_the_next_level_sequence_go_on_to_the_start_popup()
    {
        var ads = GoogleMediationController.Instance!;
        game.Store.SetInt("OpenLevel", 8);
        InitScript.Instance!.adWinIncrement = 5;
        ads.INT_levelComplete.LoadInterstitial();
        ads.INT_levelComplete.ShowInterstitial();
        Assert.True(InitScript.adShowned);

        game.Host.RunUntil(() => Overlay.Finished, 10);
        Overlay.Close();

        Assert.False(InitScript.adShowned);
        // Closing one interstitial has already loaded the next, without a call from the test.
        Assert.True(ads.INT_levelComplete.isInterstitialADLoaded());
    }

    [Theory]
    [InlineData("MenuFailed")]
    [InlineData("MenuContinue")]
    public void A_rewarded_continue_goes_back_to_playing_with_the_extra_moves_and_no_popup_open(string popup)
    {
        game.Level.Limit = 0;
        game.Level.gameStatus = GameState.GameOver;
        // The failed case swaps the popups by hand, so that the button pressed below belongs to
        // the popup on display.
        if (popup == "MenuFailed")
        {
            Menus.MenuContinue!.SetActive(false);
            Menus.menuFailed!.SetActive(true);
        }

        game.Host.Step(30);
        // The video has to be loaded before the click, which would otherwise have no ad to play.
        GoogleMediationController.Instance!.LoadMultipleRewardedAds();
        game.Host.Step();
        var video = Menus.gameObject.Find(popup + "/Image/Video")!.GetComponent<UiButton>()!;
        video.Click();

        game.Host.RunUntil(() => Overlay.Finished, 30);
        Overlay.Close();
        game.Host.RunFor(1);

        Assert.Equal(GameState.Playing, game.Level.gameStatus);
        // The limit was 0 at the loss, so it equals the extra moves only if they were granted
        // exactly once and none has been spent.
        Assert.Equal(game.Level.ExtraFailedMoves, game.Level.Limit);
        Assert.False(AnimationManager.AnyOpen(), string.Join(", ", Menus.gameObject.Children.Where(c => c.ActiveSelf).Select(c => c.Name)));
    }

    [Fact]
    public void The_continue_offer_plays_its_rewarded_interstitial_after_five_seconds_and_goes_back_to_playing()
    {
        GoogleMediationController.Instance!.RequestAndLoadRewardedInterstitialAd();
        game.Level.Limit = 0;
        LevelManager.isGameOver = true;
        game.Level.gameStatus = GameState.GameOver;
        // Setting the status opens the offer at once, with no frame in between; the ad was loaded
        // before that.
        Assert.True(Menus.rewardInit!.ActiveSelf);

        // Half a second more than the offer's five, so its countdown has run out.
        game.Host.RunFor(5.5);
        Assert.Equal(AdFormat.rewarded_interstitial, Overlay.Current!.Format);
        game.Host.RunUntil(() => Overlay.Finished, 30);
        Overlay.Close();
        game.Host.RunFor(1);

        Assert.Equal(GameState.Playing, game.Level.gameStatus);
        Assert.Equal(game.Level.ExtraFailedMoves, game.Level.Limit);
        Assert.False(AnimationManager.AnyOpen());
    }

    [Fact]
    public void The_continue_offer_s_ring_empties_with_the_seconds_left()
    {
        GoogleMediationController.Instance!.RequestAndLoadRewardedInterstitialAd();
        LevelManager.isGameOver = true;
        game.Level.gameStatus = GameState.GameOver;
        var beads = Menus.rewardInit!.Find("Image/Ring/Timer")!.Children;
        // Counts afresh on each call, so the same function reads the ring at three moments.
        int Shown() => beads.Count(bead => bead.ActiveSelf);

        var full = Shown();
        game.Host.RunFor(2.5);
        var half = Shown();
        // In all 4.9 of the 5 seconds have gone, which leaves 2% of the time. The last check
        // allows from one bead up to 5% of them, a range that is empty if the ring has fewer than
        // 20 beads.
        game.Host.RunFor(2.4);

        Assert.Equal(beads.Count, full);
        Assert.InRange(half, beads.Count * 0.45, beads.Count * 0.55);
        Assert.InRange(Shown(), 1, beads.Count * 0.05);
    }

    [Fact]
    public void Refusing_the_continue_offer_opens_the_loss_popup_and_shows_no_ad()
    {
        GoogleMediationController.Instance!.RequestAndLoadRewardedInterstitialAd();
        LevelManager.isGameOver = true;
        game.Level.gameStatus = GameState.GameOver;
        game.Host.RunFor(2);

        Menus.rewardInit!.GetComponent<RewardInitPopup>()!.Close();
        // Together with the 2 seconds before the refusal this passes the five-second mark, so a
        // countdown still running after Close would have shown its ad by now.
        game.Host.RunFor(5);

        Assert.True(Menus.menuFailed!.ActiveSelf);
        Assert.Null(Overlay.Current);
    }
}
