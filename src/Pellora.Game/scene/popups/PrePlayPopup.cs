/*
 * Assembles the banner by hand instead of on the shared popup frame, under the level canvas. The
 * root is switched off before anything is added and is returned that way, so whoever shows the
 * banner has to activate it.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>"PrePlay", the banner over the board while the level is prepared: the goal to reach.</summary>
public static class PrePlayPopup
{
    public static SceneObject Build(World world, SceneObject levelCanvas)
    {
        var root = world.Create("PrePlay", levelCanvas);
        root.SetActive(false);
        root.AddComponent(new Canvas { sortingOrder = 5 });
        var banner = UiParts.Image(world, root, "Banner", "panel", new Vector2(900f, 420f), new Vector2(0f, 120f), PopupLook.PanelOrder).gameObject;
        var ribbon = UiParts.Image(world, banner, "Ribbon", "ribbon", new Vector2(620f, 140f), new Vector2(0f, 200f), PopupLook.DecorOrder);
        var title = UiParts.Label(world, ribbon.gameObject, "Title", Localization.Get("Get ready!"), 80f, new Vector2(0f, 6f), Rgba.White, PopupLook.ContentOrder + 1, bold: true);
        title.outlineColor = Rgba.Hex("#5A3FB0", 0.8f);
        // Left empty here. Whatever is placed under it is drawn one and a half times as large.
        var icons = world.Create("TargetIngr", banner);
        icons.LocalPosition = new Vector3(0f, 10f, 0f);
        icons.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        // Starts without text, which wraps at 800 to stay inside the 900 wide banner.
        UiParts.Label(world, banner, "ScoreTarget", "", 44f, new Vector2(0f, -140f), UiParts.SoftInk, PopupLook.ContentOrder + 1).maxWidth = 800f;

        root.AddComponent<PrePlayBanner>();
        root.AddComponent(new AnimationManager { openingLength = 1.2f, openSound = false });
        // The panel is the banner and not the root, which carries the canvas.
        root.AddComponent(new PopupPanel { panel = banner });
        return root;
    }
}
