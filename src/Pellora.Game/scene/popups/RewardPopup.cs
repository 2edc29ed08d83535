using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.scene.popups;

/// <summary>
/// "Reward": what a watched video paid, the gem or the heart "Image/Icon" in a burst of rays with
/// the amount "Image/Amount" under it, fireworks around it, the claim, and under it a video for more gems.
/// </summary>
public static class RewardPopup
{
    // Strong colours: the sparks burst over the light panel, where pale ones would vanish.
    private static readonly Rgba[] Sparks = [Rgba.Hex("#FF4F8B"), Rgba.Hex("#8E5CFF"), Rgba.Hex("#2FA8FF"), Rgba.Hex("#FF9F1C"), Rgba.Hex("#2FCB6A")];

    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "Reward", "Your reward", new Vector2(860f, 1000f), closeButton: false);
        UiParts.Image(world, p.Image, "Burst", "gift/burst", new Vector2(540f, 540f), new Vector2(0f, 150f), PopupLook.DecorOrder).color = Rgba.Hex("#FFD35A", 0.55f);
        UiParts.Image(world, p.Image, "Glow", "glow", new Vector2(380f, 380f), new Vector2(0f, 150f), PopupLook.DecorOrder).color = Rgba.Hex("#FFE8A0", 0.8f);
        PopupLook.Icon(p, p.Image, "Icon", "icon/gem", 250f, new Vector2(0f, 160f));
        var amount = PopupLook.Text(p, p.Image, "Amount", "", 110f, new Vector2(0f, -40f), PopupLook.Ink, bold: true);
        amount.outlineColor = Rgba.White;
        PopupLook.Button(p, p.Image, "Claim", "Claim", "green", new Vector2(0f, -200f), p.Manager.CloseMenu, 560f, "CloseMenu");
        PopupLook.VideoButton(p, "Free gems", new Vector2(0f, -360f), 560f);
        // Bigger and above the buttons: the panel is small and the bursts are its whole celebration.
        p.Manager.fireworkEffect = PopupFireworks.Of(Sparks, count: 40, size: 40f, order: PopupLook.ContentOrder + 4);
        return p.Root;
    }
}
