/*
 * The constructor writes a remote configuration with one special pack and passes it to the game,
 * and Buy plays up to the confirmed purchase. Each case then adds its own delivery lines: a plain
 * wait, or a kill with the network off so that the pack arrives at the next start. Both must end
 * with the same stock, which is read once after the delivery and again after a restart, and with
 * nothing left pending in the store.
 */
using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>
/// The remote special pack bought through pellora game and delivered by the store at once or at a
/// later start, before or after the remote configuration answered: it grants what its offer showed, once.
/// </summary>
public sealed class RemotePackFlowTests : IDisposable
{
    /// <summary>
    /// The pack's names differ from the saved keys: Strips is saved as Stripes, and Extra_moves
    /// adds 3 to both ExtraMoves and ExtraTime.
    /// </summary>
    private const string Config = """
        {
          "SpecialReward": false,
          "Special_Pack": { "data": [ {
            "Active": true, "Pack_Name": "Spring Bloom Pack",
            "ProductID_Purchase": "com.korvanta.pellora.pack11", "ProductID_Price": "com.korvanta.pellora.pack5",
            "unique_index": "SP_Spring_1", "MaxCount": 1, "Gems": 1000, "Life_time": 30,
            "Bomb": 3, "Colorful_bomb": 2, "Energy": 2, "Extra_moves": 3, "Shovel": 2, "Strips": 3 } ] }
        }
        """;

    /// <summary>
    /// The script stops right at the confirmation, without a wait, so the lines added after it
    /// decide when the pack is delivered.
    /// </summary>
    private static readonly string[] Buy =
        [.. GameRun.ToMap, "wait 1", "press GUIEvents OpenSpeccialPack", "wait 1", "press SpecialPack BuyButtonRemoteClick", "wait 1", "purchase confirm"];

    private readonly GameRun run = new();

    public RemotePackFlowTests()
    {
        var config = Path.Combine(run.Folder, "remote.json");
        File.WriteAllText(config, Config);
        run.Options.AddRange(["--net", "on", "--remote-config", config]);
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("delivered at once", new[] { "wait 2" })]
    [InlineData("delivered at the next start, before the configuration answered", new[] { "net off", "kill", "wait 2", "net on", "wait 3" })]
    public void The_remote_pack_grants_its_gems_boosters_and_lives_once(string when, string[] delivery)
    {
        var (status, states, error) = run.Play([.. Buy, .. delivery, "dump", "restart", "wait 3"]);

        Assert.True(status == 0, $"{when}: {error}");
        foreach (var state in states)
        {
            // The 1020 gems are the 20 a player starts with and the pack's 1000. The boosters add
            // up the same way from 5 each, so Bomb is 5 + 3 = 8 and Shovel 5 + 2 = 7.
            Assert.Equal(1020, GameRun.Store(state, "Gems").GetInt32());
            Assert.Equal(
                [("Bomb", 8), ("Colorful_bomb", 7), ("Energy", 7), ("ExtraMoves", 8), ("ExtraTime", 8), ("Shovel", 7), ("Stripes", 8), ("SP_Spring_1", 1)],
                new[] { "Bomb", "Colorful_bomb", "Energy", "ExtraMoves", "ExtraTime", "Shovel", "Stripes", "SP_Spring_1" }.Select(key => (key, GameRun.Store(state, key).GetInt32())));
            // Life_time counts minutes: 30 of them are 1800 s, and the range from 1770 allows for
            // the seconds that pass after the grant. A second grant added on top would land far
            // above it.
            Assert.InRange(state.GetProperty("profile").GetProperty("infiniteLifeSeconds").GetInt32(), 30 * 60 - 30, 30 * 60);
        }

        Assert.Equal(0, Pending(run.Profile));
    }

    /// <summary>
    /// This reads the store's own file in the profile, not the game's state, to show that no
    /// purchase still waits for delivery.
    /// </summary>
    private static int Pending(string profile) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(profile, "store.json"))).RootElement.GetProperty("pending").GetArrayLength();
}
