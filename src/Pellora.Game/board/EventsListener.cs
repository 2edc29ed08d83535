/*
 * Turns the level controller's static lifecycle events into analytics screen names, and switches
 * map scrolling along with the map and the play menu. Handlers are attached while the component is
 * enabled and detached when it is disabled.
 */
using System.Globalization;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.profile;

namespace Pellora.Game.board;

/// <summary>Reports screen changes for the level controller's lifecycle events while enabled.</summary>
public sealed class EventsListener : Component
{
    /// <summary>
    /// The events are static and would keep this component referenced, so each subscription here
    /// needs its match in OnDisable; a missing one would report screens twice after the next
    /// enable.
    /// </summary>
    protected override void OnEnable()
    {
        LevelManager.OnMapState += OnMapState;
        LevelManager.OnEnterGame += OnEnterGame;
        LevelManager.OnLevelLoaded += OnLevelLoaded;
        LevelManager.OnMenuPlay += OnMenuPlay;
        LevelManager.OnMenuComplete += OnMenuComplete;
        LevelManager.OnStartPlay += OnStartPlay;
        LevelManager.OnWin += OnWin;
        LevelManager.OnLose += OnLose;
    }

    protected override void OnDisable()
    {
        LevelManager.OnMapState -= OnMapState;
        LevelManager.OnEnterGame -= OnEnterGame;
        LevelManager.OnLevelLoaded -= OnLevelLoaded;
        LevelManager.OnMenuPlay -= OnMenuPlay;
        LevelManager.OnMenuComplete -= OnMenuComplete;
        LevelManager.OnStartPlay -= OnStartPlay;
        LevelManager.OnWin -= OnWin;
        LevelManager.OnLose -= OnLose;
    }

    /// <summary>
    /// Read when the event fires, so level 12 gives "Level - 12 Playing"; without a level
    /// controller the number is 0.
    /// </summary>
    private static string LevelName => (LevelManager.Instance?.currentLevel ?? 0).ToString(CultureInfo.InvariantCulture);

    private void OnMapState()
    {
        AnalyticsU.changeScreen("Garden Map");
        SetMapScrolling(true);
    }

    private void OnEnterGame() => AnalyticsU.changeScreen("Level - " + LevelName + " Playing");

    private void OnMenuPlay()
    {
        AnalyticsU.changeScreen("Menu Play");
        SetMapScrolling(false);
    }

    private void OnWin() => AnalyticsU.changeScreen("Level - " + LevelName + " Completed");

    private void OnLose() => AnalyticsU.changeScreen("Level - " + LevelName + " Failed");

    private void OnLevelLoaded()
    {
    }

    private void OnMenuComplete()
    {
    }

    private void OnStartPlay()
    {
    }

    /// <summary>
    /// Only the map and play menu handlers call this; the value holds through the other events.
    /// </summary>
    private static void SetMapScrolling(bool value) => InitScript.mapScrolling = value;
}
