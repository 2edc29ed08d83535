/*
 * Checks the chest for levels 1 to 15: which of its four rewards can be claimed, what a claim pays
 * and how the chest looks on the map. ChestGame stores the stars and earlier claims and lays the
 * map out again before a test begins. Open then shows the popup and CollectButton claims a reward
 * by its number, counted from 1. Results are read from the popup's visible buttons, the player's
 * gems and boosters, and the stored state of each reward.
 */
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Chests;

public class LevelRewardTests
{
    /// <summary>
    /// With nothing claimed yet, claimable and locked rewards add up to four. 14 stars fall one
    /// short of the first reward, and 45, three stars on each of 15 levels, reach the last.
    /// </summary>
    [Theory]
    [InlineData(14, 0, 4)]
    [InlineData(15, 1, 3)]
    [InlineData(34, 2, 2)]
    [InlineData(45, 4, 0)]
    public void The_stars_won_on_the_chests_levels_decide_which_rewards_can_be_claimed(int stars, int claimable, int locked)
    {
        var chest = new ChestGame(stars);

        chest.Open();

        Assert.Equal(claimable, chest.Shown(r => r.collectBtn));
        Assert.Equal(locked, chest.Shown(r => r.collectBlcokBtn));
        Assert.Equal(0, chest.Shown(r => r.tickMark));
        Assert.Equal("1-15", chest.Rewards.levelCount!.text);
        Assert.Equal(stars + "/45", chest.Rewards.StarCount!.text);
    }

    [Fact]
    public void Claiming_reward_two_pays_two_gems_and_a_shovel_and_ticks_only_that_reward()
    {
        // 25 stars make the first two rewards reachable and leave the other two locked.
        var chest = new ChestGame(25);
        chest.Open();
        var gems = chest.Profile.Gems;
        var shovels = chest.Game.Store.GetInt("Shovel");

        // Reward two is taken while reward one still waits, so claims need not follow the order of
        // the rewards.
        chest.Rewards.CollectButton(2);

        Assert.Equal(gems + 2, chest.Profile.Gems);
        Assert.Equal(shovels + 1, chest.Game.Store.GetInt("Shovel"));
        // Only the second state changes; the first stays claimable.
        Assert.Equal([InitScript.Reachable, InitScript.Claimed, InitScript.Locked, InitScript.Locked], Enumerable.Range(1, 4).Select(chest.State));
        Assert.Equal(1, chest.Shown(r => r.tickMark));
        Assert.Equal(1, chest.Shown(r => r.collectBtn));
        var social = online.SocialController.Instance!;
        Assert.Equal("level_Reward", social.lastLevelsRewardKey);
        // Only the beginning of the value is fixed; what follows the first two groups is left
        // open.
        Assert.StartsWith("2100,0000,", social.lastLevelsRewardValue, StringComparison.Ordinal);
    }

    [Fact]
    public void A_full_chest_with_three_rewards_taken_shows_three_ticks_and_one_claim()
    {
        // Rewards 1 to 3 are stored as claimed before the popup opens, so the ticks come from the
        // store and not from a press.
        var chest = new ChestGame(45, 1, 2, 3);

        chest.Open();

        Assert.Equal(3, chest.Shown(r => r.tickMark));
        Assert.Equal(1, chest.Shown(r => r.collectBtn));
        Assert.Equal(0, chest.Shown(r => r.collectBlcokBtn));
    }

