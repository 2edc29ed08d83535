/*
 * One long script claims a daily reward, spins the wheel twice, then restarts a day later and
 * claims again, with a "dump" after each stage so that the gem balance can be followed as a
 * running sum. The small readers at the end pull single fields out of those states. The other
 * tests check how "call" lines for the wheel are rejected, either before the game starts or at the
 * line where they are reached.
 */
using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>The prize wheel and the daily rewards played through pellora game, across a restart a day later.</summary>
public sealed class OffersFlowTests : IDisposable
{
    private readonly GameRun run = new(dailyRewardDue: true);

    public OffersFlowTests() => run.Level(1, """
        MODE 0
        SIZE 3/3
        LIMIT 0/5
        COLOR LIMIT 3
        STARS 10/20/30
        1000 1000 1000
        1000 1000 1000
        1000 1000 1000
        """);

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_spin_a_stopped_spin_and_two_days_of_daily_rewards_pay_what_they_show()
    {
        // The dumps give states[0] on arrival, [1] after the first claim, [2] with the wheel
        // turning, [3] at rest, [4] after its prize is claimed, [5] after the second spin and [6]
        // the next day. The state at the end comes last. Adding or moving a "dump" shifts these
        // indices. The restart is 90000 s later, which is 25 hours and so past a full day.
        var (status, states, error) = run.Play(
            "play", "wait 2", "dump",
            "press DailyReward OnClaimClick", "press DailyReward OnClaimBtn", "press DailyReward CloseMenu", "wait 1", "dump",
            "press GUIEvents SpinWheel", "wait 1", "press PrizeWheel Spin", "wait 1", "dump", "wait 5", "dump",
            "press PrizeWheel OnClaimBtn", "wait 1", "dump",
            "press PrizeWheel Spin", "wait 1", "call CollectReward 6", "press PrizeWheel OnClaimBtn", "wait 1", "dump",
            "restart +90000", "play", "wait 3", "dump",
            "press DailyReward OnClaimClick", "press DailyReward OnClaimBtn", "wait 1");
        Assert.True(status == 0, $"exit {status}: {error}");

        var first = states[0];
        Assert.Contains("DailyReward", GameRun.Popups(first));
        Assert.Equal(1, Daily(first, "availableReward"));
        Assert.Contains("PrizeWheel", Buttons(first));
        Assert.Contains("DailyReward", Buttons(first));

        var claimed = states[1];
        Assert.Equal(22, Gems(claimed));
        Assert.Equal(0, Daily(claimed, "availableReward"));
        Assert.Equal(1, GameRun.Store(claimed, "LastReward").GetInt32());

        // While the wheel turns the reward value is -1, meaning no slot has been reached yet.
        Assert.Equal(-1, states[2].GetProperty("wheel").GetProperty("rewardValue").GetInt32());
        Assert.Equal(1, Tickets(states[2]));
        var slot = states[3].GetProperty("wheel").GetProperty("rewardValue").GetInt32();
        Assert.InRange(slot, 0, 7);
        // The first spin may stop at any slot, so the expected gems are looked up by its index; 0
        // marks a slot that pays no gems. Slot 4 would give 22 + 4 = 26, slot 0 leaves 22.
        int[] gemSlots = [0, 0, 6, 0, 4, 0, 10, 0];
        Assert.Equal(22 + gemSlots[slot], Gems(states[4]));

        var stopped = states[5];
        Assert.Equal(6, stopped.GetProperty("wheel").GetProperty("rewardValue").GetInt32());
        // CollectReward 6 stops the second spin at slot 6, worth 10 gems. After a first spin on
        // slot 4 the balance is 26 + 10 = 36, and the one ticket is gone.
        Assert.Equal(22 + gemSlots[slot] + 10, Gems(stopped));
        Assert.Equal(0, Tickets(stopped));

        var nextDay = states[6];
        Assert.Equal(2, Daily(nextDay, "availableReward"));
        var last = states[^1];
        // The second day's reward adds 3 gems, so the same example ends at 39.
        Assert.Equal(22 + gemSlots[slot] + 10 + 3, Gems(last));
        Assert.Equal(2, Daily(last, "lastReward"));
        Assert.Equal(2, GameRun.Store(last, "LastReward").GetInt32());
    }

    [Theory]
    [InlineData("call CollectReward 8", "INDEX must be a slot of the wheel from 0 to 7")]
    [InlineData("call FreeReward", "call expects FreeReward MENU")]
    public void A_call_the_wheel_cannot_take_is_refused_before_the_game_starts(string line, string problem)
    {
        // The script has no "play" line: the bad argument alone must end the run with status 2.
        var (status, _, error) = run.Play(line);

        Assert.Equal(2, status);
        Assert.Contains(problem, error);
    }

    [Fact]
    public void Stopping_the_wheel_while_it_is_not_shown_stops_the_run()
    {
        var (status, _, error) = run.Play([.. GameRun.ToMap, "call CollectReward 3"]);

        Assert.Equal(2, status);
        Assert.Contains(":3: the prize wheel is not shown", error);
    }

    private static int Daily(JsonElement state, string field) => state.GetProperty("daily").GetProperty(field).GetInt32();

    private static int Gems(JsonElement state) => state.GetProperty("profile").GetProperty("Gems").GetInt32();

    private static int Tickets(JsonElement state) => state.GetProperty("profile").GetProperty("Tickets").GetInt32();

    private static string[] Buttons(JsonElement state) => [.. state.GetProperty("buttons").EnumerateArray().Select(b => b.GetString()!)];
}
