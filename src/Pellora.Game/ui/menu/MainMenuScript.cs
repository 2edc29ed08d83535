using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.profile;

namespace Pellora.Game.ui;

/// <summary>
/// The main menu over the map: the back key asks before quitting, and Play uncovers the map with
/// at most one offer in front of it.
/// </summary>
public sealed partial class MainMenuScript : Component
{
    public const string Menu = "MainMenu";

    public static MainMenuScript? Instance;

    public SceneObject? quitGame;

    /// <summary>The title group, moved down on squat screens by the level controller's camera table.</summary>
    public SceneObject? titleSet;

    private static int UnlockedLevel => InitScript.Instance?.userLevel ?? 1;

    /// <summary>"Yes" on the quit popup: on the desktop the game ends, as leaving an app does on a phone.</summary>
    public void QuitYes()
    {
        ClosePopup(quitGame);
        GameAnalytics.ButtonTracks("QuitGame", "Yes", UnlockedLevel);
        World.Quit();
    }

    public void QuitNo()
    {
        ClosePopup(quitGame);
        GameAnalytics.ButtonTracks("QuitGame", "Close", UnlockedLevel);
    }

    protected override void Awake()
    {
        Instance = this;
        quitGame ??= World.Find("CanvasGlobal")?.Find("QuitGame");
        if (!World.Store.HasKey("DailyRewardOpen"))
        {
            World.Store.SetInt("DailyRewardOpen", 1);
        }
    }

    protected override void OnEnable() => InitScript.mapScrolling = false;

    protected override void Start()
    {
        if (LevelManager.Instance is { } level)
        {
            level.gameStatus = GameState.Map;
        }

        // Entering the map lets it scroll, but not under the menu.
        InitScript.mapScrolling = false;
        AnalyticsU.changeScreen("Main Menu");
    }

    protected override void Update()
    {
        if (!World.Input.BackKeyDown || VersionDetails.versionMenuEnabled || InitScript.loadingmenu
            || CanvasGlobalMenu.Instance?.facebookInfo is { ActiveSelf: true } || quitGame is null || OtherPopupShown())
        {
            return;
        }

        if (quitGame.ActiveSelf)
        {
            QuitNo();
            return;
        }

        quitGame.SetActive(true);
        GameAnalytics.ButtonTracks(Menu, "Quit", UnlockedLevel);
    }

    // A popup opened from the menu (settings, the shops) takes the back key itself; quitting waits until it is closed.
    private bool OtherPopupShown() =>
        CanvasGlobalMenu.Instance?.gameObject.Children.Any(popup => popup != quitGame && popup.ActiveSelf && popup.GetComponent<AnimationManager>() is not null) == true;

    private static void ClosePopup(SceneObject? popup)
    {
        if (popup?.GetComponent<PopupPanel>() is { } panel)
        {
            panel.Close();
        }
        else
        {
            popup?.SetActive(false);
        }
    }
}
