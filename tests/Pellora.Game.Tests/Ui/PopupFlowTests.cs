/*
 * Drives the popups of the global canvas in a simulated game and checks which are shown, what
 * state the level is in and what was spent. A test builds its TestGame first, because lives, gems,
 * score and the canvas are then reached through static members. It brings up a popup with Open or
 * by setting gameStatus, and presses buttons through the Popups helpers. Game time has to run
 * between an action and its check, since popups open and fade over several frames.
 */
using Pellora.Engine.Rendering;
using Pellora.Game.board;
using Pellora.Game.profile;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Ui;

public class PopupFlowTests
{
    private static TestGame OnTheMap(int lives)
    {
        var game = new TestGame(Levels.Plain(3, 3));
        game.Level.gameStatus = GameState.Map;
        InitScript.Instance!.Lifes = lives;
        return game;
    }

    /// <summary>
    /// Opens the popups in the order given and lets each settle for half a second before the next,
    /// so the last one named is opened over the others. An empty list does nothing.
    /// </summary>
    private static void Open(TestGame game, params string[] popups)
    {
        foreach (var popup in popups)
        {
            CanvasGlobalMenu.Instance!.OpenPopup(popup);
            game.Host.RunFor(0.5);
        }
    }

    private static string Label(string popup, string path) => Popups.Get(popup).Find(path)!.GetComponent<TextLabel>()!.text;

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_chain_drawn_under_an_open_popup_does_nothing_to_the_board(bool popupOpen, int movesSpent)
    {
        // With a single colour the three dots can always be joined. The drawn chain then costs one
        // of the 25 moves and scores 30, while under the popup both numbers stay as they were.
        var game = new TestGame(Levels.Plain(3, 3, colors: 1));
        if (popupOpen)
        {
            Open(game, "BoostInfo");
        }

        Drag.Chain(game.Host, game.Level, (0, 0), (1, 0), (2, 0));
        game.Host.RunFor(1);

        Assert.Equal(25 - movesSpent, game.Level.Limit);
        Assert.Equal(popupOpen ? 0 : 30, LevelManager.Score);
    }

    [Theory]
    [InlineData(0, new[] { "MenuPlay", "LiveShop" }, GameState.Map, 0)]
    [InlineData(3, new string[0], GameState.PrepareGame, 2)]
    public void Play_on_the_start_popup_starts_the_level_with_a_life_or_opens_the_life_shop(int lives, string[] shown, GameState state, int livesAfter)
    {
        // Without a life the start popup stays open with the shop over it and the state stays Map.
        // With three lives two are left, which shows that the double click paid for one start and
        // not two.
        var game = OnTheMap(lives);
        Open(game, "MenuPlay");

        // A double click: the second press falls while the popup is on its way out.
        var play = Popups.Get("MenuPlay").Find("Image/Play")!.Position;
        // Both taps use the position read before the first one, so the second lands on the same
        // spot even if the popup has begun to move.
        Popups.Tap(game, play);
        Popups.Tap(game, play);
        game.Host.RunFor(0.3);

        Assert.Equal(shown, Popups.Shown());
        Assert.Equal((state, livesAfter), (game.Level.gameStatus, InitScript.Instance!.Lifes));
        if (lives == 0)
        {
            Assert.Equal("10", Label("LiveShop", "Image/BuyLife/Price"));
        }
    }

    [Theory]
    [InlineData("MenuFailed", "BuyFailed", 11, false)]
    [InlineData("MenuFailed", "BuyFailed", 12, true)]
    [InlineData("MenuContinue", "BuyFailedContinue", 0, false)]
    [InlineData("MenuContinue", "BuyFailedContinue", 40, true)]
    public void A_continue_for_gems_goes_on_with_extra_moves_or_opens_the_gem_shop_and_the_level_stays_lost(string popup, string handler, int gems, bool goesOn)
    {
        var game = new TestGame(Levels.Plain(3, 3));
        // This flag decides which loss popup the game opens, so it has to be set before the status
        // becomes GameOver.
        analytics.RemoteConfigData.isLevelContinue_available = popup == "MenuContinue";
        InitScript.Instance!.Gems = gems;
        game.Level.Limit = 0;
        game.Level.gameStatus = GameState.GameOver;
        game.Host.RunFor(0.5);
        // The price of 12 gives the cases their meaning: 11 gems are one short and 12 are exactly
        // enough.
        Assert.Equal("12", Label(popup, "Image/" + handler + "/Price"));

        Popups.Press(game, popup, handler);

        // A paid continue adds 5 moves to the limit of 0 and resumes play. A refused one leaves
        // the loss popup open under the gem shop, so the player can still choose there.
        Assert.Equal(goesOn ? GameState.Playing : GameState.GameOver, game.Level.gameStatus);
        Assert.Equal(goesOn ? 5 : 0, game.Level.Limit);
        Assert.Equal(goesOn ? [] : [popup, "GemsShop"], Popups.Shown());
        Assert.True(InitScript.Instance.Gems >= 0);
    }

