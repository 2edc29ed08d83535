using Pellora.Engine.Platform;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.monetisation;

/// <summary>
/// The map's video button: one of the styles the remote configuration picks, shown only while a
/// video for the map can really be watched, so a press never meets "no ad".
/// </summary>
public sealed class MapAdButtons : Component
{
    private bool shown;
    private int shownStyle;

    /// <summary>The button stands on a map the player can see and scroll, under no popup; each time it comes into view counts as an offer.</summary>
    private bool inView;

    protected override void Start() => CanvasGlobalMenu.DisableAdbuttons(CanvasGlobalMenu.Instance?.mapAdButton ?? []);

    protected override void Update()
    {
        if (CanvasGlobalMenu.Instance is not { } menus)
        {
            return;
        }

        var ready = World.Services.Reachability.internetReachability != NetworkReachability.NotReachable
            && RemoteConfigData.isAdsEnabled
            && GoogleMediationController.Instance?.CheckMenu_Rv_Reaedy("MapPage") == true;
        var seen = ready && InitScript.mapScrolling && LevelManager.Instance?.gameStatus == GameState.Map && AnimationManager.Top() is null;
        if (seen && !inView)
        {
            GameAnalytics.RewardedAvailable(nameof(menuPlacementType.map));
        }

        inView = seen;
        var style = RemoteConfigData.map_Ad_iconIndex;
        if (ready == shown && style == shownStyle)
        {
            return;
        }

        shown = ready;
        shownStyle = style;
        CanvasGlobalMenu.DisableAdbuttons(menus.mapAdButton);
        if (ready)
        {
            menus.ActivateMapAdButton(style);
        }
    }
}
