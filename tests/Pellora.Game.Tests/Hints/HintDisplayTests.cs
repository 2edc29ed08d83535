/*
 * Timing and look of the hint pulse are checked on a board whose only move is a fixed L of three
 * dots. Start records the traced moments and returns the game time at which play began, and the
 * tests measure from that time. A pulse is seen either as a traced "hint" moment or as a "tip"
 * trigger on a dot's animator.
 */
using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Hints;

public class HintDisplayTests
{
    private const string LShape = "2,1 2,2 3,2";

    private static (TestGame Game, Moments Moments, double Playing) Start()
    {
        // The game is built unstarted so that Moments subscribes before the first state:Playing is
        // traced; otherwise Last below would find no entry.
        var game = new TestGame(HintBoard.Text(5, 5, LShape), start: false);
        var moments = new Moments(game.Level);
        game.RunToPlaying();
        return (game, moments, moments.TimesOf("state:Playing").Last());
    }

    /// <summary>
    /// Triggers keeps past entries, so counting "tip" gives the number of pulses a dot has had.
    /// </summary>
    private static int Tips(Item dot) => dot.anim!.Triggers.Count(t => t == "tip");

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void An_idle_player_sees_the_same_three_dots_pulse_three_seconds_in_and_every_three_seconds_after(int extraSearches)
    {
        var (game, moments, playing) = Start();
        // Searches started by several sources at once still give one display at a time.
        for (var i = 0; i < extraSearches; i++)
        {
            TipsManager.THIS!.CheckPossibleCombines();
        }

        // The search result must appear between 1.5 and 2.5 seconds into play, ahead of the first
        // pulse at three.
        game.Host.RunUntil(() => game.World.Time.time >= playing + 1.5, 5);
        Assert.False(TipsManager.THIS!.gotTip);
        game.Host.RunUntil(() => game.World.Time.time >= playing + 2.5, 5);
        Assert.True(TipsManager.THIS.gotTip);
        // Stopping at 9.5 seconds leaves room for the pulses at 3, 6 and 9 but not for one at 12.
        game.Host.RunUntil(() => game.World.Time.time >= playing + 9.5, 10);

        var hints = moments.TimesOf("hint").Select(t => t - playing).ToArray();
        Assert.Equal(3, hints.Length);
        for (var i = 0; i < hints.Length; i++)
        {
            // For i = 1 the window is 5.95 to 6.1 seconds, so a pulse may lag slightly more than
            // it may lead.
            Assert.InRange(hints[i], 3 * (i + 1) - 0.05, 3 * (i + 1) + 0.1);
        }

        var hinted = HintBoard.Cells(LShape).Select(c => game.Dot(c.Col, c.Row)).ToList();
        Assert.All(hinted, dot => Assert.Equal(3, Tips(dot)));
        Assert.All(game.Level.GetItems().Except(hinted), dot => Assert.Equal(0, Tips(dot)));
        Assert.InRange(TipsManager.THIS.corCount, 0, 1);
    }

    [Fact]
    public void A_hint_whose_dot_has_left_its_cell_does_not_pulse()
    {
        var (game, moments, playing) = Start();
        // The dot may be unlinked only after the search has picked it; earlier, the search would
        // simply not see it.
        game.Host.RunUntil(() => TipsManager.THIS!.nextMoveItems.Count == 3, 2);
        var leaving = game.Dot(2, 1);
        var others = new[] { game.Dot(2, 2), game.Dot(3, 2) };

        // Unlinked but still on screen, as a dot fading out of a regenerated board is.
        game.Cell(2, 1).item = null;
        game.Host.RunUntil(() => game.World.Time.time >= playing + 4, 5);

        Assert.Empty(moments.TimesOf("hint"));
        Assert.False(leaving.gameObject.IsDestroyed);
        Assert.All(others, dot => Assert.Equal(0, Tips(dot)));
        Assert.Equal(0, TipsManager.THIS!.corCount);
    }

    [Fact]
    public void The_pulse_swells_the_dot_picture_gently_and_settles_back()
    {
        var (game, _, _) = Start();
        var sprite = game.Dot(2, 2).gameObject.Find("Sprite")!;
        Assert.True(game.Host.RunUntil(() => game.Dot(2, 2).anim!.Triggers.Contains("tip"), 4));

        // The peak is taken over 36 single frames because the swell has already settled back to
        // scale 1 when the loop ends.
        var largest = 0f;
        for (var frame = 0; frame < 36; frame++)
        {
            game.Host.Step();
            largest = Math.Max(largest, sprite.LocalScale.X);
        }

        Assert.InRange(largest, 1.15f, 1.18f);
        Assert.Equal(1f, sprite.LocalScale.X, 3);
        Assert.Equal(1f, sprite.LocalScale.Y, 3);
    }
}
