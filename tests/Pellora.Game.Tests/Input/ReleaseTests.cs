/*
 * Checks what happens to a chain of dots when the finger lifts: it is dropped, played as one move,
 * or refused because the limit is spent. Each test builds a 5 by 3 board, paints it one colour,
 * then draws a chain with Drag.Chain, which releases at the end, or with Finger.Hold, which leaves
 * the finger down. The outcome is read from the level's own state: the destroyAnyway queue,
 * DragBlocked, selectedColor, Limit and moveID.
 */
using System.Numerics;
using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Input;

public class ReleaseTests
{
    /// <summary>
    /// Three rows of five, matching Plain(5, 3). Paint turns the digit '1' into colour 1, so colour
    /// never stops neighbouring dots from chaining.
    /// </summary>
    private static readonly string[] OneColour = ["11111", "11111", "11111"];

    /// <summary>
    /// Depends on the plain level's text holding exactly "LIMIT 0/25". If that text changes,
    /// Replace finds nothing and the timed cases silently run on a moves level.
    /// </summary>
    private static string TimeLevel => Levels.Plain(5, 3).Replace("LIMIT 0/25", "LIMIT 1/60", StringComparison.Ordinal);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_chain_of_fewer_than_three_dots_is_dropped_without_charging_a_move(int length)
    {
        var game = new TestGame(Levels.Plain(5, 3));
        var finger = new Finger(game);
        finger.Paint(OneColour);
        var cells = new[] { (0, 0), (1, 0) }.Take(length).ToArray();

        Drag.Chain(game.Host, game.Level, cells);

        Assert.Empty(game.Level.destroyAnyway);
        Assert.False(game.Level.DragBlocked);
        Assert.Equal(-1, game.Level.selectedColor);
        // The limit is still the 25 the level started with, and no move was counted.
        Assert.Equal((25, 0), (game.Level.Limit, game.Level.moveID));
        Assert.All(cells, c => Assert.False(finger.DotAt(c.Item1, c.Item2).awaken));
        Assert.All(cells, c => Assert.Equal("dot/Classic/1", finger.DotAt(c.Item1, c.Item2).sprRenderer.sprite));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_chain_is_taken_once_the_moves_or_seconds_have_run_out(bool timeLevel)
    {
        // The level is being decided then (a bomb level waits for its last copies to land), and a
        // chain taken meanwhile would leave it at -1 moves.
        var game = new TestGame(timeLevel ? TimeLevel : Levels.Plain(5, 3));
        var finger = new Finger(game);
        finger.Paint(OneColour);
        // Set after painting and just before the drag, so the chain of three below can only be
        // refused because of the limit.
        game.Level.Limit = 0;

        Drag.Chain(game.Host, game.Level, (0, 0), (1, 1), (2, 1));

        Assert.Empty(game.Level.destroyAnyway);
        Assert.Equal((0, 0), (game.Level.Limit, game.Level.moveID));
    }

    [Theory]
    [InlineData(false, 24)]
    [InlineData(true, 60)]
    public void A_chain_of_three_is_one_move_charged_only_on_a_moves_level(bool timeLevel, int limitAfter)
    {
        var game = new TestGame(timeLevel ? TimeLevel : Levels.Plain(5, 3));
        var finger = new Finger(game);
        finger.Paint(OneColour);
        // Taken before the drag, so the queue can be compared with these very dots and in the
        // order the finger crossed them.
        var chained = new[] { finger.DotAt(0, 0), finger.DotAt(1, 1), finger.DotAt(2, 1) };

        Drag.Chain(game.Host, game.Level, (0, 0), (1, 1), (2, 1));

        Assert.Equal(chained, game.Level.destroyAnyway);
        Assert.True(game.Level.DragBlocked);
        Assert.Equal(-1, game.Level.selectedColor);
        // On a moves level 25 drops to 24; on a timed level 60 stays 60, yet moveID still goes up
        // to 1.
        Assert.Equal((limitAfter, 1), (game.Level.Limit, game.Level.moveID));
    }

    [Fact]
    public void Every_accepted_move_counts_once_and_a_tap_while_it_resolves_changes_nothing()
    {
        var game = new TestGame(Levels.Plain(5, 3));
        var finger = new Finger(game);
        finger.Paint(OneColour);
        Drag.Chain(game.Host, game.Level, (0, 0), (1, 0), (2, 0));
        // A copy, because the level's list may change while the move resolves and would then be
        // compared with itself.
        var queue = game.Level.destroyAnyway.ToList();

        finger.Press(4, 2);
        finger.Release();

        Assert.Equal(queue, game.Level.destroyAnyway);
        Assert.Equal((24, 1), (game.Level.Limit, game.Level.moveID));
        Assert.True(game.Host.RunUntil(() => game.Settled, 20));
        Assert.Equal((24, 1), (game.Level.Limit, game.Level.moveID));

        // Dots that fell in may have other colours, so the board is painted again to make the
        // second chain possible.
        finger.Paint(OneColour);
        Drag.Chain(game.Host, game.Level, (0, 2), (1, 2), (2, 2));
        Assert.Equal((23, 2), (game.Level.Limit, game.Level.moveID));
    }

    [Fact]
    public void A_chain_released_off_the_board_is_still_played()
    {
        var game = new TestGame(Levels.Plain(5, 3));
        var finger = new Finger(game);
        finger.Paint(OneColour);
        finger.Hold((0, 0), (1, 0), (2, 0));

        finger.ReleaseAt(new Vector2(2f, 2f));

        // The third dot was already in the chain, so the release point neither adds a dot nor
        // cancels the move.
        Assert.Equal(3, game.Level.destroyAnyway.Count);
        Assert.Equal((24, 1), (game.Level.Limit, game.Level.moveID));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_forced_release_plays_a_held_chain_of_three_and_drops_a_shorter_one(int length, bool played)
    {
        var game = new TestGame(Levels.Plain(5, 3));
        var finger = new Finger(game);
        finger.Paint(OneColour);
        var cells = new[] { (0, 0), (1, 0), (2, 0) }.Take(length).ToArray();
        finger.Hold(cells);

        game.Level.ForcemouseUp();

        Assert.Equal(played ? length : 0, game.Level.destroyAnyway.Count);
        Assert.Equal(played ? (24, 1) : (25, 0), (game.Level.Limit, game.Level.moveID));
        Assert.Equal(played, game.Level.DragBlocked);
        // A played chain keeps its dots awake while it resolves; a dropped one puts them back to
        // rest.
        Assert.All(cells, c => Assert.Equal(played, finger.DotAt(c.Item1, c.Item2).awaken));
    }

    [Fact]
    public void Releasing_empties_the_hint()
    {
        var game = new TestGame(Levels.Plain(5, 3));
        var finger = new Finger(game);
        finger.Paint(OneColour);
        var tips = TipsManager.THIS!;
        // The hinted dot is outside the chain, and the chain of two is too short to play, so the
        // hint has to be emptied by the release itself and not by a move.
        tips.nextMoveItems.Add(finger.DotAt(4, 2));

        Drag.Chain(game.Host, game.Level, (0, 0), (1, 0));

        Assert.Empty(tips.nextMoveItems);
    }
}
