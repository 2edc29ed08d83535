/*
 * Checks what the player reads and presses around a level: counter labels, score pop-ups, the
 * drawing order of canvases, and the popups after a win or a loss. Tests set level fields directly
 * and then assign gameStatus, which sets off the matching popup once the host runs. Popups are
 * then pressed in the order a player would meet them, and RunToPlaying brings a restarted or next
 * level back into play. Score is static on LevelManager, so it is set and read there and not on
 * the level.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.scene;
using Pellora.Game.Tests.Support;
using Pellora.Game.Tests.Ui;

namespace Pellora.Game.Tests.Goals;

public class LevelScreenTests
{
    // The test screen is the reference canvas's size and the canvases sit at the origin.
    private static Vector2 ScreenOf(Vector3 onCanvas) => new(540f + onCanvas.X, 960f - onCanvas.Y);

    /// <summary>
    /// Blocks and cages show total minus remaining, so 5 with 2 left gives 3/5, while bombs show
    /// the count itself, so 1 of 3 gives 1/3. Stars stop at the total: 3 earned of 2 wanted gives
    /// 2/2. A time of 75 reads 01:15, and limits below zero read as zero.
    /// </summary>
    [Theory]
    [InlineData("Limit", 0, 12, 0, 0, 0, 0, false, "12")]
    [InlineData("Limit", 1, 75, 0, 0, 0, 0, false, "01:15")]
    [InlineData("Limit", 1, -3, 0, 0, 0, 0, false, "00:00")]
    [InlineData("Limit", 0, 4, 0, 0, 0, 0, true, "4")]
    [InlineData("Limit", 0, -1, 0, 0, 0, 0, true, "0")]
    [InlineData("Limit", 1, 75, 0, 0, 0, 0, true, "01:15")]
    [InlineData("Score", 0, 9, 120, 0, 0, 0, false, ": 120")]
    [InlineData("FinalScore", 0, 9, 120, 0, 0, 0, false, "120")]
    [InlineData("TargetBlocks", 0, 9, 0, 5, 2, 0, false, "3/5")]
    [InlineData("TargetCages", 0, 9, 0, 4, 0, 0, false, "4/4")]
    [InlineData("TargetBombs", 0, 9, 0, 3, 1, 0, false, "1/3")]
    [InlineData("CountStar", 0, 9, 0, 2, 0, 3, false, "2/2")]
    [InlineData("CountStar", 0, 9, 0, 3, 0, 1, false, "1/3")]
    public void A_counter_label_shows_the_level_value_its_name_says(
        string name, int limitType, int limit, int score, int total, int goalCount, int stars, bool lost, string expected)
    {
        var game = new TestGame(Levels.Plain(3, 3));
        var level = game.Level;
        var counter = UiParts.Counter(game.World, level.Level!, name, 40f, Vector2.Zero, Rgba.White, 1);
        counter.totalCount = total;
        level.limitType = (LIMIT)limitType;
        level.Limit = limit;
        // All three goals get the same number, so the counter's name alone decides how it is
        // shown.
        level.targetBlocks = level.TargetCages = level.TargetBombs = goalCount;
        LevelManager.Score = score;
        level.stars = stars;
        if (lost)
        {
            level.gameStatus = GameState.GameOver;
        }

        // The counter takes its text from the level while the game runs, so a frame must pass
        // after the values are set.
        game.Host.Step();

        Assert.Equal(expected, counter.txt!.text);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Points_scored_pop_up_as_a_label_where_they_were_scored_for_a_moment(bool show, bool shown)
    {
        var game = new TestGame(Levels.Plain(3, 3));
        var layer = game.World.Find("CanvasScore")!;
        game.Level.showPopupScores = show;

        game.Level.PopupScore(30, game.Cell(1, 1).gameObject.Position, 2);

        // The points count whether or not the label is shown; the switch affects only the pop-up.
        Assert.Equal(30, LevelManager.Score);
        var label = layer.Children.SingleOrDefault()?.GetComponent<TextLabel>();
        Assert.Equal(shown, label is not null);
        if (label is not null)
        {
            // The last argument of PopupScore, 2 here, picks the label's colour from scoresColors.
            Assert.Equal(("30", game.Level.scoresColors[2]), (label.text, label.color));
        }

        game.Host.RunFor(1.5);
        Assert.Empty(layer.Children);
    }

    [Fact]
    public void The_level_complete_banner_is_drawn_over_the_points_and_stars_still_flying_and_under_the_popups()
    {
        var game = new TestGame(Levels.Plain(3, 3));
        var banner = game.World.Find("Canvas")!.Find("PreCompleteBanner")!.GetComponent<Canvas>()!;
        var effects = game.World.Find("CanvasScore")!.GetComponent<Canvas>()!;
        var popups = game.World.Find("CanvasGlobal")!.GetComponent<Canvas>()!;

        // InRange includes its ends, so the added and subtracted 1 make both bounds strict: a
        // banner sharing an order with either canvas fails.
        Assert.InRange(banner.sortingOrder, effects.sortingOrder + 1, popups.sortingOrder - 1);
    }

    [Fact]
    public void A_win_shows_its_stars_and_score_and_Replay_starts_the_level_again_from_its_start_popup()
    {
        var game = new TestGame(Levels.Plain(3, 3));
        // Stars and score are set before the win, since the popup shows the values the level has
        // then.
        game.Level.stars = 2;
        LevelManager.Score = 250;

        game.Level.gameStatus = GameState.Win;
        game.Host.RunFor(2);

        var popup = Popups.Get("MenuComplete");
        Assert.Equal([true, true, false], Enumerable.Range(1, 3).Select(k => popup.Find("Image/Star" + k + "/Star")!.ActiveSelf));
        Assert.Equal("250", popup.Find("Image/FinalScore")!.GetComponent<TextLabel>()!.text);

        Popups.Press(game, "MenuComplete", "PlayAgain", 1);
        Assert.Equal(["MenuPlay"], Popups.Shown());
        Popups.Press(game, "MenuPlay", "Play");
        game.RunToPlaying();

        Assert.Empty(Popups.Shown());
        // Replay must keep level 1 and clear both the 250 points and the 2 stars set above.
        Assert.Equal((1, 0, 0), (game.Level.currentLevel, LevelManager.Score, game.Level.stars));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_loss_Try_again_starts_the_level_again_without_going_to_the_map(bool continueOffered)
    {
        var game = new TestGame(Levels.Plain(3, 3));
        // This static switch decides whether the continue offer comes before the failed popup;
        // with it off, MenuFailed is the first popup.
        RemoteConfigData.isLevelContinue_available = continueOffered;
        LevelManager.Score = 250;

        game.Level.gameStatus = GameState.GameOver;
        game.Host.RunFor(0.5);
        if (continueOffered)
        {
            Assert.Equal(["MenuContinue"], Popups.Shown());
            Popups.Press(game, "MenuContinue", "CloseMenu");
        }

        Assert.Equal(["MenuFailed"], Popups.Shown());
        Popups.Press(game, "MenuFailed", "Again");
        // Checked before RunToPlaying moves the state on: the restart goes straight to preparing
        // the game and not to the map.
        Assert.Equal(GameState.PrepareGame, game.Level.gameStatus);
        game.RunToPlaying();

        Assert.Empty(Popups.Shown());
        Assert.Equal(0, LevelManager.Score);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_win_Next_plays_the_next_level_or_after_the_last_level_goes_to_the_map(bool nextExists)
    {
        var game = new TestGame(Levels.Plain(3, 3));
        if (nextExists)
        {
            // The second level is 4 by 4 where the first is 3 by 3, so maxCols of 4 proves that
            // the new level was loaded.
            game.Resources.Add("Levels/2", Levels.Plain(4, 4));
        }

        game.Level.gameStatus = GameState.Win;
        game.Host.RunFor(0.5);
        Popups.Press(game, "MenuComplete", "NextLevel", 1);
        if (!nextExists)
        {
            // With no level 2 to load, the stored OpenLevel stays at 1.
            Assert.Equal((GameState.Map, 1), (game.Level.gameStatus, game.Store.GetInt("OpenLevel")));
            Assert.Empty(Popups.Shown());
            return;
        }

        Assert.Equal(["MenuPlay"], Popups.Shown());
        Popups.Press(game, "MenuPlay", "Play");
        game.RunToPlaying();

        Assert.Equal((2, 4, 2), (game.Level.currentLevel, game.Level.maxCols, game.Store.GetInt("OpenLevel")));
    }
}
