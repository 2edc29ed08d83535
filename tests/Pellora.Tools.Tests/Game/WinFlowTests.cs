/*
 * Wins one-move levels and checks the lives and progress that remain, in a plain run and after a
 * crash. The constructor must replace levels 1 and 2 before any script runs, because the first
 * test goes on from one to the other.
 */
namespace Pellora.Tools.Tests.Game;

/// <summary>What a won level keeps and gives back, played through pellora game: the win itself across a crash, and the life of its start.</summary>
public sealed class WinFlowTests : IDisposable
{
    private const string Win = "chain 0,0 1,0 2,0 3,0";

    private readonly GameRun run = new();

    public WinFlowTests()
    {
        run.Level(1, GameRun.OneMoveWin);
        run.Level(2, GameRun.OneMoveWin);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// With ordinary lives the count goes 2, 1, 2, 1, 2. Under infinite life a start takes none, so
    /// a win that gave one back would end above 2.
    /// </summary>
    [Theory]
    [InlineData("# lives as they are", 2)]
    [InlineData("call OnInfiniteLife 15", 2)]
    public void Two_won_levels_give_back_only_the_lives_their_starts_took(string before, int lifes)
    {
        var state = run.Final(["set Lifes 2", "kill", before, .. GameRun.IntoLevel1, Win, "wait 8", "press MenuComplete NextLevel", "wait 3", "press MenuPlay Play", "wait 3", Win, "wait 8"]);

        Assert.Equal("Win", state.GetProperty("state").GetString());
        Assert.Equal(lifes, state.GetProperty("profile").GetProperty("Lifes").GetInt32());
        Assert.Equal(lifes, GameRun.Store(state, "Lifes").GetInt32());
    }

    [Theory]
    [InlineData("wait 1.5")]
    [InlineData("wait 3")]
    public void A_crash_during_the_win_sequence_keeps_the_win_and_the_life_it_gave_back(string into)
    {
        var (status, states, error) = run.Play([.. GameRun.IntoLevel1, Win, into, "dump", "kill", "play", "wait 2", "map 2", "wait 2"]);

        Assert.True(status == 0, error);
        // Proves that the kill lands inside the win sequence, before the state becomes Win.
        Assert.Equal("PreWinAnimations", states[0].GetProperty("state").GetString());
        var after = states[^1];
        // The start popup opening from "map 2" shows that level 2 is reachable after the crash.
        Assert.Equal(["MenuPlay"], GameRun.Popups(after));
        Assert.InRange(GameRun.Store(after, "Level.001.StarsCount").GetInt32(), 1, 3);
        Assert.True(GameRun.Store(after, "Score1").GetInt32() >= 30);
        Assert.Equal(2, GameRun.Store(after, "CurrentUnlockedLevel").GetInt32());
        Assert.Equal(5, after.GetProperty("profile").GetProperty("Lifes").GetInt32());
    }
}
