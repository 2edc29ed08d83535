/*
 * Opens the gem shop, starts a purchase and drives the test sheet's list of failure reasons by tap
 * and by keyboard. Every test begins with ToReasons, which leaves that list open, and adds its own
 * input; the gems, the pending purchase and the toasts in the last state tell what answered.
 */
using System.Text.Json;
using Pellora.Game.monetisation;

namespace Pellora.Tools.Tests.Game;

/// <summary>The store's sheet in its test mode, answered by taps as a tester does.</summary>
public sealed class StoreSheetFlowTests : IDisposable
{
    private const string Sheet = "CanvasGlobal/PurchaseDialog/Sheet/";

    /// <summary>
    /// The final tap on TestFail is what opens the list, so commands added after it act on the open
    /// list.
    /// </summary>
    private static readonly string[] ToReasons =
        ["net on", "wait 1", .. GameRun.ToMap, "press GUIEvents OpenGemsMap", "wait 1", "press GemsShop Buy 1", "wait 0.5", "tap " + Sheet + "TestFail"];

    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Taken from the dialog's own array, so a reason added there gets a test case without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Reasons => [.. PurchaseDialog.TestReasons.Select(reason => reason.ToString())];

    [Theory]
    [MemberData(nameof(Reasons))]
    public void A_failure_picked_from_the_list_fails_with_that_reason_and_the_buttons_under_the_list_stay_untouched(string reason)
    {
        var (status, states, error) = run.Play([.. ToReasons, "tap " + Sheet + "Reasons/" + reason, "wait 1"]);

        Assert.True(status == 0, error);
        var state = states[^1];
        Assert.Equal(20, state.GetProperty("profile").GetProperty("Gems").GetInt32());
        // Null means the purchase is over; the 20 gems the player began with are unchanged.
        Assert.Equal(JsonValueKind.Null, state.GetProperty("purchase").ValueKind);
        Assert.Equal(["PURCHASE FAIL : " + reason], state.GetProperty("toasts").EnumerateArray().Select(t => t.GetString()));
        Assert.Equal([reason], state.GetProperty("analytics").EnumerateArray()
            .Where(e => e.TryGetProperty("name", out var name) && name.GetString() == "purchase_fail")
            .Select(e => e.GetProperty("parameters").GetProperty("Failure_info").GetString()));
    }

    [Fact]
    public void While_the_list_is_open_the_keyboard_s_focus_moves_through_its_reasons_only()
    {
        // The first Tab lands on reason 0, so three reach reason 2. A stop on a button under the
        // list would shift that count and change the toast.
        var state = run.Final([.. ToReasons, "key Tab", "key Tab", "key Tab", "key Enter", "wait 1"]);

        Assert.Equal(20, state.GetProperty("profile").GetProperty("Gems").GetInt32());
        Assert.Equal(["PURCHASE FAIL : " + PurchaseDialog.TestReasons[2]], state.GetProperty("toasts").EnumerateArray().Select(t => t.GetString()));
    }

    [Theory]
    [InlineData("Buy")]
    [InlineData("Cancel")]
    public void While_the_list_is_open_the_sheet_s_own_buttons_under_it_do_not_answer(string button)
    {
        var state = run.Final([.. ToReasons, "tap " + Sheet + button, "wait 1"]);

        Assert.Equal(20, state.GetProperty("profile").GetProperty("Gems").GetInt32());
        // The purchase is still pending and no toast appeared, so the tap neither bought nor
        // cancelled.
        Assert.Equal(JsonValueKind.Object, state.GetProperty("purchase").ValueKind);
        Assert.Empty(state.GetProperty("toasts").EnumerateArray());
    }
}
