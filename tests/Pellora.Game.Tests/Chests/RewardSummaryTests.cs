/*
 * Checks how the profile packs the states of chest rewards into one text and reads such a text
 * back. Each group of four digits and a comma belongs to one chest, the first at level 15 and then
 * one for every 15 levels, and each digit is one reward's state: 0 for locked, 1 for claimed, 2
 * for reachable. Restore puts a text in the profile and runs the parser, and State then reads the
 * store to see what was written.
 */
using Pellora.Engine.Logging;
using Pellora.Game.profile;
using Pellora.Game.Tests.Profile;

namespace Pellora.Game.Tests.Chests;

public class RewardSummaryTests
{
    private static int State(ProfileWorld game, int chest, int reward) => game.Store.GetInt(InitScript.RewardKey(chest, reward));

    private static void Restore(ProfileWorld game, string summary)
    {
        game.Profile.levelRewards = summary;
        game.Profile.GetLevelRewardsFromParse(game.Profile.totalLevelsNum);
    }

    [Fact]
    public void The_summary_holds_four_digits_and_a_comma_for_every_chest_and_one_past_the_last_level()
    {
        var game = new ProfileWorld();
        game.Store.SetInt(InitScript.RewardKey(30, 2), InitScript.Claimed);

        game.Profile.GetLevelRewards();

        // 281 groups of five characters make 1405. The closing comma leaves one piece more than
        // there are groups, hence the 282 array entries.
        Assert.Equal(281 * 5, game.Profile.levelRewards.Length);
        Assert.StartsWith("0000,0100,0000,", game.Profile.levelRewards, StringComparison.Ordinal);
        Assert.Equal(282, game.Profile.levelRewardArrays.Length);
    }

    [Fact]
    public void A_backend_summary_restores_each_chests_rewards_and_the_stars_then_reach_the_rest()
    {
        var game = new ProfileWorld();
        // One star on each of levels 31 to 45 is enough for the first reward of chest 45, which
        // the restored text does not mention.
        for (var level = 31; level <= 45; level++)
        {
            game.Store.SetInt(InitScript.GetLevelKey(level), 1);
        }

        Restore(game, "1210,2000,");

        Assert.Equal([1, 2, 1, 0], Enumerable.Range(1, 4).Select(r => State(game, 15, r)));
        Assert.Equal([2, 0, 0, 0], Enumerable.Range(1, 4).Select(r => State(game, 30, r)));
        Assert.Equal(InitScript.Reachable, State(game, 45, 1));
        Assert.StartsWith("1210,2000,2000,0000,", game.Profile.levelRewards, StringComparison.Ordinal);
    }

    [Fact]
    public void A_restore_never_takes_back_a_claim_or_locks_a_reachable_reward()
    {
        var game = new ProfileWorld();
        game.Store.SetInt(InitScript.RewardKey(15, 1), InitScript.Claimed);
        game.Store.SetInt(InitScript.RewardKey(15, 2), InitScript.Reachable);
        game.Store.SetInt(InitScript.RewardKey(15, 3), InitScript.Claimed);

        // Stored 1, 2, 1, 0 meets 0, 0, 2, 1, so only the fourth reward changes.
        Restore(game, "0021,");

        Assert.Equal([1, 2, 1, 1], Enumerable.Range(1, 4).Select(r => State(game, 15, r)));
    }

    /// <summary>
    /// A character outside 0 to 2 counts as 0 for its own reward only, and digits after a group's
    /// fourth are dropped.
    /// </summary>
    [Theory]
    [InlineData("1a2x,2000,", new[] { 1, 0, 2, 0 })]
    [InlineData("12101111,", new[] { 1, 2, 1, 0 })]
    [InlineData("1-9?,", new[] { 1, 0, 0, 0 })]
    public void A_damaged_summary_restores_what_it_can_and_warns(string summary, int[] chest15)
    {
        var game = new ProfileWorld();

        Restore(game, summary);

        Assert.Equal(chest15, Enumerable.Range(1, 4).Select(r => State(game, 15, r)));
        Assert.Single(game.World.Log.Recent, line => GameLog.IsProblem(line) && line.Contains("level-reward summary", StringComparison.Ordinal));
    }

    [Fact]
    public void Groups_past_the_last_chest_write_nothing()
    {
        var game = new ProfileWorld();

        // Group 281 belongs to level 4215, so the first "1111" would land on level 4230. The 50
        // surplus groups together log one line.
        Restore(game, string.Concat(Enumerable.Repeat("0000,", 281)) + string.Concat(Enumerable.Repeat("1111,", 50)));

        Assert.False(game.Store.HasKey(InitScript.RewardKey(4230, 1)));
        Assert.Equal(0, State(game, 4215, 1));
        Assert.Single(game.World.Log.Recent, GameLog.IsProblem);
    }
}
