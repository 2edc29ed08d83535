/*
 * Follows the player between the win popup, the map and the start popup. Won builds a game with a
 * chosen number of levels and puts it in the Win state; the tests then press a button on
 * InitScript or select a level on the map, let the host run, and compare popups, game state and
 * the stored OpenLevel. The rate prompt is tested apart from this, on a bare ProfileWorld.
 */
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.profile;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Profile;

public class LevelFlowTests
{
    private static SceneObject Popup(string name)
    {
        // The global menu must already exist, so a game has to be built before this is called.
        var menus = CanvasGlobalMenu.Instance!.gameObject;
        // Reuses an object of that name under the menu, so a second call gives the same popup,
        // closed again.
        var popup = menus.Find(name) ?? menus.World.Create(name, menus);
        popup.SetActive(false);
        return popup;
    }

    /// <summary>A won level 1 with its win popup open; <paramref name="levels"/> level files are shipped.</summary>
    private static TestGame Won(int levels)
    {
        var game = new TestGame(Levels.Plain(3, 3));
        // Level 1 comes with the game itself, so the loop starts at 2 and adds nothing when levels
        // is 1.
        for (var n = 2; n <= levels; n++)
        {
            game.Resources.Add("Levels/" + n, Levels.Plain(3, 3));
        }

        var menu = CanvasGlobalMenu.Instance!;
        // The popups are assigned before the state changes, because entering Win is what opens
        // menuComplete.
        menu.menuPlay = Popup("MenuPlay");
        menu.menuComplete = Popup("MenuComplete");
        game.Level.gameStatus = GameState.Win;
        return game;
    }

    [Fact]
    public void A_map_level_opens_its_start_popup_only_when_no_other_popup_is_open()
    {
        var game = Won(2);
        var menu = CanvasGlobalMenu.Instance!;
        // The win popup left open by Won would itself block the map, so it is closed to leave
        // Settings as the one obstacle.
        menu.menuComplete!.SetActive(false);
        game.Level.gameStatus = GameState.Map;
        game.Store.SetInt(InitScript.GetLevelKey(1), 1);
        var settings = Popup("Settings");
        settings.SetActive(true);
        var map = LevelMapDisplayer.Instance!;

        map.OnLevelSelected(2);
        Assert.False(menu.menuPlay!.ActiveSelf);
        // The refused tap must not move the stored level either.
        Assert.Equal(1, game.Store.GetInt("OpenLevel"));

        settings.SetActive(false);
        map.OnLevelSelected(2);
        Assert.True(menu.menuPlay.ActiveSelf);
        Assert.Equal((2, 2, 2), (game.Store.GetInt("OpenLevel"), game.Level.currentLevel, InitScript.Instance!.openLevel));
    }

    /// <summary>
    /// With one level there is no level 2 to go on to, so OpenLevel stays 1 and no start popup
    /// appears. With two, the game also ends on the map, but with level 2 stored and its start
    /// popup open.
    /// </summary>
    [Theory]
    [InlineData(1, GameState.Map, 1, false)]
    [InlineData(2, GameState.Map, 2, true)]
    public void Next_after_the_last_shipped_level_goes_back_to_the_map(int levels, GameState state, int openLevel, bool startPopup)
    {
        var game = Won(levels);
        var menu = CanvasGlobalMenu.Instance!;

        InitScript.Instance!.NextLevelBtn();
        game.Host.RunFor(1.5);

        Assert.Equal((state, openLevel), (game.Level.gameStatus, game.Store.GetInt("OpenLevel")));
        Assert.False(menu.menuComplete!.ActiveSelf);
        Assert.Equal(startPopup, menu.menuPlay!.ActiveSelf);
        Assert.False(InitScript.loadingmenu);
    }

    [Fact]
    public void Play_again_opens_the_start_popup_of_the_same_level_and_back_to_map_opens_none()
    {
        var game = Won(2);
        var menu = CanvasGlobalMenu.Instance!;

        InitScript.Instance!.PlayAgainBtn();
        game.Host.RunFor(1.5);
        Assert.True(menu.menuPlay!.ActiveSelf);
        Assert.Equal(1, game.Store.GetInt("OpenLevel"));

        // Closes the popup left by the replay and wins again, so the final check can tell that the
        // map button opened nothing itself.
        menu.menuPlay.SetActive(false);
        game.Level.gameStatus = GameState.Win;
        InitScript.Instance.MapButton("Win");
        game.Host.RunFor(1);
        Assert.Equal(GameState.Map, game.Level.gameStatus);
        Assert.False(menu.menuComplete!.ActiveSelf || menu.menuPlay.ActiveSelf);
        Assert.True(InitScript.mapScrolling);
    }

    /// <summary>
    /// Level 4 opens the first prompt and level 3 does not; being offline blocks it. Once the first
    /// has been shown, 4 new wins are too few and 5 are enough, unless one was already shown today.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 0, 0, 0, true)]
    [InlineData(true, 3, 0, 0, 0, false)]
    [InlineData(false, 4, 0, 0, 0, false)]
    [InlineData(true, 9, 1, 0, 4, false)]
    [InlineData(true, 9, 1, 0, 5, true)]
    [InlineData(true, 9, 1, 1, 5, false)]
    public void The_rate_prompt_opens_after_level_three_then_every_five_new_wins_once_a_day(
        bool online, int openLevel, int initialShown, int shownToday, int newWins, bool opens)
    {
        var game = new ProfileWorld(online: online);
        game.Store.SetInt("OpenLevel", openLevel);
        game.Store.SetInt("Initial_Rate_Appear", initialShown);
        game.Store.SetInt("RateUsAvailableToday", shownToday);
        // This counter is static and outlives a test, so each row sets its own value.
        InitScript.rateIncrementer = newWins;

        game.Profile.RateInitialize();
        game.Wait(0.3);

        Assert.Equal(opens, game.Menu.rate!.ActiveSelf);
        Assert.Equal(opens, game.Profile.rateUsShown);
        // Despite its name, 1 in this key means today's prompt has been used: opening sets it, and
        // a 1 from before stays.
        Assert.Equal(opens || shownToday == 1 ? 1 : 0, game.Store.GetInt("RateUsAvailableToday"));
    }
}
