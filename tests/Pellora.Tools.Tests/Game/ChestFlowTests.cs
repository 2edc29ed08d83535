/*
 * Prepares a star count through the settings store, opens the chest of level 15 by script and
 * follows its rewards through the printed states. ThirtyStars must come before a restart, so that
 * the map is built from the stored stars. Rewards and Gems read the same fields from successive
 * states, which lets a test compare the chest before the claim, after it and after another start
 * on the same profile.
 */
using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>A chest reached on the map, its rewards claimed through the popup's buttons, and the game started again.</summary>
public sealed class ChestFlowTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Levels 1 to 10 get 3 stars and 11 to 15 get 0, which makes the 30 of a possible 15 x 3 = 45
    /// that the popup shows. The number is padded to three digits to match the store's keys, as in
    /// Level.001.StarsCount.
    /// </summary>
    private static readonly string[] ThirtyStars = [.. Enumerable.Range(1, 15).Select(n => $"set Level.{n:000}.StarsCount {(n <= 10 ? 3 : 0)}")];

    /// <summary>
    /// Single throws unless exactly one chest has the level, so a missing or doubled chest fails
    /// the test here.
    /// </summary>
    private static int[] Rewards(JsonElement state, int chest) =>
        [.. state.GetProperty("chests").EnumerateArray().Single(c => c.GetProperty("level").GetInt32() == chest).GetProperty("rewards").EnumerateArray().Select(r => r.GetInt32())];

    private static int Gems(JsonElement state) => state.GetProperty("profile").GetProperty("Gems").GetInt32();

    [Fact]
    public void Rewards_claimed_from_the_chest_stay_claimed_and_paid_once_after_a_restart()
    {
        var (status, states, error) = run.Play(
        [
            .. ThirtyStars, "restart", .. GameRun.ToMap, "chest 15", "wait 1", "dump",
            "press LevelReward CollectButton1", "press LevelReward CollectButton2", "wait 1", "dump",
            "restart +60", .. GameRun.ToMap, "chest 15", "wait 1",
        ]);

        Assert.True(status == 0, error);
        var (opened, claimed, again) = (states[0], states[1], states[2]);
        Assert.Equal(["LevelReward"], GameRun.Popups(opened));
        Assert.Equal(15, opened.GetProperty("levelReward").GetProperty("rewardLevel").GetInt32());
        Assert.Equal("30/45", opened.GetProperty("labels").GetProperty("LevelReward").GetProperty("Image/Chest/StarCount").GetString());
        Assert.Equal([2, 2, 0, 0], Rewards(opened, 15));

        Assert.Equal(Gems(opened) + 3, Gems(claimed));
        Assert.Equal(GameRun.Store(opened, "Shovel").GetInt32() + 1, GameRun.Store(claimed, "Shovel").GetInt32());
        // The two collected entries go from 2 to 1, while the two that were 0 stay as they were.
        Assert.Equal([1, 1, 0, 0], Rewards(claimed, 15));
        Assert.StartsWith("1100,", claimed.GetProperty("levelReward").GetProperty("sent").GetString(), StringComparison.Ordinal);

        Assert.Equal(Gems(claimed), Gems(again));
        Assert.Equal([1, 1, 0, 0], Rewards(again, 15));
    }

    [Fact]
    public void A_claimed_reward_offers_no_claim_button_again()
    {
        // The second press is the one that must fail: the first has already used up the button.
        var (status, _, error) = run.Play([.. ThirtyStars, "restart", .. GameRun.ToMap, "chest 15", "wait 1", "press LevelReward CollectButton1", "press LevelReward CollectButton1"]);

        Assert.Equal(2, status);
        Assert.Contains("no button with the handler \"CollectButton1\"", error, StringComparison.Ordinal);
    }
}
