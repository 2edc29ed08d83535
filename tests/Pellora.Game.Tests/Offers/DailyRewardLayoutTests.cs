/*
 * Measures the daily rewards popup from the positions and sizes of its scene objects, with no
 * picture compared. Each test starts an OffersGame, opens the popup through GUIEvents and gives it
 * half a second before reading. The claim runs in two stages, OnClaimClick for the claim panel and
 * then OnClaimBtn for the gems, and the later tests depend on that order.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Game.monetisation;
using Pellora.Game.profile;

namespace Pellora.Game.Tests.Offers;

/// <summary>How the daily rewards popup lays out what the streak says: each claim on its own day, the claim panel's buttons in the middle.</summary>
public sealed class DailyRewardLayoutTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(6, 7)]
    public void The_due_day_s_claim_button_lies_inside_its_tile_clear_of_the_count(int claimedDay, int due)
    {
        // Day 0 stands for no claim at all, so the game gets a fresh store and day 1 is due.
        // Otherwise 25 hours have passed since the claim, enough for the next day but not for a
        // missed one.
        var game = new OffersGame(claimedDay == 0 ? null : DailyRewardsTests.Claimed(claimedDay, OffersGame.Start), OffersGame.Start.AddHours(25));
        game.Events.OpenDailyRewads();
        game.Host.RunFor(0.5);
        Assert.Equal(due, DailyRewards.Instance!.availableReward);

        var tile = game.Popup("DailyReward").Find("Image/Day" + due)!;
        var half = tile.GetComponent<UiImage>()!.size / 2f;
        var claim = tile.Find("Claim")!;
        Assert.True(claim.ActiveSelf);
        // Half the button's size as drawn, with its local scale applied, so that it can be added
        // to the centre and compared with half the tile.
        var button = claim.GetComponent<UiImage>()!.size * claim.LocalScale.X / 2f;
        var at = new Vector2(claim.LocalPosition.X, claim.LocalPosition.Y);
        Assert.True(Math.Abs(at.X) + button.X <= half.X && Math.Abs(at.Y) + button.Y <= half.Y, $"the claim button reaches past its tile of half size {half}");

        var count = tile.Find("Reward")!.GetComponent<TextLabel>()!;
        // The text's extent is approximated by a box 60 units to each side and half a font size up
        // and down; a font size of 40 gives a box 120 by 40.
        var countBox = (Min: new Vector2(count.gameObject.LocalPosition.X - 60f, count.gameObject.LocalPosition.Y - count.fontSize / 2f), Max: new Vector2(count.gameObject.LocalPosition.X + 60f, count.gameObject.LocalPosition.Y + count.fontSize / 2f));
        // The boxes overlap only if they do so on both axes; edges that merely touch do not count.
        var overlaps = countBox.Min.X < at.X + button.X && at.X - button.X < countBox.Max.X && countBox.Min.Y < at.Y + button.Y && at.Y - button.Y < countBox.Max.Y;
        Assert.False(overlaps, "the claim button covers the day's count");
    }

    [Fact]
    public void Until_the_day_s_gems_are_taken_the_list_says_neither_that_they_were_nor_when_the_next_day_comes()
    {
        var game = new OffersGame();
        game.Events.OpenDailyRewads();
        game.Host.RunFor(0.5);
        var popup = game.Popup("DailyReward");

        game.Press("DailyReward", "OnClaimClick");
        game.Host.Step(2);
        Assert.True(popup.Find("Image/ClaimPanel")!.ActiveSelf);
        Assert.False(popup.Find("Image/Claimed")!.ActiveSelf);
        Assert.False(popup.Find("Image/TimeDue")!.ActiveSelf);

        game.Press("DailyReward", "OnClaimBtn");
        game.Host.Step(2);
        Assert.True(popup.Find("Image/Claimed")!.ActiveSelf);
        Assert.True(popup.Find("Image/TimeDue")!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_claim_panel_s_buttons_stand_in_the_middle_whichever_of_them_show(bool video, bool watched)
    {
        var game = new OffersGame();
        game.Events.OpenDailyRewads();
        game.Host.RunFor(0.5);
        game.Press("DailyReward", "OnClaimClick");
        var panel = DailyRewardsPanel.Instance!;
        panel.twoxRewardedBtn!.SetActive(video);
        if (watched)
        {
            InitScript.isTwoX = true;
            panel.RefreshTwoXPage();
        }

        game.Host.Step(2);

        var row = game.Popup("DailyReward").Find("Image/ClaimPanel/Card/Buttons")!;
        var shown = row.Children.Where(child => child.ActiveSelf).ToList();
        // Two buttons show only while the video is on offer and not yet watched; in the other
        // cases the claim button stands alone.
        Assert.Equal(video && !watched ? 2 : 1, shown.Count);
        var left = shown.Min(child => child.LocalPosition.X - child.GetComponent<UiImage>()!.size.X / 2f);
        var right = shown.Max(child => child.LocalPosition.X + child.GetComponent<UiImage>()!.size.X / 2f);
        // The row is centred when its outer edges are mirror images, such as -200 and 200, whose
        // sum is 0 to one decimal.
        Assert.Equal(0f, left + right, 1);
        for (var i = 1; i < shown.Count; i++)
        {
            Assert.True(shown[i - 1].LocalPosition.X + shown[i - 1].GetComponent<UiImage>()!.size.X / 2f < shown[i].LocalPosition.X - shown[i].GetComponent<UiImage>()!.size.X / 2f);
        }
    }
}
