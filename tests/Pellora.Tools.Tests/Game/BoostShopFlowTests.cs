/*
 * Plays scripted runs in a temporary game folder and checks the JSON states they print. The
 * constructor writes the file of level 1, Into builds the lines that lead to its start popup with
 * no Stripes and a chosen gem balance, and the tests append their own presses. A dump line prints
 * a state and the run prints one more at its end, so states[0] is the dump and states[^1] the
 * outcome.
 */
namespace Pellora.Tools.Tests.Game;

/// <summary>The booster shop opened from the start popup's slot of a booster the player has none of.</summary>
public sealed class BoostShopFlowTests : IDisposable
{
    private readonly GameRun run = new();

    public BoostShopFlowTests() => run.Level(1, GameRun.OneMoveWin);

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(1, 3, 6)]
    [InlineData(2, 5, 9)]
    [InlineData(3, 10, 15)]
    public void A_pack_bought_from_the_start_popup_s_empty_slot_costs_its_price_and_closes_the_shop(int pack, int count, int price)
    {
        var (status, states, error) = run.Play(Into(20, "press MenuPlay Stripes", "wait 1", "dump", $"press BoostShop BuyBoost {pack}", "wait 1"));

        Assert.True(status == 0, error);
        var shop = states[0].GetProperty("labels").GetProperty("BoostShop");
        Assert.Equal("Stripes", shop.GetProperty("Image/Boost/Name").GetString());
        Assert.Equal(price.ToString(), shop.GetProperty($"Image/BuyBoost{pack}/Price").GetString());
        Assert.Equal(["MenuPlay"], GameRun.Popups(states[1]));
        // The purse starts at 20 and the booster at 0, so pack 2 must leave 20 - 9 = 11 gems and
        // exactly 5 Stripes.
        Assert.Equal((20 - price, count), (GameRun.Store(states[1], "Gems").GetInt32(), GameRun.Store(states[1], "Stripes").GetInt32()));
    }

    [Fact]
    public void Too_few_gems_for_a_pack_open_the_gem_shop_over_the_booster_shop_and_spend_nothing()
    {
        var state = run.Final(Into(5, "press MenuPlay Stripes", "wait 1", "press BoostShop BuyBoost 1", "wait 1"));

        Assert.Equal(["MenuPlay", "BoostShop", "GemsShop"], GameRun.Popups(state));
        Assert.Equal((5, 0), (GameRun.Store(state, "Gems").GetInt32(), GameRun.Store(state, "Stripes").GetInt32()));
    }

    /// <summary>
    /// The set lines stand before kill so that the game starts again on the stored values.
    /// </summary>
    private static string[] Into(int gems, params string[] lines) =>
        ["set Stripes 0", "set Unlock_Stripes 1", $"set Gems {gems}", "kill", "play", "wait 2", "map 1", "wait 2", .. lines];
}
