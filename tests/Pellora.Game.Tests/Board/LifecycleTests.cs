/*
 * Sets LevelManager.gameStatus by hand and checks what the states bring: music, visible objects,
 * events, popups, reports, stored results and the bonus before a win. Effects checked right after
 * an assignment happen inside it, while PreWinAnimations plays out over game time and reaches Win
 * by itself, so its tests step the host with RunUntil. Sent and Logged read recorders reached
 * through static members, so a TestGame has to exist before they are used.
 */
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.monetisation;
using Pellora.Game.online;
using Pellora.Game.play;
using Pellora.Game.profile;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Board;

public class LifecycleTests
{
    /// <summary>What the level controller sent; the profile's own life updates are left out.</summary>
    private static List<string> Sent =>
        ((OfflineSync)SocialController.Instance!.sync).Sent.Where(s => !s.StartsWith("Lifes_", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Tests that read this set GameAnalytics.isChecked first, before the state change they look
    /// at.
    /// </summary>
    private static List<string> Logged => ((LogAnalyticsSink)GameAnalytics.sink!).Events;

    /// <summary>The popup of that name under the global canvas, made when the scene has none, and hidden.</summary>
    private static SceneObject Popup(string name)
    {
        var menus = CanvasGlobalMenu.Instance!.gameObject;
        var popup = menus.Find(name) ?? menus.World.Create(name, menus);
        // Hidden first, so that a popup found active later was opened by the state change.
        popup.SetActive(false);
        return popup;
    }

    /// <summary>
    /// A limitType of 0 counts moves and 1 counts time; stars holds the three thresholds as one
    /// text, such as 10/500/2000.
    /// </summary>
    private static string Header(int limitType, int limit, string stars) =>
        $"MODE 0\nSIZE 3/3\nLIMIT {limitType}/{limit}\nCOLOR LIMIT 1\nSTARS {stars}\n10 10 10\n10 10 10\n10 10 10\n";

    [Fact]
    public void A_level_runs_through_its_states_to_Playing_with_a_full_board()
    {
        var game = new TestGame(Levels.Plain(7, 9));
        Assert.Equal(GameState.Playing, game.Level.gameStatus);
        Assert.Equal(63, game.Level.GetItems().Count);
        Assert.All(game.Level.GetItems(), dot => Assert.InRange(dot.COLOR, 0, 3));
    }

    [Fact]
    public void The_map_and_the_level_each_bring_their_music_and_only_one_of_them_is_shown()
    {
        var game = new TestGame(Levels.Plain(3, 3), start: false);
        var map = game.Level.LevelsMap = game.World.Create("LevelsMap");
        game.RunToPlaying();

        Assert.Equal("music_level", game.Audio.Music);
        Assert.Equal((true, false, true), (game.Level.Level!.ActiveSelf, map.ActiveSelf, game.Level.GameField.ActiveSelf));

        game.Level.gameStatus = GameState.Map;
        game.Host.Step();

        Assert.Equal("music_map", game.Audio.Music);
        Assert.Equal((false, true, false), (game.Level.Level.ActiveSelf, map.ActiveSelf, game.Level.GameField.ActiveSelf));
        Assert.Empty(game.Level.GameField.Children);
    }

    [Fact]
    public void Pause_stops_game_time_and_Playing_starts_it_again()
    {
        var game = new TestGame(Levels.Plain(3, 3));

        game.Level.gameStatus = GameState.Pause;
        var paused = game.World.Time.time;
        // RunFor still returns although the time scale is 0, so its one second is not measured in
        // game time.
        game.Host.RunFor(1);

        Assert.Equal(0f, game.World.Time.timeScale);
        Assert.Equal(paused, game.World.Time.time);

        game.Level.gameStatus = GameState.Playing;
        game.Host.RunFor(1);

        Assert.Equal(1f, game.World.Time.timeScale);
        Assert.Equal(paused + 1, game.World.Time.time, 3);
    }

    [Fact]
    public void The_lifecycle_events_are_raised_in_the_order_of_the_states()
    {
        var game = new TestGame(Levels.Plain(3, 3), start: false);
        GameAnalytics.isChecked = true;
        var raised = new List<string>();
        // The game is built but not started yet, so the handlers also catch the events raised on
        // the way to Playing.
        LevelManager.OnMapState += () => raised.Add("map");
        LevelManager.OnMenuPlay += () => raised.Add("menu play");
        LevelManager.OnEnterGame += () => raised.Add("enter");
        LevelManager.OnLevelLoaded += () => raised.Add("loaded");
        LevelManager.OnMenuComplete += () => raised.Add("menu complete");
        LevelManager.OnWin += () => raised.Add("win");
        LevelManager.OnLose += () => raised.Add("lose");

        game.RunToPlaying();
        game.Level.gameStatus = GameState.Win;
        game.Level.gameStatus = GameState.GameOver;
        game.Level.gameStatus = GameState.Map;

        Assert.Equal(["menu play", "enter", "loaded", "menu complete", "win", "lose", "map"], raised);
        Assert.Contains("Open_Screen Screen_Name=Level - 1 Playing", Logged);
    }

    /// <summary>
    /// The reward popup needs both a loaded ad and a loss on score, and then goes before the
    /// continue offer. Failing that, MenuContinue opens if continuing is on offer, and MenuFailed
    /// otherwise.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "rewardInit")]
    [InlineData(true, true, false, "rewardInit")]
    [InlineData(true, false, true, "MenuContinue")]
    [InlineData(false, true, true, "MenuContinue")]
    [InlineData(false, true, false, "MenuFailed")]
    [InlineData(true, false, false, "MenuFailed")]
    public void A_loss_opens_one_popup_and_clears_the_score_loss_flag(bool rewardReady, bool lostOnScore, bool continueOffered, string opened)
    {
        var game = new TestGame(Levels.Plain(3, 3));
        var popups = new[] { "rewardInit", "MenuContinue", "MenuFailed" }.Select(Popup).ToList();
        if (rewardReady)
        {
            InstantAdNetwork.Use(game);
            GoogleMediationController.Instance!.RequestAndLoadRewardedInterstitialAd();
        }

        RemoteConfigData.isLevelContinue_available = continueOffered;
        LevelManager.isGameOver = lostOnScore;

        game.Level.gameStatus = GameState.GameOver;

        Assert.Equal([opened], popups.Where(p => p.ActiveSelf).Select(p => p.Name));
        // Cleared so that the next loss is not taken for a loss on score.
        Assert.False(LevelManager.isGameOver);
        Assert.Null(game.Audio.Music);
        Assert.Contains("gameOver", game.Audio.Played);
    }

    [Fact]
    public void A_loss_is_reported_once_per_attempt()
    {
        var game = new TestGame(Levels.Plain(3, 3));
        game.Store.SetInt("CurrentUnlockedLevel", 4);
        GameAnalytics.isChecked = true;

        game.Level.gameStatus = GameState.GameOver;
        // A second GameOver in the same attempt adds neither a message nor an event.
        game.Level.gameStatus = GameState.GameOver;

        Assert.Equal(["UserLevels_=4"], Sent);
        Assert.Single(Logged, e => e.StartsWith("level_failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_win_opens_its_popup_every_time_but_is_reported_once_per_attempt()
    {
        var game = new TestGame(Levels.Plain(3, 3));
        var complete = CanvasGlobalMenu.Instance!.menuComplete = Popup("MenuComplete");
        GameAnalytics.isChecked = true;
        game.Store.SetInt("CurrentUnlockedLevel", 2);
        game.Store.SetInt("Level.001.StarsCount", 2);
        game.Store.SetInt("LevelParseStatus_1", 5);
        LevelManager.Score = 1234;

        game.Level.gameStatus = GameState.Win;
        // Closed between the two wins, so the second has to open it again.
        complete.SetActive(false);
        game.Level.gameStatus = GameState.Win;

        Assert.True(complete.ActiveSelf);
        Assert.Equal(["UserLevels_=2", "level 1 score 1234 stars 2"], Sent);
        Assert.Equal(["level_end level_name=Level - 1 level=1 score=1234"], Logged.Where(e => e.StartsWith("level_end", StringComparison.Ordinal)));
        Assert.Equal(0, game.Store.GetInt("LevelParseStatus_1"));
        Assert.Equal((1, 1), (InitScript.rateTemp, InitScript.rateIncrementer));

        // PrepareGame starts a new attempt, so the next win is reported again: two more messages
        // make four. The rate counter still stays at 1.
        game.Level.gameStatus = GameState.PrepareGame;
        game.Level.gameStatus = GameState.Win;

        Assert.Equal(4, Sent.Count);
        Assert.Equal(1, InitScript.rateIncrementer);
    }

    /// <summary>
    /// Stars and score are compared separately: stored 2 and 5000 against a new 3 and 2500 leave 3
    /// and 5000.
    /// </summary>
    [Theory]
    [InlineData(3, 5000, 1, 100, 3, 5000)]
    [InlineData(1, 100, 2, 900, 2, 900)]
    [InlineData(0, 0, 1, 50, 1, 50)]
    [InlineData(2, 5000, 3, 2500, 3, 5000)]
    public void The_stored_stars_and_best_score_of_a_level_never_go_down(
        int storedStars, int storedScore, int stars, int score, int expectedStars, int expectedScore)
    {
        // With a limit of 0 there is no bonus for moves left, so the final score is the one set
        // below.
        var game = new TestGame(Header(0, 0, "10/500/2000"));
        if (storedStars > 0)
        {
            game.Store.SetInt("Level.001.StarsCount", storedStars);
            game.Store.SetInt("Score1", storedScore);
        }

        game.Level.stars = stars;
        LevelManager.Score = score;

        game.Level.gameStatus = GameState.PreWinAnimations;
        Assert.True(game.Host.RunUntil(() => game.Level.gameStatus == GameState.Win, 10));

        Assert.Equal((expectedStars, expectedScore), (game.Store.GetInt("Level.001.StarsCount"), game.Store.GetInt("Score1")));
    }

    /// <summary>
    /// Integer division drops the fraction towards zero: 3000 / 7 gives 428 and -3000 / 7 gives
    /// -428. A limit of 0 gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3000, 25, 120)]
    [InlineData(3000, 7, 428)]
    [InlineData(-3000, 7, -428)]
    [InlineData(3000, 0, 0)]
    [InlineData(3000, -1, -3000)]
    [InlineData(600, 12, 50)]
    public void The_bonus_per_move_left_is_the_top_threshold_over_the_limit(int star3, int limit, int scoreFreq)
    {
        var game = new TestGame(Header(0, limit, $"1/2/{star3}"));

        Assert.Equal(scoreFreq, game.Level.scoreFreq);
    }

    /// <summary>
    /// In a move level each flower takes one move: from 12 moves eight fly, and the limit reads 11
    /// down to 4 as they leave. In the time level three fly while the limit stays at 40. The bonus
    /// is the limit times the rate per unit left, so 12 moves at 600 / 12 = 50 make 600, and a time
    /// of 40 at 400 / 40 = 10 makes 400.
    /// </summary>
    [Theory]
    [InlineData(0, 12, 600, "11 10 9 8 7 6 5 4", 600)]
    [InlineData(0, 3, 300, "2 1 0", 300)]
    [InlineData(0, 0, 300, "", 0)]
    [InlineData(1, 40, 400, "40 40 40", 400)]
    public void Before_the_win_popup_the_limit_left_becomes_score_and_bonus_flowers(
        int limitType, int limit, int star3, string limitAtEachFlower, int bonus)
    {
        var game = new TestGame(Header(limitType, limit, $"1/2/{star3}"));
        var flowers = game.Level.flowersPool.Select(f => f!.GetComponent<Flower>()!).ToList();
        var banner = game.World.Find("PreCompleteBanner")!;
        var lives = game.Store.GetInt("Lifes");
        game.Level.Limit = limit;

        game.Level.gameStatus = GameState.PreWinAnimations;
        Assert.True(banner.ActiveSelf);
        Assert.Null(game.Audio.Music);

        var launches = new List<int>();
        var scoreAtFirstFlower = -1;
        // The condition doubles as a probe while the host steps. A flower on the UI layer has just
        // been launched; the limit at that moment is noted, and moving the flower to Effects keeps
        // it from being counted twice.
        Assert.True(game.Host.RunUntil(() =>
        {
            foreach (var flower in flowers.Where(f => f.sprite.sortingLayerName == "UI"))
            {
                launches.Add(game.Level.Limit);
                scoreAtFirstFlower = scoreAtFirstFlower < 0 ? LevelManager.Score : scoreAtFirstFlower;
                flower.sprite.sortingLayerName = "Effects";
            }

            return game.Level.gameStatus == GameState.Win;
        }, 20));

        Assert.Equal(limitAtEachFlower, string.Join(" ", launches));
        // The score seen at the first flower already holds the whole bonus, so it is added at once
        // and not flower by flower. Without flowers the final score is checked instead.
        Assert.Equal(bonus, launches.Count > 0 ? scoreAtFirstFlower : LevelManager.Score);
        Assert.Equal(0, game.Level.Limit);
        Assert.False(banner.ActiveSelf);
        // A win gives back one life, counted from the number read before the animations.
        Assert.Equal(lives + 1, game.Store.GetInt("Lifes"));
    }
}
