/*
 * Spins the wheel, interrupts the game at different moments and checks that ticket and prize are
 * each settled once; a second theory does the same for doubling by video. ToWheel opens the wheel
 * from a fresh start and is repeated after each crash or close, since the game begins again there.
 * Slots maps a slot number to the expected item and amount, while Tickets and Count read the stock
 * from the store.
 */
using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>
/// The prize wheel's ticket and prize, and the double reward, played through pellora game: a
/// ticket spent pays its prize once, across a crash or a close, and a double needs a video watched
/// to its end.
/// </summary>
public sealed class WheelFlowTests : IDisposable
{
    private static readonly string[] ToWheel = ["play", "wait 2", "press GUIEvents SpinWheel", "wait 1"];

    /// <summary>
    /// The index is the wheel's slot number, so the order matters: slot 4 is four gems.
    /// </summary>
    private static readonly (string Item, int Amount)[] Slots =
        [("Energy", 1), ("Shovel", 1), ("Gems", 6), ("Bomb", 1), ("Gems", 4), ("Stripes", 1), ("Gems", 10), ("Colorful_bomb", 1)];

    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The game is killed one second or five seconds after the spin, or closed in an orderly way
    /// after five.
    /// </summary>
    [Theory]
    [InlineData("wait 1", "kill")]
    [InlineData("wait 5", "kill")]
    [InlineData("wait 5", "restart")]
    public void A_spun_ticket_keeps_its_prize_across_a_crash_or_a_close_and_pays_it_once(string into, string end)
    {
        var (status, states, error) = run.Play([.. ToWheel, "press PrizeWheel Spin", into, "dump", end, .. ToWheel, "dump", "press PrizeWheel OnClaimBtn", "wait 1", "dump", "key Escape", "wait 1", "restart"]);

        Assert.True(status == 0, error);
        var (spun, back, claimed, later) = (states[0], states[1], states[2], states[3]);
        // The store keeps the slot plus one, so a stored 5 is slot 4.
        var slot = GameRun.Store(spun, "WheelPrize").GetInt32() - 1;
        Assert.InRange(slot, 0, 7);
        Assert.Equal(1, Tickets(spun));

        // The same count as before the interruption: the ticket is neither taken again nor handed
        // back.
        Assert.Equal(1, Tickets(back));
        Assert.Equal(slot, back.GetProperty("wheel").GetProperty("rewardValue").GetInt32());
        Assert.True(back.GetProperty("wheel").GetProperty("pending").GetBoolean());
        Assert.Equal("x " + Slots[slot].Amount, back.GetProperty("labels").GetProperty("PrizeWheel").GetProperty("Image/Prize/Count").GetString());

        var (item, amount) = Slots[slot];
        // Compared with the count just before the claim, so the test holds whichever slot the spin
        // chose.
        Assert.Equal(Count(back, item) + amount, Count(claimed, item));
        Assert.False(claimed.GetProperty("wheel").GetProperty("pending").GetBoolean());
        Assert.Equal(Count(claimed, item), Count(later, item));
        Assert.Equal(1, Tickets(later));
        Assert.False(later.GetProperty("wheel").GetProperty("pending").GetBoolean());
    }

    /// <summary>
    /// CollectReward 4 fixes the prize, which a real spin would leave open. Closing the video early
    /// pays the plain 2 or 4 and the second press must be ignored; a finished video pays 4 * 2 = 8,
    /// even when the crash comes before the claim.
    /// </summary>
    public static TheoryData<string, string[], int> Doubles => new()
    {
        // Day 1 of the daily rewards pays 2 gems; slot 4 of the wheel 4.
        { "daily, video closed early, 2X pressed again", ["play", "wait 2", "press DailyReward OnClaimClick", "wait 1", "press DailyReward FreeTwoXRewards", "wait 0.5", "ad close", "ignored DailyReward FreeTwoXRewards", "wait 0.1", "press DailyReward OnClaimBtn", "wait 1"], 2 },
        { "wheel, video closed early, 2X pressed again", [.. ToWheel, "press PrizeWheel Spin", "call CollectReward 4", "wait 1", "press PrizeWheel FreeTwoXRewards", "wait 0.5", "ad close", "ignored PrizeWheel FreeTwoXRewards", "wait 0.1", "press PrizeWheel OnClaimBtn", "wait 1"], 4 },
        { "wheel, video watched, then a crash", [.. ToWheel, "press PrizeWheel Spin", "call CollectReward 4", "wait 1", "press PrizeWheel FreeTwoXRewards", "wait 0.5", "ad finish", "wait 1", "kill", .. ToWheel, "press PrizeWheel OnClaimBtn", "wait 1"], 8 },
    };

    [Theory]
    [MemberData(nameof(Doubles))]
    public void A_reward_is_doubled_only_by_a_video_watched_to_its_end(string flow, string[] lines, int paid)
    {
        // Whether a daily reward is due is fixed when the GameRun is built, so the case makes its
        // own. The choice hangs on the row's name beginning with "daily".
        using var daily = new GameRun(dailyRewardDue: flow.StartsWith("daily", StringComparison.Ordinal));
        var (status, states, error) = daily.PlayWith(["--net", "on", "--ads", "fill=1,delay=1,reward=5"], lines);

        Assert.True(status == 0, $"{flow}: {error}");
        // The player starts with 20 gems, so the doubled wheel prize ends at 28.
        Assert.Equal(20 + paid, states[^1].GetProperty("profile").GetProperty("Gems").GetInt32());
        Assert.Equal(20 + paid, GameRun.Store(states[^1], "Gems").GetInt32());
    }

    private static int Tickets(JsonElement state) => GameRun.Store(state, "Tickets").GetInt32();

    /// <summary>
    /// An item without an entry in the store counts as 0.
    /// </summary>
    private static int Count(JsonElement state, string item) =>
        state.GetProperty("store").TryGetProperty(item, out var count) ? count.GetInt32() : 0;
}
