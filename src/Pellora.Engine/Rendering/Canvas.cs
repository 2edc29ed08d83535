using System.Numerics;
using Pellora.Engine.Platform;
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

    /// <summary>False for what is drawn over the whole screen whatever holds its bottom: the banner itself, the ads' cover.</summary>
    public bool keepsToSafeArea { get; set; } = true;

    public float ScaleFor(int screenWidth, int screenHeight) =>
        FitScale(screenWidth, screenHeight - BottomInsetPixels(screenWidth, screenHeight));

    /// <summary>Where the canvas's origin shows, in screen pixels from the top left: the middle of the space it lays out in.</summary>
    public Vector2 CentreFor(int screenWidth, int screenHeight) =>
        new(screenWidth / 2f, (screenHeight - BottomInsetPixels(screenWidth, screenHeight)) / 2f);

    /// <summary>The screen pixels the safe area's inset covers at the bottom of a screen this size.</summary>
    public float BottomInsetPixels(int screenWidth, int screenHeight) =>
        keepsToSafeArea ? SafeBottom(World.Screen, screenWidth, screenHeight) : 0f;

    /// <summary>The screen pixels the safe area's inset covers, for what lays itself out in the world rather than on a canvas (the map).</summary>
    public static float SafeBottom(ScreenInfo screen, int screenWidth, int screenHeight) =>
        Math.Clamp(screen.bottomInset, 0f, Reference.Y / 2f) * FitScale(screenWidth, screenHeight);

    /// <summary>Screen pixels (origin top left) to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var s = World.Screen;
        var scale = ScaleFor(s.width, s.height);
        var centre = CentreFor(s.width, s.height);
        return new Vector2((screen.X - centre.X) / scale, (centre.Y - screen.Y) / scale);
    }

    /// <summary>Canvas units to screen pixels (origin top left), the inverse of <see cref="ScreenToCanvas"/>.</summary>
    public Vector2 CanvasToScreen(Vector2 point)
    {
        var s = World.Screen;
        var scale = ScaleFor(s.width, s.height);
        var centre = CentreFor(s.width, s.height);
        return new Vector2(centre.X + point.X * scale, centre.Y - point.Y * scale);
    }

    /// <summary>
    /// The whole canvas always shows: a window wider than it (landscape, full screen) fits it to
    /// its height, a narrower one fits it to its width, so nothing laid out at the top, the
    /// bottom or the sides falls off the screen. The interface has no anchors to the window's
    /// edges, so a blend of the two, as a phone layout uses, would crop one pair of edges.
    /// </summary>
    private static float FitScale(float screenWidth, float screenHeight) =>
        MathF.Min(screenWidth / Reference.X, screenHeight / Reference.Y);

    protected internal override void OnEnable() => World.Canvases.Add(this);

    protected internal override void OnDisable() => World.Canvases.Remove(this);
}
