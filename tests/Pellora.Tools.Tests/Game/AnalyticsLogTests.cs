/*
 * Buys a booster, plays level 1 to its end and checks the analytics log in two ways: line by line
 * against the states the run printed, and as an ordered list of expected events. A first run only
 * prepares the player's settings, and the second run, on the same profile, is the one whose log is
 * read.
 */
using System.Text.Json;
using Pellora.Game.analytics;

namespace Pellora.Tools.Tests.Game;

/// <summary>The analytics log of a scripted session: booster, level start and level end events with their parameters, texts quoted and typed ones as numbers.</summary>
public sealed class AnalyticsLogTests : IDisposable
{
    private readonly GameRun run = new();

    public AnalyticsLogTests() => run.Level(1, GameRun.OneMoveWin);

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_session_logs_the_booster_purchase_and_the_level_s_start_and_end_in_order_and_the_states_show_the_same_lines()
    {
        // These values have to outlast this run, because the session below starts the game anew.
        // With 20 gems the pack costing 9 can be paid.
        Assert.Equal(0, run.Play("set Stripes 0", "set Unlock_Stripes 1", "set Gems 20").Status);

        var (status, states, error) = run.PlayWith(
            ["--net", "on"],
            "play", "wait 2", "map 1", "wait 2", "press MenuPlay Stripes", "wait 1", "press BoostShop BuyBoost 2", "wait 1",
            "dump", "press MenuPlay Play", "wait 3", "chain 0,0 1,0 2,0", "wait 8");
        Assert.True(status == 0, error);

        var file = File.ReadAllLines(Path.Combine(run.Profile, JsonLinesAnalyticsSink.FileName));
        var shown = states.SelectMany(state => state.GetProperty("analytics").EnumerateArray()).Select(e => e.GetRawText()).ToList();
        // The lists must match in text and order, so each line is shown in exactly one state, and
        // no line from the preparing run may stand in the file.
        Assert.Equal(file, shown);
        Assert.NotEmpty(states[0].GetProperty("analytics").EnumerateArray());

        // Raw JSON text keeps the quotes, so value="9" is a string while level=1 is a number, and
        // a change of type fails the comparison.
        var events = file.Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.TryGetProperty("name", out _))
            .Select(e => e.GetProperty("name").GetString() + " " + string.Join(' ', e.GetProperty("parameters").EnumerateObject().Select(p => p.Name + "=" + p.Value.GetRawText())))
            .ToList();
        // Each entry is only the beginning of a line. The last two stop after the opening quote of
        // the score, which pins its type but leaves its value free.
        string[] expected =
        [
            "Purchase_Data Purchased_Count=0 IAP_Spend_Value=0",
            "Booster_Purchase BoosterName=\"Stripes\" BoosterPack=\"Pack_2\"",
            "BTN_Booster_Pack_2 Type=\"Stripes\"",
            "spend_virtual_currency virtual_currency_name=\"gems\" value=\"9\" item_name=\"Stripes\"",
            "earn_virtual_currency virtual_currency_name=\"Stripes\" value=\"5\" placement=\"booster_shop\" source=\"exchange\"",
            "level_start level_name=\"Level - 1\" level=1",
            "level_end level_name=\"Level - 1\" level=1 score=\"",
            "post_score level=1 score=\"",
        ];
        // Walks the log once and moves to the next expected entry only on a match. Other events
        // may stand between the expected ones, but their order must hold.
        var at = 0;
        foreach (var e in events)
        {
            if (at < expected.Length && e.StartsWith(expected[at], StringComparison.Ordinal))
            {
                at++;
            }
        }

        // The message is built even when the test passes. By then at equals the length of the
        // list, so Math.Min keeps the index inside it.
        Assert.True(at == expected.Length, $"missing \"{expected[Math.Min(at, expected.Length - 1)]}\" in order, in:\n{string.Join('\n', events)}");
    }
}