    /// <summary>
    /// The rows cover a reward out of reach (14 stars for the first, 30 for the third), one already
    /// claimed, and the numbers 0 and 5 on either side of the valid 1 to 4.
    /// </summary>
    [Theory]
    [InlineData(14, 1)]
    [InlineData(30, 3)]
    [InlineData(15, 1, 1)]
    [InlineData(45, 4, 4)]
    [InlineData(45, 0)]
    [InlineData(45, 5)]
    public void A_reward_still_locked_or_already_claimed_pays_nothing(int stars, int reward, params int[] claimed)
    {
        var chest = new ChestGame(stars, claimed);
        chest.Open();
        var gems = chest.Profile.Gems;
        // ToList takes the counts now. A lazy query would read the store only at the assertion,
        // after the presses, and would agree with itself whatever had been paid.
        var boosters = new[] { "Shovel", "Bomb", "Energy" }.Select(chest.Game.Store.GetInt).ToList();

        chest.Rewards.CollectButton(reward);
        chest.Rewards.CollectButton(reward);

        Assert.Equal(gems, chest.Profile.Gems);
        Assert.Equal(boosters, new[] { "Shovel", "Bomb", "Energy" }.Select(chest.Game.Store.GetInt));
    }

    [Fact]
    public void A_claim_pressed_twice_pays_once()
    {
        // 15 stars are just enough for the first reward.
        var chest = new ChestGame(15);
        chest.Open();
        var gems = chest.Profile.Gems;

        chest.Rewards.CollectButton(1);
        chest.Rewards.CollectButton(1);

        // One gem in total for two presses: the first marks the reward as claimed, and the second
        // finds it so.
        Assert.Equal(gems + 1, chest.Profile.Gems);
        Assert.Equal(InitScript.Claimed, chest.State(1));
    }

    [Fact]
    public void The_chest_opens_its_popup_under_the_finger_and_grows_under_the_mouse()
    {
        var chest = new ChestGame(15);
        var box = chest.Chest;
        // Both later sizes are fractions of this resting scale: the press gives 0.95 of it, not
        // 0.95 of the enlarged hover size.
        var rest = box.LocalScale.X;
        var at = chest.Game.OnScreen(box);

        chest.Game.World.Input.Move(at);
        chest.Game.Host.Step();
        Assert.Equal(rest * 1.05f, box.LocalScale.X, 4);
        chest.Game.World.Input.Press(at);
        chest.Game.Host.Step();
        Assert.Equal(rest * 0.95f, box.LocalScale.X, 4);
        chest.Game.World.Input.Release(at);
        chest.Game.Host.Step(2);

        // The chest is named after the last level it covers, the same number the popup takes as
        // its reward level.
        Assert.Equal("15", box.Name);
        Assert.True(chest.Popup.ActiveSelf);
        Assert.Equal(15, chest.Rewards.rewardLevel);
        // Pressing and releasing on the chest must not leave the map in a scroll.
        Assert.False(InitScript.mapScrolling);
    }

    /// <summary>
    /// The glow needs a reward that is reachable and unclaimed, and the open sprite needs all four
    /// claimed. With 45 stars and three claims the fourth still waits, so the chest glows and stays
    /// closed; with 14 stars it does neither.
    /// </summary>
    [Theory]
    [InlineData(14, false, "map/chest")]
    [InlineData(15, true, "map/chest")]
    [InlineData(45, false, "map/chest/open", 1, 2, 3, 4)]
    [InlineData(45, true, "map/chest", 1, 2, 3)]
    public void The_chest_glows_while_a_reward_waits_and_stands_open_once_all_are_taken(int stars, bool glows, string sprite, params int[] claimed)
    {
        var chest = new ChestGame(stars, claimed);
        chest.Game.Host.Step();
        var button = chest.Chest.GetComponent<MapBoxClick>()!;

        Assert.Equal(glows, button.glow!.ActiveSelf);
        Assert.Equal(sprite, button.chest!.sprite);
    }

    [Fact]
    public void Claiming_the_last_reward_opens_the_chest_on_the_map()
    {
        var chest = new ChestGame(45, 1, 2, 3);
        chest.Open();

        chest.Rewards.CollectButton(4);
        // One step is enough for the chest to change its sprite; the map is not laid out again
        // after the claim.
        chest.Game.Host.Step();

        Assert.Equal("map/chest/open", chest.Chest.GetComponent<MapBoxClick>()!.chest!.sprite);
    }
}
