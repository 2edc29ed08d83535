using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.monetisation;

namespace Pellora.Game.scene.popups;

/// <summary>
/// "rewardInit", the continue offer: a ring that empties around the seconds left before its video
/// starts by itself, a line saying so, the offer's line, and a plain button to say no.
/// </summary>
public static class ContinueOfferPopup
{
    /// <summary>The ring's beads: close enough to overlap into one band, so each end of the arc is round.</summary>
    private const int Beads = 144;

    private const float RingRadius = 166f;
    private const float RingWidth = 36f;

    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "rewardInit", "Don't give up!", new Vector2(900f, 1040f), closeButton: false);
        var offer = p.Root.AddComponent<RewardInitPopup>();
        p.Root.AddComponent<DisableBannerAd>();
        var ring = world.Create("Ring", p.Image);
        ring.LocalPosition = new Vector3(0f, 150f, 0f);
        PopupLook.Icon(p, ring, "Track", "ring", 360f, Vector2.Zero).color = PopupLook.Tile;
        var timer = world.Create("Timer", ring);
        for (var i = 0; i < Beads; i++)
        {
            // Clockwise from the top, the way a clock's hand runs the seconds down.
            var angle = MathF.PI / 2f - (MathF.Tau * i / Beads);
            PopupLook.Icon(p, timer, "Bead", "circle", RingWidth, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * RingRadius).color = PopupLook.Gold;
        }

        PopupLook.Icon(p, ring, "Video", "icon/video", 110f, new Vector2(0f, 60f)).color = Rgba.Hex("#4CA9F0");
        PopupLook.Text(p, ring, "Count", "5", 96f, new Vector2(0f, -50f), PopupLook.Ink, bold: true);
        var desc = PopupLook.Text(p, p.Image, "Desc", "", 48f, new Vector2(0f, -100f), PopupLook.Ink, bold: true);
        desc.maxWidth = 760f;
        PopupLook.Body(p, p.Image, "Starts", "", new Vector2(0f, -190f), 42f);
        PopupLook.Button(p, p.Image, "Close", "No, thanks", "grey", new Vector2(0f, -350f), offer.Close, 560f, "Close");
        return p.Root;
    }
}
