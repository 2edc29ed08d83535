using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>The daily reward against a clock moved forward, and the gift box against a game closed on it.</summary>
public sealed class DailyOffersClockFlowTests : IDisposable
{
    private static readonly string[] Claim = ["press DailyReward OnClaimClick", "press DailyReward OnClaimBtn", "press DailyReward CloseMenu", "wait 1"];

    private readonly GameRun run = new(dailyRewardDue: true);

    public void Dispose() => run.Dispose();

    private static int Available(JsonElement state) => state.GetProperty("daily").GetProperty("availableReward").GetInt32();

    [Theory]
    // Played through: a day after the claim brings the next day.
    [InlineData(0, "restart +90000", 2)]
    // The clock moved on while the game runs brings nothing until the next start reads it.
    [InlineData(0, "clock +90000", 0)]
    [InlineData(0, "restart +43200", 0)]
    // A claim made after the clock jumped counts from the clock, not from the play time behind it.
    [InlineData(50000, "restart +40000", 0)]
    [InlineData(50000, "restart +90000", 2)]
    [InlineData(200000, "restart", 0)]
    public void The_next_day_is_due_a_day_after_the_claim_by_the_clock_the_next_start_reads(int jumpBeforeClaim, string then, int available)
    {
        string[] jump = jumpBeforeClaim == 0 ? [] : [$"clock +{jumpBeforeClaim}"];
        var (status, states, error) = run.Play(["play", "wait 2", .. jump, .. Claim, "dump", then, "wait 1"]);

        Assert.True(status == 0, error);
        Assert.Equal(1, GameRun.Store(states[0], "LastReward").GetInt32());
        Assert.Equal(available, Available(states[^1]));
    }

    [Fact]
    public void A_gift_box_the_game_closed_on_is_offered_again_and_pays_once_when_opened()
    {
        var offers = Path.Combine(run.Folder, "offers.json");
        File.WriteAllText(offers, """{ "SpecialReward": true, "SpecialReward_MaxDiamond": 3 }""");
        run.Options.AddRange(["--net", "on", "--remote-config", offers]);
        string[] toMap = ["play", "wait 2", "dump"];
        var (status, states, error) = run.Play(
            ["set DailyRewardOpen 0", .. toMap, "restart", .. toMap, "press RemoteReward OnRewardClick", "wait 4", "dump", "kill", .. toMap]);

        Assert.True(status == 0, error);
        Assert.Equal([["RemoteReward"], ["RemoteReward"], [], []], states.Take(4).Select(GameRun.Popups));
        int Gems(JsonElement state) => state.GetProperty("profile").GetProperty("Gems").GetInt32();
        Assert.InRange(Gems(states[2]) - Gems(states[1]), 1, 3);
        Assert.Equal(Gems(states[2]), Gems(states[3]));
    }
}
