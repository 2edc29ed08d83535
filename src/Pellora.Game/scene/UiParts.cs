using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>The interface pieces the level screen and its popups are laid out from, in canvas units.</summary>
public static class UiParts
{
    public static readonly Rgba Ink = Rgba.Hex("#5B4A8B");
    public static readonly Rgba SoftInk = Rgba.Hex("#6E6780");

    public static UiImage Image(World world, SceneObject parent, string name, string sprite, Vector2 size, Vector2 at, int order)
    {
        var made = world.Create(name, parent);
        made.LocalPosition = new Vector3(at, 0f);
        var image = made.AddComponent<UiImage>();
        image.sprite = sprite;
        image.size = size;
        image.sortingOrder = order;
        return image;
    }

    public static TextLabel Label(World world, SceneObject parent, string name, string text, float size, Vector2 at, Rgba color, int order, bool bold = false)
    {
        var made = world.Create(name, parent);
        made.LocalPosition = new Vector3(at, 0f);
        var label = made.AddComponent<TextLabel>();
        label.text = text;
        label.fontSize = size;
        label.bold = bold;
        label.color = color;
        label.sortingOrder = order;
        return label;
    }

    /// <summary>A label that shows the level value its name says (see <see cref="Counter_"/>).</summary>
    public static Counter_ Counter(World world, SceneObject parent, string name, float size, Vector2 at, Rgba color, int order)
    {
        var label = Label(world, parent, name, "", size, at, color, order, bold: true);
        return label.gameObject.AddComponent(new Counter_ { txt = label });
    }

    /// <summary>A pill button with its caption; <paramref name="colour"/> is green, orange, blue or grey.</summary>
    public static UiButton Button(World world, SceneObject parent, string name, string caption, string colour, Vector2 at, int order, Action onClick, float width = 480f, string? handler = null)
    {
        var face = Image(world, parent, name, "button/" + colour, new Vector2(width, 140f), at, order);
        Label(world, face.gameObject, "Label", caption, 56f, Vector2.Zero, Rgba.White, order + 1, bold: true);
        return face.gameObject.AddComponent(new UiButton { size = face.size, onClick = onClick, handler = handler ?? name });
    }
}
