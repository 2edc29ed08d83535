/*
 * Altered copies of the shipped product catalogue and remote offers are written into the run's
 * folder and handed to the game by command-line option. One test pushes the gem balance past what
 * an int holds, and the other two put a broken character into a title. The outcome depends on the
 * source: a bad remote text costs a warning and play goes on, while a bad catalogue ends the run
 * with status 2 before any state exists.
 */
using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>Values from outside the game that are out of range or not well formed, played from the first screen.</summary>
public sealed class OutsideValuesFlowTests : IDisposable
{
    private static readonly string[] BuyFirstGemPack = ["press GUIEvents OpenGemsMap", "wait 1", "press GemsShop Buy 1", "wait 0.5", "purchase confirm", "wait 2"];

    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    private string Catalogue(string title, int gems)
    {
        var path = Path.Combine(run.Folder, "products.json");
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Config", "products.json"));
        File.WriteAllText(path, shipped.Replace("\"Handful of Gems\", \"gems\": 20", $"\"{title}\", \"gems\": {gems}", StringComparison.Ordinal));
        return path;
    }

    [Fact]
    public void Gems_past_the_largest_balance_stop_there()
    {
        // The second purchase skips the first two lines of BuyFirstGemPack, because the gem shop
        // is still open after the first. Each purchase adds int.MaxValue to a balance, so an
        // unchecked sum would overflow instead of staying at the maximum.
        var (status, states, error) = run.PlayWith(["--net", "on", "--products", Catalogue("Hoard", int.MaxValue)], [.. GameRun.ToMap, .. BuyFirstGemPack, "dump", .. BuyFirstGemPack[2..]]);

        Assert.True(status == 0, error);
        Assert.Equal([int.MaxValue, int.MaxValue], states.Take(2).Select(s => GameRun.Store(s, "Gems").GetInt32()));
    }

    [Fact]
    public void A_remote_text_with_half_a_surrogate_pair_costs_one_warning_and_the_levels_still_open()
    {
        var remote = Path.Combine(run.Folder, "remote.json");
        var offers = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Config", "remote-offers.json"))
            .Replace("\"SpecialReward\": true", "\"SpecialReward\": false", StringComparison.Ordinal)
            .Replace("Spring Bloom Pack", "Spring \\ud800 Pack", StringComparison.Ordinal);
        File.WriteAllText(remote, offers);
        var (status, states, error) = run.PlayWith(["--net", "on", "--remote-config", remote], [.. GameRun.ToMap, "map 1", "wait 2"]);

        Assert.True(status == 0, error);
        Assert.Equal(["MenuPlay"], GameRun.Popups(states[^1]));
        // Exactly one line may hold "warning": none would hide the bad text, and a second would
        // repeat the complaint.
        Assert.Single(error.Split('\n'), line => line.Contains("warning", StringComparison.Ordinal));
    }

    /// <summary>A catalogue the player names is the player's input: refused before the game starts, not played without a store.</summary>
    [Fact]
    public void A_catalogue_title_with_half_a_surrogate_pair_is_refused_in_one_line_before_the_game_starts()
    {
        var catalogue = Catalogue("Spring \\ud800 Gems", 20);
        var (status, states, error) = run.PlayWith(["--net", "on", "--products", catalogue], [.. GameRun.ToMap]);

        Assert.Equal(2, status);
        Assert.Empty(states);
        // Trim removes the closing line break, which would otherwise split off an empty second
        // line and fail Assert.Single.
        Assert.StartsWith($"pellora: --products {catalogue}:", Assert.Single(error.Trim().Split('\n')));
    }
}
