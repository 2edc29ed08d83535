using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>The in-level interface canvas "Canvas" with its banners.</summary>
public static class LevelInterface
{
    public static (SceneObject Root, Canvas Canvas) Build(World world)
    {
        var root = world.Create("Canvas");
        var canvas = root.AddComponent(new Canvas { sortingOrder = 1 });

        var prePlay = Banner(world, root, "PrePlay", "Get ready!");
        prePlay.AddComponent<PrePlayBanner>();
        prePlay.SetActive(false);
        var complete = Banner(world, root, "PreCompleteBanner", "Level complete!");
        complete.SetActive(false);
        return (root, canvas);
    }

    private static SceneObject Banner(World world, SceneObject parent, string name, string title)
    {
        var banner = world.Create(name, parent);
        banner.LocalPosition = new Vector3(0f, 120f, 0f);
        var panel = banner.AddComponent<UiImage>();
        panel.sprite = "panel";
        panel.size = new Vector2(860f, 260f);
        panel.sortingOrder = 20;
        var text = world.Create("Title", banner);
        var label = text.AddComponent<TextLabel>();
        label.text = title;
        label.fontSize = 84f;
        label.bold = true;
        label.color = Rgba.Hex("#5B4A8B");
        label.sortingOrder = 21;
        return banner;
    }
}
