/*
 * Builds the hidden offline message, whose OK button runs the same CloseMenu as the corner button,
 * so both ways out behave alike and neither retries what failed.
 */
using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Game.scene.popups;

/// <summary>"NoNetwork", the message a purchase or a video gets without a connection.</summary>
public static class NoNetworkPopup
{
    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "NoNetwork", "NETWORK !", new Vector2(820f, 640f));
        PopupLook.Icon(p, p.Image, "icon", "icon/offline", 150f, new Vector2(0f, 110f));
        PopupLook.Body(p, p.Image, "Message", "No Internet Access", new Vector2(0f, -20f), 52f);
        PopupLook.Button(p, p.Image, "Ok", "OK", "blue", new Vector2(0f, -180f), p.Manager.CloseMenu, 360f, "CloseMenu");
        return p.Root;
    }
}
