using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>
/// The look every popup shares: a dimmed screen, a rounded panel "Image" with a ribbon title, a
/// round close button at its corner, pill buttons coloured by role (green go, orange buy, blue
/// neutral, grey close). Each popup draws on its own canvas, so the one opened last is on top.
/// </summary>
public static class PopupLook
{
    public const int ShadeOrder = 0;
    public const int PanelOrder = 1;
    public const int DecorOrder = 2;
    public const int ContentOrder = 3;

    public static readonly Rgba Ink = UiParts.Ink;
    public static readonly Rgba SoftInk = UiParts.SoftInk;
    public static readonly Rgba Gold = Rgba.Hex("#F29A1F");
    public static readonly Rgba Tile = Rgba.Hex("#E6DEFA");

    /// <summary>A hidden popup named <paramref name="name"/> under <paramref name="parent"/>, with its panel and title.</summary>
    public static PopupParts Popup(World world, SceneObject parent, string name, string title, Vector2 panel, bool closeButton = true)
    {
        var root = world.Create(name, parent);
        root.SetActive(false);
        root.AddComponent(new Canvas { sortingOrder = 20 });
        UiParts.Image(world, root, "Shade", "white", new Vector2(4000f, 4000f), Vector2.Zero, ShadeOrder).color = Rgba.Hex("#1E1A2E", 0.6f);
        var image = UiParts.Image(world, root, "Image", "panel", panel, Vector2.Zero, PanelOrder).gameObject;
        var manager = root.AddComponent<AnimationManager>();
        root.AddComponent(new PopupPanel { panel = image });
        var parts = new PopupParts(world, root, image, manager);

        var top = panel.Y / 2f;
        UiParts.Image(world, image, "Ribbon", "ribbon", new Vector2(Math.Min(panel.X - 80f, 700f), 150f), new Vector2(0f, top - 8f), DecorOrder);
        var caption = UiParts.Label(world, image, "Title", Localization.Get(title), 84f, new Vector2(0f, top - 2f), Rgba.White, ContentOrder + 1, bold: true);
        caption.outlineColor = Rgba.Hex("#5A3FB0", 0.8f);
        caption.maxWidth = Math.Min(panel.X - 200f, 600f);
        if (closeButton)
        {
            CloseButton(parts, "Close", "CloseMenu", parts.Manager.CloseMenu);
        }

        return parts;
    }

    /// <summary>The round grey button at the panel's top right corner.</summary>
    public static UiButton CloseButton(PopupParts parts, string name, string handler, Action onClick)
    {
        var size = parts.Image.GetComponent<UiImage>()!.size;
        return IconButton(parts, parts.Image, name, "grey", "icon/close", new Vector2(size.X / 2f - 40f, size.Y / 2f - 40f), 120f, onClick, handler);
    }

    /// <summary>A pill button with a translated caption: the handler runs through the popup's controller, which ignores presses while it closes.</summary>
    public static UiButton Button(PopupParts parts, SceneObject parent, string name, string caption, string colour, Vector2 at, Action onClick, float width = 480f, string? handler = null)
    {
        var button = Face(parts, parent, name, colour, at, new Vector2(width, 140f), onClick, handler);
        Text(parts, button.gameObject, "Label", Localization.Get(caption), 56f, Vector2.Zero, Rgba.White, bold: true).maxWidth = width - 60f;
        return button;
    }

    /// <summary>An orange buy button: a caption on the left, a gem and the price label "Price" on the right.</summary>
    public static UiButton PriceButton(PopupParts parts, SceneObject parent, string name, string caption, Vector2 at, Action onClick, float width = 560f, string? handler = null)
    {
        var button = Face(parts, parent, name, "orange", at, new Vector2(width, 140f), onClick, handler);
        var left = -width / 2f;
        var label = Text(parts, button.gameObject, "Label", Localization.Get(caption), 52f, new Vector2(left + (width - 200f) / 2f + 20f, 0f), Rgba.White, bold: true);
        label.maxWidth = width - 240f;
        Icon(parts, button.gameObject, "Gem", "icon/gem", 74f, new Vector2(width / 2f - 160f, 2f));
        Text(parts, button.gameObject, "Price", "", 56f, new Vector2(width / 2f - 78f, 0f), Rgba.White, bold: true);
        return button;
    }

    /// <summary>A round button showing an icon, for switches, the map and the close corner.</summary>
    public static UiButton IconButton(PopupParts parts, SceneObject parent, string name, string colour, string icon, Vector2 at, float size, Action onClick, string? handler = null)
    {
        var face = UiParts.Image(parts.World, parent, name, "round/" + colour, new Vector2(size, size), at, ContentOrder);
        Icon(parts, face.gameObject, "Icon", icon, size * 0.56f, new Vector2(0f, 3f));
        return face.gameObject.AddComponent(new UiButton { size = face.size, onClick = parts.Manager.Press(onClick), handler = handler ?? name });
    }

    /// <summary>The video button "Video": hidden until a rewarded ad can really be watched.</summary>
    public static UiButton VideoButton(PopupParts parts, string caption, Vector2 at, float width = 480f)
    {
        var button = Button(parts, parts.Image, "Video", caption, "blue", at, parts.Manager.ShowAds, width, "ShowAds");
        Icon(parts, button.gameObject, "Icon", "icon/video", 64f, new Vector2(-width / 2f + 70f, 2f));
        button.gameObject.SetActive(false);
        return button;
    }

    public static TextLabel Text(PopupParts parts, SceneObject parent, string name, string text, float size, Vector2 at, Rgba colour, bool bold = false) =>
        UiParts.Label(parts.World, parent, name, text, size, at, colour, ContentOrder + 1, bold);

    /// <summary>A translated line of the popup's text.</summary>
    public static TextLabel Body(PopupParts parts, SceneObject parent, string name, string term, Vector2 at, float size = 44f)
    {
        var label = Text(parts, parent, name, Localization.Get(term), size, at, SoftInk);
        label.maxWidth = 760f;
        return label;
    }

    /// <summary>A line of the popup's text broken over two even lines when longer than <paramref name="oneLine"/> characters, again after each change of language.</summary>
    public static TextLabel BalancedBody(PopupParts parts, SceneObject parent, string name, string term, Vector2 at, float size, int oneLine)
    {
        var label = Body(parts, parent, name, term, at, size);
        label.gameObject.AddComponent(new Localize { term = term, balanceAt = oneLine });
        return label;
    }

    public static UiImage Icon(PopupParts parts, SceneObject parent, string name, string sprite, float size, Vector2 at) =>
        UiParts.Image(parts.World, parent, name, sprite, new Vector2(size, size), at, ContentOrder + 1);

    /// <summary>A soft inset box on the panel that groups what belongs together (the goals, a pack).</summary>
    public static UiImage Inset(PopupParts parts, SceneObject parent, string name, Vector2 size, Vector2 at)
    {
        var inset = UiParts.Image(parts.World, parent, name, "inset", size, at, DecorOrder);
        inset.color = Tile;
        return inset;
    }

    private static UiButton Face(PopupParts parts, SceneObject parent, string name, string colour, Vector2 at, Vector2 size, Action onClick, string? handler)
    {
        var face = UiParts.Image(parts.World, parent, name, "button/" + colour, size, at, ContentOrder);
        return face.gameObject.AddComponent(new UiButton { size = face.size, onClick = parts.Manager.Press(onClick), handler = handler ?? name });
    }
}
