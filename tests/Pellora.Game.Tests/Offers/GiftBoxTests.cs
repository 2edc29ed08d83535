/*
 * Opens the RemoteReward popup with one prize in it, taps the box and checks the pay-out, the
 * label and the analytics event. Open replaces the popup's prize list with a single entry before
 * showing it, so the kind of prize does not hang on the draw.
 */
using Pellora.Game.analytics;
using Pellora.Game.monetisation;
using Pellora.Game.profile;

namespace Pellora.Game.Tests.Offers;

/// <summary>The one-time gift box: a tap opens it, the prize is paid once, and the popup goes by itself.</summary>
public sealed class GiftBoxTests
{
    // Different seeds, different draws: the one gem never changes.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void With_a_maximum_of_one_gem_a_diamond_prize_is_always_exactly_one_gem(int seed)
    {
        var game = new OffersGame(seed: seed);
        // The cap is static and is set before the box is shown, so it is in force for the whole
        // opening.
        RemoteConfigData.sr_maxDiamonds = 1;
        var box = Open(game, new RewardsItem(BoxRewardType.Diamond, "icon/gem", 1));
        var before = game.Profile.Gems;

        // A second tap while the box opens is the same opening.
        game.Press("RemoteReward", "OnRewardClick", 0.2);
        game.Press("RemoteReward", "OnRewardClick", 1.5);

        Assert.Equal(before + 1, game.Profile.Gems);
        Assert.Equal("+1", box.rewardCountText!.text);
        Assert.Contains("earn_virtual_currency virtual_currency_name=gems value=1 placement=special_reward source=free", game.Analytics.Events);
        // Long enough for the popup to close by itself; the gems are read again afterwards, since
        // closing must not pay a second time.
        game.Host.RunFor(2.5);
        Assert.DoesNotContain("RemoteReward", game.Shown());
        Assert.Equal(before + 1, game.Profile.Gems);
    }

    [Fact]
    public void A_life_prize_gives_its_minutes_of_unlimited_lives()
    {
        var game = new OffersGame();
        var box = Open(game, new RewardsItem(BoxRewardType.Life, "icon/heart", 30));

        game.Press("RemoteReward", "OnRewardClick", 2.0);

        Assert.Equal("30 min", box.rewardCountText!.text);
        Assert.True(InfiniteLifeTimer.Instance!.isInfinite_Life);
        // A little of the half hour may have gone by while the box opened, so the check allows for
        // a minute less.
        Assert.InRange(InfiniteLifeTimer.Instance.powerRemainingTime.TotalMinutes, 29, 30);
        Assert.Contains("SpecialReward_Claimed item_name=30 value=30", game.Analytics.Events);
    }

    private static RemoteRewardMenu Open(OffersGame game, RewardsItem only)
    {
        var box = game.Popup("RemoteReward").GetComponent<RemoteRewardMenu>()!;
        box.rewardTypes = [only];
        game.Menus.RemoteReward!.SetActive(true);
        game.Host.RunFor(0.5);
        return box;
    }
}
