/*
 * Checks how the score turns into stars through the progress bar. PopupScore and UpdateBar give
 * the bar a new target, the bar moves there over several frames, and stars and marks follow as
 * thresholds are reached, so the tests wait for BarSettled before they look. The finishedStar
 * flags remember which marks were lit in this attempt, and a new attempt clears them.
 */
using System.Numerics;
using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Goals;

public class StarsTests
{
    /// <summary>
    /// The target is measured from the full end, so it is turned round before the comparison. Exact
    /// equality works only because the bar stops right on its target.
    /// </summary>
    private static bool BarSettled => ProgressBarScript.Instance!.Shown == 1f - ProgressBarScript.Instance.target;

    private static bool[] Lit(LevelManager level) =>
        [level.finishedStar1Animation, level.finishedStar2Animation, level.finishedStar3Animation];

    [Theory]
    [InlineData(90, 0)]
    [InlineData(100, 1)]
    [InlineData(250, 2)]
    [InlineData(300, 3)]
    [InlineData(1000, 3)]
    public void The_bar_earns_a_star_and_lights_its_mark_for_each_threshold_the_score_reaches(int score, int stars)
    {
        var game = new TestGame(Levels.Plain(3, 3));

        game.Level.PopupScore(score, Vector3.Zero, 0);
        Assert.True(game.Host.RunUntil(() => BarSettled, 10));
        // The marks may still be lighting up when the bar stops, so their animation gets another
        // second and a half.
        game.Host.RunFor(1.5);

        Assert.Equal(stars, game.Level.stars);
        Assert.Equal(Enumerable.Range(1, 3).Select(k => k <= stars), Lit(game.Level));
        Assert.Equal(Enumerable.Range(1, 3).Select(k => k <= stars), new[] { game.Level.star1Anim, game.Level.star2Anim, game.Level.star3Anim }.Select(m => m!.ActiveSelf));
        Assert.Equal(stars, game.Audio.Played.Count(clip => clip == SoundBase.Instance!.getStarIngr));
    }

    [Fact]
    public void Stars_never_go_down_and_a_mark_is_lit_once_per_attempt()
    {
        var game = new TestGame(Levels.Plain(3, 3));
        game.Level.PopupScore(300, Vector3.Zero, 0);
        Assert.True(game.Host.RunUntil(() => BarSettled, 10));

        // The bar is emptied and filled again, which takes it past the three thresholds a second
        // time; stars must stay at 3 and the sound must not play again.
        LevelManager.Score = 0;
        game.Level.UpdateBar();
        Assert.True(game.Host.RunUntil(() => BarSettled, 10));
        game.Level.PopupScore(300, Vector3.Zero, 0);
        Assert.True(game.Host.RunUntil(() => BarSettled, 10));

        Assert.Equal(3, game.Level.stars);
        Assert.Equal(3, game.Audio.Played.Count(clip => clip == SoundBase.Instance!.getStarIngr));
    }

    [Fact]
    public void A_new_attempt_starts_with_no_stars_and_every_mark_ready_to_light_again()
    {
        var game = new TestGame(Levels.Plain(3, 3));
        game.Level.PopupScore(300, Vector3.Zero, 0);
        Assert.True(game.Host.RunUntil(() => BarSettled, 10));

        // Going back to PrepareGame is what begins a new attempt on the same level.
        game.Level.gameStatus = GameState.PrepareGame;
        game.RunToPlaying();

        Assert.Equal((0, 0), (game.Level.stars, LevelManager.Score));
        Assert.Equal([false, false, false], Lit(game.Level));
        Assert.Equal(0f, ProgressBarScript.Instance!.Shown);
    }
}
