using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.play;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>"MenuPlay", a level's start popup: its number, its goals, two booster slots and Play.</summary>
public static class MenuPlayPopup
{
    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "MenuPlay", "Level", new Vector2(900f, 1120f));
        var goals = PopupLook.Inset(p, p.Image, "TargetIngr", new Vector2(760f, 360f), new Vector2(0f, 190f)).gameObject;
        PopupLook.Body(p, goals, "Caption", "Goal", new Vector2(0f, 130f), 40f);
        var icons = world.Create("TargetIngr", goals);
        icons.LocalPosition = new Vector3(0f, 10f, 0f);
        icons.LocalScale = new Vector3(1.7f, 1.7f, 1f);
        PopupLook.Body(p, goals, "Description", "", new Vector2(0f, -125f), 40f);

        // The two boosters chosen before a level: striped dots and the colour mix.
        BoostType[] slots = [BoostType.Stripes, BoostType.Colorful_bomb];
        for (var k = 1; k <= slots.Length; k++)
        {
            var slot = world.Create("Boost" + k, p.Image);
            slot.LocalPosition = new Vector3((k - 1.5f) * 300f, -140f, 0f);
            BoosterSlots.Build(world, slot, slots[k - 1]);
        }

        PopupLook.Button(p, p.Image, "Play", "Play", "green", new Vector2(0f, -400f), p.Manager.Play, 560f);
        RemoveAdsButton(p);
        return p.Root;
    }

    /// <summary>"RemoveAds" at the corner facing the close button: a crossed-out video, shown after an interstitial.</summary>
    private static void RemoveAdsButton(PopupParts p)
    {
        var size = p.Image.GetComponent<UiImage>()!.size;
        var button = PopupLook.IconButton(p, p.Image, "RemoveAds", "orange", "icon/video", new Vector2(-size.X / 2f + 40f, size.Y / 2f - 40f), 130f, () => p.Manager.RemoveAds("MenuPlay"), "RemoveAds");
        PopupLook.Icon(p, button.gameObject, "Off", "icon/off", 130f, Vector2.Zero);
        button.gameObject.SetActive(false);
    }
}
