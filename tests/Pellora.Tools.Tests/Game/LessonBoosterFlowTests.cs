/*
 * Plays level 5, the shovel's lesson level, and then the earlier level 3 in one run, reading the
 * stored shovel count after each batch of uses to tell free ones from paid ones.
 */
namespace Pellora.Tools.Tests.Game;

/// <summary>The free use a booster's lesson gives, played through pellora game: once, on the lesson's own level.</summary>
public sealed class LessonBoosterFlowTests : IDisposable
{
    private readonly GameRun run = new();

    public LessonBoosterFlowTests()
    {
        run.Level(3, GameRun.TwentyMoves);
        run.Level(5, GameRun.TwentyMoves);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Each use takes a different column of the top row, and a single dump follows the whole batch.
    /// </summary>
    private static string[] Shovels(int count) => [.. Enumerable.Range(0, count).SelectMany(i => new[] { "boost Shovel", $"place {i},0", "wait 2" }), "dump"];

    private static string[] Play(int level) => ["map " + level, "wait 2", "press MenuPlay Play", "wait 3"];

    private static readonly string[] Leave = ["key Escape", "wait 1", "press MenuPause BackToMap", "wait 1", "press QuitLevel QuitLevel", "wait 3", "press MenuFailed MapButton", "wait 3"];

    [Fact]
    public void The_shovel_is_free_once_on_its_lesson_level_and_paid_on_an_earlier_level()
    {
        var (status, states, error) = run.Play([
            "set CurrentUnlockedLevel 5", "set Level.002.StarsCount 1", "set Level.004.StarsCount 1", "play", "wait 2",
            .. Play(5), .. Shovels(1), .. Shovels(2), .. Leave, .. Play(3), .. Shovels(2)]);

        Assert.True(status == 0, error);
        // The first use on level 5 leaves 5, the next two cost one each and leave 3, and both on
        // level 3 are paid, leaving 1. A second free use would show as 4 or 2.
        Assert.Equal([5, 3, 1], states.Take(3).Select(state => GameRun.Store(state, "Shovel").GetInt32()));
    }
}
