using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.scene.popups;

/// <summary>
/// "Reward": what a watched video paid, the gem or the heart "Image/Icon" in a burst of rays with
/// the amount "Image/Amount" under it, fireworks around it, the claim, and a video for more gems.
/// </summary>
public static class RewardPopup
{
    private static readonly Rgba[] Sparks = [Rgba.Hex("#FFD23F"), Rgba.Hex("#4CC3FF"), Rgba.Hex("#FF5C8A"), Rgba.Hex("#7CE07A")];

    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "Reward", "Your reward", new Vector2(860f, 1000f), closeButton: false);
        UiParts.Image(world, p.Image, "Burst", "gift/burst", new Vector2(540f, 540f), new Vector2(0f, 150f), PopupLook.DecorOrder).color = Rgba.Hex("#FFD35A", 0.55f);
        UiParts.Image(world, p.Image, "Glow", "glow", new Vector2(380f, 380f), new Vector2(0f, 150f), PopupLook.DecorOrder).color = Rgba.Hex("#FFE8A0", 0.8f);
        PopupLook.Icon(p, p.Image, "Icon", "icon/gem", 250f, new Vector2(0f, 160f));
        var amount = PopupLook.Text(p, p.Image, "Amount", "", 110f, new Vector2(0f, -40f), PopupLook.Ink, bold: true);
        amount.outlineColor = Rgba.White;
        PopupLook.VideoButton(p, "Free gems", new Vector2(0f, -200f), 560f);
        PopupLook.Button(p, p.Image, "Claim", "Claim", "green", new Vector2(0f, -365f), p.Manager.CloseMenu, 560f, "CloseMenu");
        p.Manager.fireworkEffect = PopupFireworks.Of(Sparks);
        return p.Root;
    }
}
