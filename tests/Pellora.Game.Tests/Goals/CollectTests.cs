/*
 * Checks how collected dots are counted, calling CheckCollectedTarget directly instead of clearing
 * dots on the board. A wanted dot sends a copy flying to its goal slot, and two counters follow
 * it: the slot's count falls when the copy leaves, tempTargetCount rises when it lands. While
 * copies are in the air ingredientFly is true, and the level is not decided until it falls. Bomb
 * and block levels have no slots, but their copies must land and clear the flag too.
 */
using Pellora.Engine.Rendering;
using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Goals;

public class CollectTests
{
    /// <summary>
    /// The leading 20 puts a block on the first cell of a row, which the tests reach as Cell(0,
    /// 0).block[0].
    /// </summary>
    private const string BlockRow = "20 10 10 10 10 10 10";

    private static Item DotOf(TestGame game, int color) => game.Level.GetItems().First(d => d.COLOR == color && d.CurrentType == ItemsTypes.NONE);

    [Fact]
    public void A_wanted_dot_sends_a_copy_that_lowers_the_slot_as_it_leaves_and_counts_as_it_lands()
    {
        var game = new TestGame(GoalLevels.Text(2, "COLLECT COUNT 2/1\nCOLLECT ITEMS 0/1", row: BlockRow));
        var level = game.Level;

        // Only colors 0 and 1 are wanted, so neither a dot of color 2 nor a block sends a copy.
        level.CheckCollectedTarget(DotOf(game, 2));
        level.CheckCollectedTarget(game.Cell(0, 0).block[0]);
        Assert.False(level.ingredientFly);

        // Three dots are offered for a slot that wants two: its count stops at 0 instead of going
        // to -1, and only two copies are counted on landing.
        foreach (var dot in level.GetItems().Where(d => d.COLOR == 0).Take(3).ToList())
        {
            level.CheckCollectedTarget(dot);
        }

        Assert.True(level.ingredientFly);
        Assert.Equal([0, 1], level.ingrTarget.Select(s => s.count));
        Assert.Equal([0, 0], level.tempTargetCount);

        Assert.True(game.Host.RunUntil(() => level.tempTargetCount[0] > 0, 3));
        // The two copies may land in the same frame or apart, so the flag is expected to hold only
        // while fewer than two have landed.
        Assert.Equal(level.tempTargetCount[0] < 2, level.ingredientFly);
        Assert.True(game.Host.RunUntil(() => !level.ingredientFly, 3));
        Assert.Equal([2, 0], level.tempTargetCount);
        Assert.Equal("2/2", level.ingrObject!.Find("Ingr0/CountIngr")!.GetComponent<TextLabel>()!.text);
        Assert.Empty(game.World.Find("CanvasScore")!.Children);
        Assert.Contains("cash", game.Audio.Played);
        Assert.Equal(GameState.Playing, level.gameStatus);
    }

    [Fact]
    public void The_last_piece_decides_the_level_when_its_copy_lands_and_not_before()
    {
        var game = new TestGame(GoalLevels.Text(2, "COLLECT COUNT 1\nCOLLECT ITEMS 0"));
        var level = game.Level;
        LevelManager.Score = 100;

        level.CheckCollectedTarget(DotOf(game, 0));
        // Nothing is left to collect as soon as the copy leaves, so from here only the flight
        // holds back the win.
        Assert.Equal(0, level.GetRestIngredients());
        var whileFlying = new HashSet<GameState>();
        Assert.True(game.Host.RunUntil(() =>
        {
            if (level.ingredientFly)
            {
                whileFlying.Add(level.gameStatus);
            }

            return !level.ingredientFly;
        }, 3));

        // The set keeps each distinct state seen in flight; a single Playing means the level never
        // changed state before the landing.
        Assert.Equal([GameState.Playing], whileFlying);
        Assert.Equal(GameState.PreWinAnimations, level.gameStatus);
    }

    // Block and bomb levels count through goal slot 0, which they may not have.
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void A_copy_flying_to_a_level_without_goal_slots_still_lands_and_frees_the_level(int mode)
    {
        var game = new TestGame(GoalLevels.Text(mode, mode == 5 ? "BOMBS 3/20" : "", row: BlockRow));
        var level = game.Level;
        // In mode 3 the condition is true at once; only the bomb level has something to wait for.
        Assert.True(game.Host.RunUntil(() => GoalLevels.Bombs(game).Count == 3 || mode != 5, 3));
        Assert.Empty(level.tempTargetCount);

        level.CheckCollectedTarget(mode == 5 ? GoalLevels.Bombs(game)[0] : game.Cell(0, 0).block[0]);
        Assert.True(level.ingredientFly);

        Assert.True(game.Host.RunUntil(() => !level.ingredientFly, 3));
        Assert.Equal(mode == 5 ? 1 : 0, level.TargetBombs);
        Assert.Equal(GameState.Playing, level.gameStatus);
    }
}
