using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>The pause popup "MenuPause" of the global canvas: a panel, its title and a Resume button.</summary>
public static class PausePopup
{
    public static void Build(World world, CanvasGlobalMenu menus)
    {
        var popup = world.Create("MenuPause", menus.gameObject);
        popup.SetActive(false);
        var behaviour = popup.AddComponent<PauseMenu>();
        var shade = world.Create("Shade", popup).AddComponent<UiImage>();
        shade.sprite = "white";
        shade.size = new Vector2(4000f, 4000f);
        shade.color = Rgba.Hex("#1E1A2E", 0.55f);
        shade.sortingOrder = 39;
        var panel = popup.AddComponent<UiImage>();
        panel.sprite = "panel";
        panel.size = new Vector2(860f, 620f);
        panel.sortingOrder = 40;

        var title = world.Create("Title", popup);
        title.LocalPosition = new Vector3(0f, 170f, 0f);
        var heading = title.AddComponent<TextLabel>();
        heading.text = "Paused";
        heading.fontSize = 96f;
        heading.bold = true;
        heading.color = Rgba.Hex("#5B4A8B");
        heading.sortingOrder = 41;

        var resume = world.Create("Resume", popup);
        resume.LocalPosition = new Vector3(0f, -110f, 0f);
        var face = resume.AddComponent<UiImage>();
        face.sprite = "button/green";
        face.size = new Vector2(520f, 160f);
        face.sortingOrder = 41;
        resume.AddComponent(new UiButton { size = face.size, onClick = behaviour.Resume });
        var label = world.Create("Label", resume);
        var text = label.AddComponent<TextLabel>();
        text.text = "Resume";
        text.fontSize = 68f;
        text.bold = true;
        text.color = Rgba.White;
        text.sortingOrder = 42;

        menus.menuPause = popup;
    }
}
