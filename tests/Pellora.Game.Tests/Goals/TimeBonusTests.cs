/*
 * Checks the time bonus, a marker that some dots bring along when they drop into a level limited
 * by time. PlayMoves measures how often it appears over many moves, and a second test clears a
 * marked dot to see the seconds added and the badge fly off. Level sets the star thresholds very
 * high and passes a seed, so that long runs of moves stay in play.
 */
using Pellora.Engine.Animation;
using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Goals;

public class TimeBonusTests
{
    // Stars far out of reach, so the level goes on however much the moves score.
    private static TestGame Level(int limitType) =>
        new(GoalLevels.Text(0, limitType: limitType, limit: 500).Replace("STARS 100/200/300", "STARS 100000/200000/300000"), seed: 3);

    private static bool Marked(Item dot) => dot.gameObject.Find(Item.TimeBonusName) is not null;

    /// <summary>Plays moves of 20 dots and counts the dots that dropped in and those that brought the marker.</summary>
    private static (int Dropped, int Marked) PlayMoves(TestGame game, int moves)
    {
        // New dots get higher indexes than those before them, so anything above this mark has
        // dropped in since. It is raised after a move so that no dot is counted twice.
        var newest = game.Level.GetItems().Max(dot => dot.itemIndex);
        var (dropped, marked) = (0, 0);
        for (var i = 0; i < moves; i++)
        {
            GoalLevels.Move(game, 20);
            var fresh = game.Level.GetItems().Where(dot => dot.itemIndex > newest).ToList();
            newest = Math.Max(newest, fresh.Max(dot => dot.itemIndex));
            dropped += fresh.Count;
            marked += fresh.Count(Marked);
        }

        return (dropped, marked);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Only_dots_dropping_in_on_a_time_level_bring_the_time_bonus_now_and_then(int limitType, bool carried)
    {
        var game = Level(limitType);
        Assert.DoesNotContain(game.Level.GetItems(), Marked);

        var (dropped, marked) = PlayMoves(game, 50);

        // Fifty moves of 20 dots clear about 1000, and about as many drop in to replace them.
        Assert.InRange(dropped, 950, 1150);
        if (carried)
        {
            // The marker comes by chance, so the rate only has to lie between half and double the
            // set chance. The cast keeps the division from being done in whole numbers.
            Assert.InRange(marked / (double)dropped, Item.TimeBonusChance / 2, Item.TimeBonusChance * 2);
        }
        else
        {
            Assert.Equal(0, marked);
        }
    }

    [Fact]
    public void Clearing_a_dot_with_the_time_bonus_adds_five_seconds_and_the_badge_flies_off()
    {
        var game = Level(1);
        var level = game.Level;
        // Plays until a marker turns up, at most 60 moves; if none does, First below throws and
        // the test fails.
        for (var i = 0; i < 60 && !level.GetItems().Any(Marked); i++)
        {
            GoalLevels.Move(game, 20);
        }

        var dot = level.GetItems().First(Marked);
        // The badge is fetched before the dot is cleared because it outlives the dot, which is
        // destroyed while the badge is still flying.
        var badge = dot.gameObject.Find(Item.TimeBonusName)!;

        // Hold the clock, as a praise word does, so only the bonus moves it; the last move's word goes first.
        Assert.True(game.Host.RunUntil(() => !LevelManager.PopupstopTimer, 5));
        LevelManager.PopupstopTimer = true;
        var left = level.Limit;
        // Three dots are too few for a praise word, so the move does not touch the held clock.
        level.destroyAnyway.AddRange([dot, .. level.GetItems().Where(d => d != dot && d.CurrentType == ItemsTypes.NONE).Take(2)]);
        game.Resolve();

        Assert.Equal(left + 5, level.Limit);
        Assert.True(dot.gameObject.IsDestroyed);
        Assert.Equal("5secfly", badge.GetComponent<Animator>()!.LastTrigger);
        game.Host.RunFor(1.1);
        Assert.True(badge.IsDestroyed);
    }
}
