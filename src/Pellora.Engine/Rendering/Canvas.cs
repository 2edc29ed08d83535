using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Engine.Rendering;

/// <summary>
/// Root of an interface subtree laid out on the reference canvas (pixels, origin at the centre,
/// y up), scaled to the screen. A higher sorting order draws on top.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 Reference = new(1080f, 1920f);

    public int sortingOrder { get; set; }

    /// <summary>0 matches the width, 1 the height; the scale is their geometric blend.</summary>
    public float matchWidthOrHeight { get; set; } = 0.5f;

    public float ScaleFor(int screenWidth, int screenHeight)
    {
        // A window wider than the portrait canvas (a desktop in landscape, full screen) fits the
        // canvas to its height, so nothing laid out at the top or bottom falls off the screen.
        if (screenWidth * Reference.Y > screenHeight * Reference.X)
        {
            return screenHeight / Reference.Y;
        }

        var w = MathF.Log2(screenWidth / Reference.X);
        var h = MathF.Log2(screenHeight / Reference.Y);
        return MathF.Pow(2f, w + (h - w) * matchWidthOrHeight);
    }

    /// <summary>Screen pixels (origin top left) to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var s = World.Screen;
        var scale = ScaleFor(s.width, s.height);
        return new Vector2((screen.X - s.width / 2f) / scale, (s.height / 2f - screen.Y) / scale);
    }

    protected internal override void OnEnable() => World.Canvases.Add(this);

    protected internal override void OnDisable() => World.Canvases.Remove(this);
}
