using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// Keeps a full-screen picture over the whole window at its own shape, as a phone's wallpaper: a
/// window wider than the canvas (landscape) crops the picture's top and bottom rather than leaving
/// bare bands at its sides. The picture is laid out for the reference canvas.
/// </summary>
public sealed class ScreenCover : Component
{
    private int width;
    private int height;

    protected override void LateUpdate()
    {
        var screen = World.Screen;
        if ((screen.width == width && screen.height == height) || gameObject.GetComponent<UiImage>() is not { } image)
        {
            return;
        }

        (width, height) = (screen.width, screen.height);
        var canvas = CanvasSpace.CanvasOf(gameObject);
        var scale = canvas?.ScaleFor(width, height) ?? 1f;
        if (scale <= 0f)
        {
            return;
        }

        var cover = MathF.Max(width / scale / Canvas.Reference.X, height / scale / Canvas.Reference.Y);
        image.size = Canvas.Reference * cover;
    }
}
