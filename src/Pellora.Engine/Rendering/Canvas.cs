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

    /// <summary>The level's wish between width (0) and height (1) on phone shapes; the window shows the whole canvas whatever it is.</summary>
    public float matchWidthOrHeight { get; set; } = 0.5f;

    public float ScaleFor(int screenWidth, int screenHeight)
    {
        // The whole canvas always shows: a window wider than it (landscape, full screen) fits it to
        // its height, a narrower one fits it to its width, so nothing laid out at the top, the
        // bottom or the sides falls off the screen. The interface has no anchors to the window's
        // edges, so a blend of the two, as a phone layout uses, would crop one pair of edges.
        return MathF.Min(screenWidth / Reference.X, screenHeight / Reference.Y);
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
