using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>What lies over every popup: the loading screen between levels and the short toast messages.</summary>
public static class OverlayLayers
{
    /// <summary>The loading screen "Loading" with its picture "Image", shown while one level gives way to the next.</summary>
    public static SceneObject Loading(World world, SceneObject menus)
    {
        var root = world.Create("Loading", menus);
        root.SetActive(false);
        root.AddComponent(new Canvas { sortingOrder = 900 });
        UiParts.Image(world, root, "Shade", "white", new Vector2(4000f, 4000f), Vector2.Zero, 0).color = Rgba.Hex("#4B3A8C");
        var image = UiParts.Image(world, root, "Image", "panel", new Vector2(560f, 240f), Vector2.Zero, 1).gameObject;
        UiParts.Label(world, image, "Label", Localization.Get("Loading..."), 64f, Vector2.Zero, UiParts.Ink, 2, bold: true);
        return root;
    }

    public static void Toasts(World world)
    {
        var root = world.Create("Toasts");
        root.AddComponent(new Canvas { sortingOrder = 1000 });
        var bubble = UiParts.Image(world, root, "Bubble", "button/grey", new Vector2(820f, 130f), new Vector2(0f, -640f), 0).gameObject;
        var label = UiParts.Label(world, bubble, "Text", "", 44f, new Vector2(0f, 4f), Rgba.White, 1, bold: true);
        label.maxWidth = 760f;
        bubble.SetActive(false);
        root.AddComponent(new ToastMessage { bubble = bubble, label = label });
        root.AddComponent(new SaveNotice());
    }
}
