/*
 * Builds the offer on the shared popup frame, with the message in the panel and both buttons
 * directly under the root, so their paths are "Buy" and "Video" without "Image/".
 */
using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Game.scene.popups;

/// <summary>"PreFailed", the offer just before a loss: go on for gems or a video.</summary>
public static class PreFailedPopup
{
    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "PreFailed", "Almost there!", new Vector2(860f, 760f));
        PopupLook.Body(p, p.Image, "Message", "A few more moves could do it.", new Vector2(0f, 160f));
        PopupLook.PriceButton(p, p.Root, "Buy", "Continue", new Vector2(0f, 0f), p.Manager.BuyFailed, 600f, "BuyFailed");
        var video = PopupLook.Button(p, p.Root, "Video", "Watch a video", "blue", new Vector2(0f, -170f), p.Manager.ShowAds, 600f, "ShowAds");
        // Starts hidden, so only the gem button shows until the video button is switched on.
        video.gameObject.SetActive(false);
        return p.Root;
    }
}
