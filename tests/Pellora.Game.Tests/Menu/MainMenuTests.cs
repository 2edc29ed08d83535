/*
 * Drives the main menu through real taps and back key presses and checks which popup opens,
 * whether the map scrolls and what is saved. Each test starts a MenuGame, usually runs it to the
 * settled main menu, and only then sets up offers, because the singletons and saved counters they
 * change come from that start. The version popup is the exception: its saved values must be in the
 * store before the game is built. Offers and remote settings live in static fields, which Dispose
 * clears after each test.
 */
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.monetisation;
using Pellora.Game.profile;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Menu;

public sealed class MainMenuTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so the store and
    /// remote settings one case put in static fields do not reach the next.
    /// </summary>
    public void Dispose()
    {
        InAppsIntegration.THIS = null;
        RemoteConfigData.Reset();
    }

    [Fact]
    public void PlayUncoversTheMapAndLetsItScroll()
    {
        using var game = new MenuGame().ToMainMenu();
        // Without this, Play would open the daily reward and the map would not be uncovered.
        NoDailyRewardDue(game);
        Assert.False(InitScript.mapScrolling);
        // The menu has its own settings button: the map's bar, with a second one, waits behind it.
        var bar = game.World.Find("GUIEvents")!.Find("TopBar")!;
        // The bar's children are checked rather than the bar itself, since it is the chips that
        // are hidden behind the menu.
        Assert.DoesNotContain(bar.Children, chip => chip.ActiveSelf);

        game.Tap(game.Button("MainMenu/Play"));

        Assert.False(game.Popup(MainMenuScript.Menu).ActiveSelf);
        Assert.True(InitScript.mapScrolling);
        Assert.Equal("Show_White Map", AnalyticsU.currentScreen);
        Assert.True(bar.ActiveSelf);
        Assert.All(bar.Children, chip => Assert.True(chip.ActiveSelf));
    }

    // The launch counter as the profile leaves it at each start, with sp_mapFreq 2: the first launch
    // (1) offers nothing, the second (2) opens the pack and starts the count again, so the fourth
    // opens it again; once opened since this launch, it waits for the next.
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 0, true)]
    [InlineData(3, 0, true)]
    [InlineData(2, 1, false)]
    public void ThePlayButtonOffersTheSpecialPackEverySoManyLaunches(int launches, int openedSinceLaunch, bool offered)
    {
        using var game = new MenuGame(online: true).ToMainMenu();
        // Has to follow ToMainMenu: starting the game moves the launch counter, and the values
        // written here must be the ones Play reads.
        DueSpecialPack(game, launches, openedSinceLaunch);
        var pack = Extra(game, "SpecialPack");
        game.Menus.SpecialBonusPack = pack;

        game.Tap(game.Button("MainMenu/Play"));

        Assert.Equal(offered, pack.ActiveSelf);
        // Opening the pack resets the count, so 3 launches against a frequency of 2 end at 0. With
        // 1 launch, or a pack already opened since this launch, the count is left as it was.
        Assert.Equal(offered ? 0 : launches, game.Store.GetInt("SpecialPackMapFreq"));
        Assert.Equal(offered ? 1 : openedSinceLaunch, game.Store.GetInt("SpecialPackOpenMap"));
        // An open pack holds the map still; with no offer, scrolling starts at once.
        Assert.Equal(!offered, InitScript.mapScrolling);
    }

    [Fact]
    public void WhenTheSpecialPackAndTheRemoteRewardAreBothDueOnlyThePackOpens()
    {
        using var game = new MenuGame(online: true).ToMainMenu();
        DueSpecialPack(game, 2, 0);
        RemoteConfigData.spReward_active = true;
        game.Menus.SpecialBonusPack = Extra(game, "SpecialPack");
        game.Menus.RemoteReward = Extra(game, "RemoteReward");

        game.Tap(game.Button("MainMenu/Play"));

        Assert.True(game.Menus.SpecialBonusPack.ActiveSelf);
        Assert.False(game.Menus.RemoteReward.ActiveSelf);
        // Being passed over does not mark the reward as collected.
        Assert.Equal(0, game.Store.GetInt("Sp_RemoteRewardCollected"));
    }

    [Fact]
    public void WithoutAConnectionTheSpecialPackWaits()
    {
        using var game = new MenuGame(online: false).ToMainMenu();
        DueSpecialPack(game, 2, 0);
        var pack = Extra(game, "SpecialPack");
        game.Menus.SpecialBonusPack = pack;

        game.Tap(game.Button("MainMenu/Play"));

        Assert.False(pack.ActiveSelf);
        // The count stays at 2 rather than starting again, so the pack is still due when a
        // connection is back.
        Assert.Equal(2, game.Store.GetInt("SpecialPackMapFreq"));
    }

    [Fact]
    public void TheBackKeyTogglesTheQuitPopupAndYesEndsTheGame()
    {
        using var game = new MenuGame().ToMainMenu();
        var quit = game.Popup("QuitGame");

        game.Back();
        Assert.True(quit.ActiveSelf);
        game.Back();
        // Closing takes some time, so the popup is checked only after half a second; opening shows
        // within the two frames that Back steps.
        game.Host.RunFor(0.5);
        Assert.False(quit.ActiveSelf);
        // Opening and closing the popup must not ask the world to quit; only the Yes button below
        // does.
        Assert.False(game.World.QuitRequested);

        game.Back();
        Assert.True(quit.ActiveSelf);
        game.Host.RunFor(0.5);
        game.Tap(game.Button("QuitGame/Image/Yes"));
        Assert.True(game.World.QuitRequested);
    }

    [Fact]
    public void TheBackKeyClosesSettingsOpenedFromTheMenuWithoutAskingToQuit()
    {
        using var game = new MenuGame().ToMainMenu();
        game.Tap(game.Button("MainMenu/Settings"));
        game.Host.RunFor(0.5);
        var settings = game.Popup("Settings");
        Assert.True(settings.ActiveSelf);

        game.Back();
        game.Host.RunFor(0.5);

        Assert.False(settings.ActiveSelf);
        // One press must be used up by the settings popup and not also reach the menu, which would
        // answer it with the quit popup.
        Assert.False(game.Popup("QuitGame").ActiveSelf);
        Assert.True(game.Popup(MainMenuScript.Menu).ActiveSelf);
    }

    [Fact]
    public void ButtonsUnderAnOpenPopupDoNotAnswerATap()
    {
        using var game = new MenuGame().ToMainMenu();
        game.Tap(game.Button("MainMenu/Settings"));
        game.Host.RunFor(0.5);

        // Play lies under the settings panel; the top bar's lives chip under its shade.
        game.Tap(game.Button("MainMenu/Play"));
        game.Tap(game.World.Find("GUIEvents")!.Find("TopBar/LifeBar")!.GetComponent<UiButton>()!);

        Assert.True(game.Popup(MainMenuScript.Menu).ActiveSelf);
        // The exact list of active children also catches any other popup that the two taps might
        // have opened.
        Assert.Equal(["MainMenu", "Settings"], game.Menus.gameObject.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToArray());

        // The same Play tap works once settings is closed, which shows that the popup blocked it
        // earlier and not a wrong position.
        game.Tap(game.Button("Settings/Image/Close"));
        game.Host.RunFor(0.5);
        game.Tap(game.Button("MainMenu/Play"));
        Assert.False(game.Popup(MainMenuScript.Menu).ActiveSelf);
    }

    [Fact]
    public void OnTheMapTheBackKeyBringsTheMainMenuBack()
    {
        using var game = new MenuGame().ToMainMenu();
        NoDailyRewardDue(game);
        game.Tap(game.Button("MainMenu/Play"));

        game.Back();

        Assert.True(game.Popup(MainMenuScript.Menu).ActiveSelf);
        Assert.False(game.Popup("QuitGame").ActiveSelf);
    }

    /// <summary>
    /// The cases are a fresh install, a player still on level 1, a returning player who last saw
    /// "1.0", and a returning player who already saw this version. Only the third is greeted, which
    /// relies on the current version not being "1.0".
    /// </summary>
    [Theory]
    [InlineData(false, 0, "1.0", false)]
    [InlineData(true, 1, "1.0", false)]
    [InlineData(true, 5, "1.0", true)]
    [InlineData(true, 5, null, false)]
    public void TheVersionPopupGreetsOnlyReturningPlayersAfterAnUpdate(bool stored, int level, string? seen, bool shown)
    {
        // null stands for the version being played, which attributes cannot name.
        seen ??= VersionDetails.AppVersion;
        // Filled before the game is built, because the stored level and version are what the
        // launch compares.
        var store = new Engine.Storage.MemorySettingsStore();
        if (stored)
        {
            store.SetInt("CurrentUnlockedLevel", level);
            store.SetString("VersionValue", seen);
        }

        using var game = new MenuGame(store: store).ToMainMenu();

        Assert.Equal(shown, game.Popup("Version").ActiveSelf);
        // The current version is saved in each case, greeted or not, so the same update is not
        // announced again at the next launch.
        Assert.Equal(VersionDetails.AppVersion, store.GetString("VersionValue"));

        // While it is up the back key does not ask to quit.
        game.Back();
        Assert.Equal(!shown, game.Popup("QuitGame").ActiveSelf);
    }

    /// <summary>
    /// Meets the conditions for the pack apart from the connection, which the caller chooses when
    /// building the game, and the launch numbers, which the caller passes in. InitScript.Instance
    /// must already exist, so the game has to be started first.
    /// </summary>
    private static void DueSpecialPack(MenuGame game, int launches, int openedSinceLaunch)
    {
        RemoteConfigData.sp_mapFreq = 2;
        RemoteConfigData.sp1_active = true;
        InAppsIntegration.THIS = new InAppsIntegration { store = new ReadyStore() };
        InitScript.Instance!.mypacks[0].maxCount = 1;
        game.Store.SetInt("SpecialPackMapFreq", launches);
        game.Store.SetInt("SpecialPackOpenMap", openedSinceLaunch);
        // The daily reward would otherwise open on Play and hide whether the pack was offered.
        NoDailyRewardDue(game);
    }

    /// <summary>A new install has its first daily reward due, which Play would open in place of the map.</summary>
    private static void NoDailyRewardDue(MenuGame game) => game.Store.SetInt("DailyRewardOpen", 0);

    /// <summary>A stand-in popup for offers built elsewhere; the test only sees whether it opens.</summary>
    private static SceneObject Extra(MenuGame game, string name)
    {
        // Placed under the menus' object like the real popups, and switched off at once, so
        // finding it active later means the game opened it.
        var popup = game.World.Create(name, game.Menus.gameObject);
        popup.SetActive(false);
        return popup;
    }
}
