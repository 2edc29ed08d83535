using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>
/// "SpotsChangeMenu": the six dot styles, each a row with its name, its six dots drawn as the
/// board draws them, and a button that reads "Select", or "Selected" on the style in use.
/// </summary>
public static class SpotsChangePopup
{
    private const float RowStep = 206f;
    private static readonly Vector2 RowSize = new(900f, 188f);

    public static readonly Rgba SelectColor = Rgba.Hex("#4CA9F0");
    public static readonly Rgba SelectedColor = Rgba.Hex("#62CC5C");

    /// <summary>The buttons' faces and captions in style order, for the dot-style controller.</summary>
    public sealed record Parts(SceneObject Root, UiImage[] Buttons, TextLabel[] Texts);

    public static Parts Build(World world, SceneObject menus)
    {
        var styles = DotStyles.Names;
        var p = PopupLook.Popup(world, menus, "SpotsChangeMenu", "Dot styles", new Vector2(1000f, 1420f));
        var buttons = new UiImage[styles.Length];
        var texts = new TextLabel[styles.Length];
        for (var s = 0; s < styles.Length; s++)
        {
            var row = PopupLook.Inset(p, p.Image, "Style" + styles[s], RowSize, new Vector2(0f, 470f - s * RowStep)).gameObject;
            var name = PopupLook.Text(p, row, "Name", Localization.Get(styles[s]), 40f, new Vector2(-250f, 52f), PopupLook.Ink, bold: true);
            name.gameObject.AddComponent(new Localize { term = styles[s] });
            for (var c = 0; c < 6; c++)
            {
                UiParts.Image(world, row, "Dot" + c, $"dot/{styles[s]}/{c}", new Vector2(84f, 84f), new Vector2(-392f + c * 92f, -26f), PopupLook.ContentOrder + 1);
            }

            var index = s;
            var face = UiParts.Image(world, row, "Button", "button/white", new Vector2(260f, 120f), new Vector2(300f, 0f), PopupLook.ContentOrder);
            face.gameObject.AddComponent(new UiButton { size = face.size, onClick = p.Manager.Press(() => ChangeDots.Instance?.OnDotsChange(index)), handler = "OnDotsChange" });
            texts[s] = PopupLook.Text(p, face.gameObject, "Label", Localization.Get("Select"), 46f, Vector2.Zero, Rgba.White, bold: true);
            texts[s].maxWidth = 220f;
            buttons[s] = face;
        }

        return new Parts(p.Root, buttons, texts);
    }
}
