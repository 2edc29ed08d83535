/*
 * ToGemShop leads each script to an open purchase dialog, and the lines after it decide how the
 * store answers and whether the game is killed before it delivers. The tests then compare the gem
 * balance before and after: one grant for a confirmed purchase however often the game starts
 * again, none for a cancelled or declined one. The last theory checks answers that cannot be
 * carried out.
 */
using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>Buying through the store's sheet in a scripted run: answered, killed mid-delivery, restarted.</summary>
public sealed class PurchaseFlowTests : IDisposable
{
    private static readonly string[] ToGemShop = ["net on", "wait 1", .. GameRun.ToMap, "press GUIEvents OpenGemsMap", "wait 1", "press GemsShop Buy 1", "wait 0.5"];

    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_purchase_killed_before_its_delivery_is_granted_once_at_the_next_start()
    {
        // No wait separates "purchase confirm" from "kill", so the game dies before the pack
        // arrives. The later states follow that kill, a normal restart and a second kill, each of
        // them a chance to grant the pack again.
        var (status, states, error) = run.Play([.. ToGemShop, "dump", "purchase confirm", "kill", "wait 2", "dump", "restart", "wait 2", "dump", "kill", "wait 2"]);

        Assert.True(status == 0, error);
        var before = Gems(states[0]);
        var sheet = states[0].GetProperty("purchase");
        Assert.Equal("com.korvanta.pellora.pack1", sheet.GetProperty("id").GetString());
        Assert.Equal("$0.99", sheet.GetProperty("price").GetString());
        Assert.Contains("PurchaseDialog", GameRun.Popups(states[0]));
        Assert.Equal(JsonValueKind.Null, states[1].GetProperty("purchase").ValueKind);
        // The pack holds 20 gems. A balance of 20 before must read 40 in all three later states; a
        // repeated grant would show 60.
        Assert.Equal([before + 20, before + 20, before + 20], states.Skip(1).Select(Gems));
        Assert.Equal(1, GameRun.Store(states[^1], "InApp_PurchaseCount").GetInt32());
        Assert.Equal(1, GameRun.Store(states[^1], "DisableAds").GetInt32());
    }

    [Theory]
    [InlineData("purchase cancel", "Purchase cancelled")]
    [InlineData("purchase fail PaymentDeclined", "The payment was declined")]
    public void A_purchase_not_paid_grants_nothing_and_says_why(string answer, string toast)
    {
        var (status, states, error) = run.Play([.. ToGemShop, "dump", answer, "wait 2"]);

        Assert.True(status == 0, error);
        Assert.Equal(Gems(states[0]), Gems(states[^1]));
        // The toasts are searched as a list, so other messages may appear beside the expected one.
        Assert.Contains(toast, states[^1].GetProperty("toasts").EnumerateArray().Select(t => t.GetString()));
    }

    [Theory]
    [InlineData("purchase confirm", "no purchase dialog is open to confirm")]
    [InlineData("purchase fail Nonsense", "unknown failure reason \"Nonsense\"")]
    public void A_purchase_line_without_its_dialog_or_reason_stops_the_run(string answer, string problem)
    {
        // The unknown reason needs an open dialog, or the missing dialog would be the complaint;
        // the plain confirm must find none, so it starts from the map. In both cases the answer is
        // the last line, so the script's length is the line number to expect.
        string[] lines = answer.Contains("Nonsense", StringComparison.Ordinal) ? [.. ToGemShop, answer] : [.. GameRun.ToMap, answer];
        var (status, _, error) = run.Play(lines);

        Assert.Equal(2, status);
        Assert.Contains(problem, error);
        Assert.Contains($":{lines.Length}:", error);
    }

    private static int Gems(JsonElement state) => state.GetProperty("profile").GetProperty("Gems").GetInt32();
}
