/*
 * Buys the special packs one after the other and checks when the map's button stays and when it
 * goes. The constructor prepares a remote offers file, Buy yields the commands for one purchase,
 * and Offered and ButtonShown read the returned states.
 */
using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>The map's special-pack button and the popup it opens, as the packs on offer are bought up one by one.</summary>
public sealed class SpecialPackFlowTests : IDisposable
{
    private readonly GameRun run = new();

    public SpecialPackFlowTests()
    {
        // The edited copy lives in the run's own folder, leaving the shipped offers as they are.
        var offers = Path.Combine(run.Folder, "offers.json");
        File.WriteAllText(offers, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Config", "remote-offers.json"))
            .Replace("\"SpecialReward\": true", "\"SpecialReward\": false", StringComparison.Ordinal));
        run.Options.AddRange(["--net", "on", "--remote-config", offers]);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The dump sits between opening the popup and buying, so it records the pack on offer before
    /// the purchase changes it.
    /// </summary>
    private static string[] Buy(string handler) =>
        ["press GUIEvents OpenSpeccialPack", "wait 1", "dump", $"press SpecialPack {handler}", "wait 0.5", "purchase confirm", "wait 2"];

    private static bool ButtonShown(JsonElement state) => state.GetProperty("buttons").EnumerateArray().Any(b => b.GetString() == "SpecialPack");

    /// <summary>
    /// Gives null when no label path ends in "/Name" and throws when several do.
    /// </summary>
    private static string? Offered(JsonElement state) =>
        state.GetProperty("labels").GetProperty("SpecialPack").EnumerateObject()
            .Where(label => label.Name.EndsWith("/Name", StringComparison.Ordinal)).Select(label => label.Value.GetString()).SingleOrDefault();

    [Fact]
    public void With_the_remote_pack_bought_up_the_button_offers_the_next_pack_of_the_popup_until_that_one_is_bought_up_too()
    {
        // Five dumps result: 0 the first popup, 1 after its purchase, 2 after the restart, 3 the
        // second popup, 4 after that purchase.
        var (status, states, error) = run.Play(
            [.. GameRun.ToMap, .. Buy("BuyButtonRemoteClick"), "dump", "restart", .. GameRun.ToMap, "dump", .. Buy("BuyButtonClick"), "dump"]);

        Assert.True(status == 0, error);
        Assert.Equal("Spring Bloom Pack", Offered(states[0]));
        Assert.Equal(1, GameRun.Store(states[1], "SP_Spring_1").GetInt32());
        Assert.Equal([true, true], states.Skip(1).Take(2).Select(ButtonShown));
        Assert.Equal("Starter Pack", Offered(states[3]));
        Assert.Equal(1, GameRun.Store(states[4], "SP1_PurchaseCount").GetInt32());
        Assert.False(ButtonShown(states[4]));
    }
}
