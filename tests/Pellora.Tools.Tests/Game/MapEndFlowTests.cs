namespace Pellora.Tools.Tests.Game;

/// <summary>At the map's top end the last level's coin and the last chest stop clear of the top bar, so a tap opens them.</summary>
public sealed class MapEndFlowTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("map 4200", "MenuPlay")]
    [InlineData("chest 4200", "LevelReward")]
    public void The_last_coin_and_chest_open_from_under_the_top_bar(string tap, string popup)
    {
        var (status, states, error) = run.Play("set CurrentUnlockedLevel 4200", "set Level.4199.StarsCount 1", "play", "wait 2", tap, "wait 2");

        Assert.True(status == 0, error);
        Assert.Equal([popup], GameRun.Popups(states[^1]));
        Assert.Equal(4200, states[^1].GetProperty("map").GetProperty("current").GetInt32());
    }
}
