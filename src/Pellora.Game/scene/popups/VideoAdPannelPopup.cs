/*
 * Assembles the video offer from shared popup pieces: an inset picture, a message and a button. It
 * attaches no component of its own, so what a press does is decided in PopupLook.VideoButton.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.scene.popups;

/// <summary>"VideoAdPannel": the offer of free gems for a video, made as the gem shop closes with nothing bought.</summary>
public static class VideoAdPannelPopup
{
    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "VideoAdPannel", "Free gems", new Vector2(860f, 940f));
        var offer = PopupLook.Inset(p, p.Image, "Offer", new Vector2(620f, 360f), new Vector2(0f, 170f)).gameObject;
        UiParts.Image(world, offer, "Glow", "glow", new Vector2(360f, 360f), new Vector2(-40f, 10f), PopupLook.DecorOrder).color = Rgba.Hex("#FFE8A0", 0.7f);
        PopupLook.Icon(p, offer, "Gem", "icon/gem", 230f, new Vector2(-40f, 10f));
        // Glow and gem share the centre (-40, 10); the badge is 160 right of and 90 below it, so
        // it overlaps the gem's lower right corner. Its icon is its child and moves with it.
        var badge = UiParts.Image(world, offer, "Badge", "round/blue", new Vector2(140f, 140f), new Vector2(120f, -80f), PopupLook.ContentOrder + 2).gameObject;
        UiParts.Image(world, badge, "Icon", "icon/video", new Vector2(80f, 80f), new Vector2(0f, 3f), PopupLook.ContentOrder + 3);
        PopupLook.Body(p, p.Image, "Message", "Watch a video for free gems", new Vector2(0f, -70f), 48f);
        PopupLook.VideoButton(p, "Watch a video", new Vector2(0f, -250f), 620f);
        return p.Root;
    }
}
