/*
 * Plays scripts through GameRun and looks up events by name in the analytics lists of the states
 * that come back. The constructor swaps level 1 for one that cannot be won in its single move,
 * which lets a script reach the lost-level video with one chain. Each test checks the status
 * first, with the error text as its message, because a script that stopped early would make the
 * checks for absent events pass for nothing.
 */
using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>What the analytics log says about videos, purchases and the start popup, played over the simulated ads and store.</summary>
public sealed class AnalyticsEventsFlowTests : IDisposable
{
    private static readonly string[] Ads = ["--net", "on", "--ads", "fill=1,delay=0.1,reward=5"];

    private readonly GameRun run = new();

    /// <summary>Level 1 out of reach in its one move, so its first chain loses it.</summary>
    public AnalyticsEventsFlowTests() => run.Level(1, GameRun.OneMoveWin.Replace("STARS 10/20/30", "STARS 1000/2000/3000", StringComparison.Ordinal));

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Gathers the events of all states in log order. Entries without a name are passed over, since
    /// not every line of the log has one.
    /// </summary>
    private static List<JsonElement> Events(List<JsonElement> states, string name) =>
        [.. states.SelectMany(state => state.GetProperty("analytics").EnumerateArray())
            .Where(e => e.TryGetProperty("name", out var n) && n.GetString() == name)];

    /// <summary>
    /// The value is turned into text, so a number 1 and a string "1" compare alike here;
    /// AnalyticsLogTests is where the two are told apart.
    /// </summary>
    private static string Parameter(JsonElement e, string name) => e.GetProperty("parameters").GetProperty(name).ToString();

    [Theory]
    [InlineData("life", "life_shop")]
    [InlineData("ExtraMoves", "reward_interst")]
    public void A_video_s_reward_is_logged_as_earned_from_the_ad_and_never_as_gems_spent(string item, string placement)
    {
        // Two ways to a rewarded video. The life row drops to two lives and asks for the ad in the
        // life shop; the other row loses level 1 and finishes the ad that follows the loss, with
        // no press in between.
        string[] lines = item == "life"
            ? ["set Lifes 2", "kill", .. GameRun.ToMap, "press GUIEvents LifeShopMap", "wait 1", "press LiveShop ShowAds", "wait 0.5", "ad finish", "wait 1"]
            : [.. GameRun.IntoLevel1, "chain 0,0 1,0 2,0", "wait 12", "ad finish", "wait 1"];
        var (status, states, error) = run.PlayWith(Ads, lines);

        Assert.True(status == 0, error);
        Assert.Empty(Events(states, "spend_virtual_currency"));
        var earned = Assert.Single(Events(states, "earn_virtual_currency"));
        Assert.Equal((item, "1", placement, "ad"), (Parameter(earned, "virtual_currency_name"), Parameter(earned, "value"), Parameter(earned, "placement"), Parameter(earned, "source")));
    }

    [Fact]
    public void Closing_the_start_popup_logs_its_map_button_once()
    {
        // The popup is opened and closed without playing, and Single fails both when the event is
        // missing and when closing logs it twice.
        var (status, states, error) = run.PlayWith(["--net", "on"], [.. GameRun.ToMap, "map 1", "wait 2", "press MenuPlay CloseMenu", "wait 1"]);

        Assert.True(status == 0, error);
        Assert.Single(Events(states, "BTN_MenuPlay_Map"));
    }

    [Theory]
    [InlineData("purchase cancel")]
    [InlineData("purchase fail PaymentDeclined")]
    public void A_purchase_not_paid_sends_no_purchase_event_with_a_price(string answer)
    {
        // The answer is given while the purchase is pending, half a second after Buy. Cancelling
        // counts as a failure in the log too, so both rows expect one purchase_fail.
        var (status, states, error) = run.Play(["net on", "wait 1", .. GameRun.ToMap, "press GUIEvents OpenGemsMap", "wait 1", "press GemsShop Buy 1", "wait 0.5", answer, "wait 1"]);

        Assert.True(status == 0, error);
        Assert.Empty(Events(states, "purchase"));
        Assert.Single(Events(states, "purchase_fail"));
    }

    [Fact]
    public void A_ready_video_is_logged_as_available_where_its_button_comes_into_view_on_the_map_and_in_the_gem_shop()
    {
        var (status, states, error) = run.PlayWith(Ads, [.. GameRun.ToMap, "dump", "press GUIEvents OpenGemsMap", "wait 1", "dump"]);

        Assert.True(status == 0, error);
        // A state carries only the events logged since the state before it. The second dump
        // therefore shows gems_shop alone, without the map event from the first.
        string[] Available(JsonElement state) => [.. Events([state], "rewarded_available").Select(e => Parameter(e, "placement"))];
        Assert.Equal(["map"], Available(states[0]));
        Assert.Equal(["gems_shop"], Available(states[1]));
    }
}
