/*
 * Builds the continue offer as a popup that starts hidden, and returns its root. The offer
 * component goes onto the root early because the close corner is bound to its Close method. The
 * ring's parts hang from one "Ring" object, so moving that object moves them all.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.monetisation;

namespace Pellora.Game.scene.popups;

/// <summary>"rewardInit", the continue offer: a video icon, a ring that fills for five seconds around its count, the offer's line and a close corner.</summary>
public static class ContinueOfferPopup
{
    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "rewardInit", "Don't give up!", new Vector2(900f, 960f), closeButton: false);
        var offer = p.Root.AddComponent<RewardInitPopup>();
        p.Root.AddComponent<DisableBannerAd>();
        // The popup is built without its stock corner button, which would run the manager's
        // CloseMenu; this one has the same look and place but runs offer.Close.
        PopupLook.CloseButton(p, "Close", "Close", offer.Close);
        var ring = world.Create("Ring", p.Image);
        ring.LocalPosition = new Vector3(0f, 90f, 0f);
        PopupLook.Icon(p, ring, "Track", "ring", 360f, Vector2.Zero).color = PopupLook.Tile;
        PopupLook.Icon(p, ring, "Timer", "ring", 360f, Vector2.Zero).color = PopupLook.Gold;
        PopupLook.Icon(p, ring, "Video", "icon/video", 110f, new Vector2(0f, 60f)).color = Rgba.Hex("#4CA9F0");
        PopupLook.Text(p, ring, "Count", "0", 96f, new Vector2(0f, -50f), PopupLook.Ink, bold: true);
        var desc = PopupLook.Text(p, p.Image, "Desc", "", 48f, new Vector2(0f, -240f), PopupLook.Ink, bold: true);
        desc.maxWidth = 760f;
        return p.Root;
    }
}
