using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>The pieces the menus are laid out from: popups with their panel, round icon buttons, translated labels.</summary>
public static class MenuParts
{
    public static readonly Rgba Shade = Rgba.Hex("#1E1A2E", 0.55f);
    public static readonly Rgba TitleOutline = Rgba.Hex("#4A2F96");

    /// <summary>A hidden popup of the global canvas: a shade over the screen and its panel "Image", which grows in.</summary>
    public static (SceneObject Popup, SceneObject Panel) Popup(World world, SceneObject menus, string name, Vector2 size, int order)
    {
        var popup = world.Create(name, menus);
        popup.SetActive(false);
        popup.AddComponent<AnimationManager>();
        UiParts.Image(world, popup, "Shade", "white", new Vector2(4000f, 4000f), Vector2.Zero, order - 1).color = Shade;
        var panel = UiParts.Image(world, popup, "Image", "panel", size, Vector2.Zero, order).gameObject;
        popup.AddComponent(new PopupPanel { panel = panel });
        return (popup, panel);
    }

    /// <summary>A label showing <paramref name="term"/> in the current language, again whenever the language changes.</summary>
    public static TextLabel Text(World world, SceneObject parent, string name, string term, float size, Vector2 at, Rgba color, int order, bool bold = false)
    {
        var label = UiParts.Label(world, parent, name, Localization.Get(term), size, at, color, order, bold);
        label.gameObject.AddComponent(new Localize { term = term });
        return label;
    }

    /// <summary>A round button with an icon; <paramref name="colour"/> is green, orange, blue, grey or white.</summary>
    public static UiButton IconButton(World world, SceneObject parent, string name, string icon, string colour, Vector2 at, float size, int order, Action onClick, string? handler = null)
    {
        var face = UiParts.Image(world, parent, name, "button/round/" + colour, new Vector2(size, size), at, order);
        UiParts.Image(world, face.gameObject, "Icon", icon, new Vector2(size * 0.58f, size * 0.58f), new Vector2(0f, size * 0.03f), order + 1);
        return face.gameObject.AddComponent(new UiButton { size = face.size, onClick = onClick, handler = handler ?? name });
    }

    /// <summary>A pill button whose caption is translated.</summary>
    public static UiButton Button(World world, SceneObject parent, string name, string term, string colour, Vector2 at, int order, Action onClick, float width = 480f, string? handler = null)
    {
        var button = UiParts.Button(world, parent, name, Localization.Get(term), colour, at, order, onClick, width, handler);
        button.gameObject.Find("Label")!.AddComponent(new Localize { term = term });
        return button;
    }
}