    [Theory]
    [InlineData(true, true, "MenuFailed", "You left the level")]
    [InlineData(true, false, "MenuContinue", "Out of moves!")]
    [InlineData(false, true, "MenuFailed", "You left the level")]
    [InlineData(false, false, "MenuFailed", "Out of moves!")]
    public void The_loss_popups_say_why_the_level_ended_and_a_quit_offers_no_continue(bool continues, bool quit, string popup, string reason)
    {
        var game = new TestGame(Levels.Plain(3, 3));
        analytics.RemoteConfigData.isLevelContinue_available = continues;
        // Quitting takes two presses, BackToMap on the pause popup and then QuitLevel on the
        // confirmation, which needs half a second to open. Running out of moves is set up directly
        // through the limit and the status.
        if (quit)
        {
            Open(game, "MenuPause");
            Popups.Press(game, "MenuPause", "BackToMap");
            game.Host.RunFor(0.5);
            Popups.Press(game, "QuitLevel", "QuitLevel");
        }
        else
        {
            game.Level.Limit = 0;
            game.Level.gameStatus = GameState.GameOver;
        }

        game.Host.RunFor(0.5);
        Assert.Equal([popup], Popups.Shown());
        Assert.Equal(reason, Label(popup, "Image/Reason"));
        // MenuContinue has its own button name, so the path depends on the case. After a quit
        // BuyFailed is looked up and must be hidden; after running out of moves the popup's
        // continue button must be visible.
        Assert.Equal(!quit, Popups.Get(popup).Find("Image/" + (continues && !quit ? "BuyFailedContinue" : "BuyFailed"))!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("continue", GameState.Playing)]
    [InlineData("retry", GameState.Playing)]
    [InlineData("close", GameState.Map)]
    public void Closing_the_loss_popup_goes_to_the_map_only_when_the_level_does_not_go_on(string choice, GameState state)
    {
        var game = new TestGame(Levels.Plain(3, 3));
        analytics.RemoteConfigData.isLevelContinue_available = false;
        InitScript.Instance!.Gems = 50;
        game.Level.gameStatus = GameState.GameOver;
        game.Host.RunFor(0.5);
        // The component is fetched before the press, while the popup is known to be open, and its
        // keepGaming flag is read after closing. A flag left true would carry over to the next
        // time this popup closes.
        var failed = Popups.Get("MenuFailed").GetComponent<AnimationManager>()!;

        Popups.Press(game, "MenuFailed", choice switch { "continue" => "BuyFailed", "retry" => "Again", _ => "CloseMenu" });
        // A retry goes through the level's start again, so it needs more time than the press
        // allows before the status is Playing.
        if (choice == "retry")
        {
            game.RunToPlaying();
        }

        Assert.Equal(state, game.Level.gameStatus);
        Assert.False(failed.keepGaming);
        Assert.Empty(Popups.Shown());
    }

    [Theory]
    [InlineData(new[] { "MenuPlay", "LiveShop" }, new[] { "MenuPlay" }, new string[0])]
    [InlineData(new[] { "GemsShop", "BoostInfo" }, new[] { "GemsShop" }, new string[0])]
    [InlineData(new[] { "BoostInfo", "GemsShop" }, new[] { "BoostInfo" }, new string[0])]
    [InlineData(new[] { "LiveShop", "MenuComplete" }, new[] { "LiveShop", "MenuComplete" }, new[] { "LiveShop", "MenuComplete" })]
    [InlineData(new[] { "MenuFailed" }, new[] { "MenuFailed" }, new[] { "MenuFailed" })]
    public void One_back_key_press_closes_only_the_popup_on_top(string[] opened, string[] afterOne, string[] afterTwo)
    {
        var game = OnTheMap(lives: 1);
        Open(game, opened);

        // Two presses in two frames: each closes at most one popup, even while the first still fades.
        Popups.Back(game, 0.05);
        Popups.Back(game);
        var second = Popups.Shown();

        // Both sides are sorted, because Shown lists popups in the canvas's child order and not in
        // the order they were opened.
        Assert.Equal(afterTwo.Order(), second.Order());
        // Only popups that the two presses closed are opened again. MenuPlay with LiveShop ends
        // empty, so both return and a single press leaves MenuPlay; LiveShop with MenuComplete
        // never closed, so nothing is reopened and the third press must change nothing either.
        Open(game, opened.Where(p => !second.Contains(p)).ToArray());
        Popups.Back(game);
        Assert.Equal(afterOne.Order(), Popups.Shown().Order());
    }

    [Theory]
    [InlineData(true, 4200, "MenuPlay", 2)]
    [InlineData(true, 1, "", 1)]
    public void Next_past_the_last_level_of_the_game_returns_to_the_map(bool nextFile, int totalLevels, string shown, int openLevel)
    {
        var game = new TestGame(Levels.Plain(3, 3));
        // Level 2 exists as a resource only in the first case. There the map offers its start
        // popup and OpenLevel becomes 2; with a total of one level no popup follows and OpenLevel
        // stays 1.
        if (nextFile)
        {
            game.Resources.Add("Levels/2", Levels.Plain(4, 4));
        }

        InitScript.Instance!.totalLevelsNum = totalLevels;
        game.Level.gameStatus = GameState.Win;
        game.Host.RunFor(0.5);

        Popups.Press(game, "MenuComplete", "NextLevel", 1);

        Assert.Equal(shown, string.Join(",", Popups.Shown()));
        Assert.Equal((GameState.Map, openLevel), (game.Level.gameStatus, game.Store.GetInt("OpenLevel")));
        Assert.False(InitScript.loadingmenu);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_win_popup_shows_a_star_every_half_second_with_its_note_while_the_score_counts_up_by_500(int stars)
    {
        // The score earns the stars: one star from 1000 points, two from 2000, three from 3000.
        var game = new TestGame(Levels.Plain(3, 3).Replace("STARS 100/200/300", "STARS 1000/2000/3000", StringComparison.Ordinal));
        // The extra 234 keeps the score between two star limits and off the multiples of 500: two
        // stars means 2234, past 2000 but short of 3000.
        var score = stars * 1000 + 234;
        LevelManager.Score = score;
        var popup = Popups.Get("MenuComplete");
        int Lit() => Enumerable.Range(1, 3).Count(k => popup.Find("Image/Star" + k + "/Star")!.ActiveSelf);
        var scores = new List<string>();
        // Sounds played before the win are dropped, so the note check below sees those of the
        // popup alone.
        game.Audio.Played.Clear();

        game.Level.gameStatus = GameState.Win;
        var lit = new List<int>();
        for (var half = 0; half < 5; half++)
        {
            // Sampled midway between two reveals: 0.3 s of opening, then one star each 0.5 s.
            var end = game.World.Time.unscaledTime + (half == 0 ? 0.55 : 0.5);
            // Stepping frame by frame catches each text the score label shows, and a text is
            // stored only when it differs from the one before. A single longer run would miss the
            // values in between.
            while (game.World.Time.unscaledTime < end)
            {
                game.Host.Step();
                var text = popup.Find("Image/FinalScore")!.GetComponent<TextLabel>()!.text;
                if (scores.Count == 0 || scores[^1] != text)
                {
                    scores.Add(text);
                }
            }

            lit.Add(Lit());
        }

        // The samples fall at about 0.55, 1.05, 1.55, 2.05 and 2.55 s. For two stars they must
        // read 0, 1, 2, 2, 2.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => Math.Min(i, stars)), lit);
        // For 2234 the integer division gives 4, so the range yields 0, 500, 1000, 1500 and 2000,
        // and the exact score is appended as the last text.
        var counted = Enumerable.Range(0, score / 500 + 1).Select(k => (k * 500).ToString(System.Globalization.CultureInfo.InvariantCulture)).Append(score.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(counted, scores);
        Assert.Equal(Enumerable.Range(1, stars).Select(k => "star" + k), game.Audio.Played.Where(c => c.StartsWith("star", StringComparison.Ordinal)));
        Assert.Equal(2, popup.Children.Count(c => c.GetComponent<PopupFirework>() is not null));

        // The fireworks are temporary children of the popup: two exist after the samples, and 6.2
        // s later none may be left.
        game.Host.RunFor(10 * 0.5 + 1.2);
        Assert.DoesNotContain(popup.Children, c => c.GetComponent<PopupFirework>() is not null);
    }
}
