using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>The short message a player sees when a level cannot be read.</summary>
public static class ErrorPanel
{
    public static void Build(World world, LevelLauncher launcher)
    {
        var root = world.Create("LevelError");
        root.AddComponent(new Canvas { sortingOrder = 30 });
        var panel = world.Create("Panel", root);
        var image = panel.AddComponent<UiImage>();
        image.sprite = "panel";
        image.size = new Vector2(920f, 520f);
        var title = world.Create("Title", panel);
        title.LocalPosition = new Vector3(0f, 120f, 0f);
        var heading = title.AddComponent<TextLabel>();
        heading.text = "This level can't be played";
        heading.fontSize = 64f;
        heading.bold = true;
        heading.color = Rgba.Hex("#5B4A8B");
        heading.sortingOrder = 1;
        heading.maxWidth = 840f;
        var detail = world.Create("Detail", panel);
        detail.LocalPosition = new Vector3(0f, -40f, 0f);
        var text = detail.AddComponent<TextLabel>();
        text.fontSize = 36f;
        text.color = Rgba.Hex("#6E6780");
        text.sortingOrder = 1;
        text.maxWidth = 840f;
        launcher.errorPanel = root;
        launcher.errorText = text;
        root.SetActive(false);
    }
}
