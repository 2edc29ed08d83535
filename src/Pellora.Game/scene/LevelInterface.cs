using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>The in-level interface canvas "Canvas" with its banners.</summary>
public static class LevelInterface
{
    /// <summary>Above the board effects' layer (5), under the popups (10 and up).</summary>
    public const int BannerOrder = 6;

    public static (SceneObject Root, Canvas Canvas) Build(World world)
    {
        var root = world.Create("Canvas");
        // The level's interface frames the board, which the banner never covers: it keeps the whole screen with it.
        var canvas = root.AddComponent(new Canvas { sortingOrder = 1, keepsToSafeArea = false });

        Banner(world, root, "PreCompleteBanner", "Level complete!").SetActive(false);
        return (root, canvas);
    }

    private static SceneObject Banner(World world, SceneObject parent, string name, string title)
    {
        var banner = UiParts.Image(world, parent, name, "panel", new Vector2(860f, 260f), new Vector2(0f, 120f), 20).gameObject;
        // A layer of its own above the board's score points and flying stars, which are still in the air as it shows.
        banner.AddComponent(new Canvas { sortingOrder = BannerOrder, keepsToSafeArea = false });
        UiParts.Label(world, banner, "Title", title, 84f, Vector2.Zero, UiParts.Ink, 21, bold: true);
        return banner;
    }
}
