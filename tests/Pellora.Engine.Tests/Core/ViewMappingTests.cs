/*
 * Checks the conversions between window pixels and the two coordinate systems drawn in it: a
 * camera's world units and a canvas's reference units. Screen y grows downwards from the top left
 * corner, while world and canvas y grow upwards, so each mapping flips the sign. The canvas tests
 * cover windows of the reference shape, wider and narrower ones, and a bottom inset. Each test
 * sets the screen size before it asks for a conversion.
 */
using System.Numerics;
using Pellora.Engine.Rendering;

namespace Pellora.Engine.Tests.Core;

public sealed class ViewMappingTests
{
    [Theory]
    [InlineData(540, 960, 0f, 0f, 5f)]
    [InlineData(1080, 1920, 3f, -2f, 10f)]
    [InlineData(1920, 1080, -7.5f, 4f, 6.4f)]
    public void CameraMapsTheScreenAroundItsPositionAndBack(int width, int height, float x, float y, float size)
    {
        var world = TestWorlds.Create();
        world.Screen.width = width;
        world.Screen.height = height;
        var camera = world.Create("camera").AddComponent(new Camera { orthographicSize = size });
        camera.gameObject.LocalPosition = new Vector3(x, y, -10f);
        // The orthographic size is half the visible height, and the width follows from the
        // window's shape: size 5 at 540 by 960 shows 5 * 540 / 960 = 2.8125 units to each side.
        var halfWidth = size * width / height;

        AssertNear(new Vector2(x, y), camera.ScreenToWorldPoint(new Vector2(width / 2f, height / 2f)));
        AssertNear(new Vector2(x - halfWidth, y + size), camera.ScreenToWorldPoint(Vector2.Zero));
        AssertNear(new Vector2(x + halfWidth, y - size), camera.ScreenToWorldPoint(new Vector2(width, height)));
        foreach (var screen in new[] { new Vector2(13, 17), new Vector2(width - 1, 2), new Vector2(width * 0.3f, height * 0.9f) })
        {
            var point = camera.ScreenToWorldPoint(screen);
            // This comparison is in pixels, not world units, so rounding errors are larger and the
            // tolerance is wider than the default.
            AssertNear(screen, camera.WorldToScreenPoint(new Vector3(point, 0f)), 1e-2f);
        }
    }

    /// <summary>
    /// These windows all have the 9:16 shape of the 1080 by 1920 reference, so their corners fall
    /// exactly on 540 and 960 with nothing left over on either axis.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(270, 480)]
    public void CanvasPutsTheWindowCentreAtZeroAndTheCornersOnTheReference(int width, int height)
    {
        var world = TestWorlds.Create();
        world.Screen.width = width;
        world.Screen.height = height;
        var canvas = world.Create("canvas").AddComponent(new Canvas());

        AssertNear(Vector2.Zero, canvas.ScreenToCanvas(new Vector2(width / 2f, height / 2f)));
        AssertNear(new Vector2(-540f, 960f), canvas.ScreenToCanvas(Vector2.Zero));
        AssertNear(new Vector2(540f, -960f), canvas.ScreenToCanvas(new Vector2(width, height)));
    }

    /// <summary>
    /// The height sets the scale: at 1920 by 1080 it is 1080 / 1920 = 0.5625, so the left edge lies
    /// at -960 / 0.5625, about -1707, well past -540.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    public void A_window_wider_than_the_canvas_shows_its_whole_height(int width, int height)
    {
        var world = TestWorlds.Create();
        world.Screen.width = width;
        world.Screen.height = height;
        var canvas = world.Create("canvas").AddComponent(new Canvas());

        Assert.Equal(960f, canvas.ScreenToCanvas(new Vector2(width / 2f, 0f)).Y, 2);
        Assert.Equal(-960f, canvas.ScreenToCanvas(new Vector2(width / 2f, height)).Y, 2);
        Assert.True(canvas.ScreenToCanvas(Vector2.Zero).X <= -540f);
    }

    /// <summary>
    /// The width sets the scale: at 400 by 900 it is 400 / 1080, so the top edge lies at 450 * 1080
    /// / 400 = 1215, above 960.
    /// </summary>
    [Theory]
    [InlineData(400, 900)]
    [InlineData(360, 800)]
    [InlineData(540, 1400)]
    public void A_window_narrower_than_the_canvas_shows_its_whole_width(int width, int height)
    {
        var world = TestWorlds.Create();
        world.Screen.width = width;
        world.Screen.height = height;
        var canvas = world.Create("canvas").AddComponent(new Canvas());

        Assert.Equal(-540f, canvas.ScreenToCanvas(new Vector2(0f, height / 2f)).X, 2);
        Assert.Equal(540f, canvas.ScreenToCanvas(new Vector2(width, height / 2f)).X, 2);
        Assert.True(canvas.ScreenToCanvas(Vector2.Zero).Y >= 960f);
    }

    /// <summary>
    /// The inset counts in reference units and shrinks with the window: at 540 by 960 the scale is
    /// 0.5, so 170 becomes 85 pixels and the canvas ends at 960 - 85 = 875. At 1600 by 900 it is
    /// 170 * 0.46875, about 79.7. The last case ignores the inset.
    /// </summary>
    [Theory]
    [InlineData(540, 960, true, 875f)]
    [InlineData(1080, 1920, true, 1750f)]
    [InlineData(1600, 900, true, 820.3f)]
    [InlineData(540, 960, false, 960f)]
    public void A_canvas_that_keeps_to_the_safe_area_ends_where_the_bottom_inset_starts(int width, int height, bool keeps, float bottom)
    {
        var world = TestWorlds.Create();
        world.Screen.width = width;
        world.Screen.height = height;
        world.Screen.bottomInset = 170f;
        var canvas = world.Create("canvas").AddComponent(new Canvas { keepsToSafeArea = keeps });

        var low = canvas.CanvasToScreen(new Vector2(0f, -960f));
        Assert.Equal(bottom, low.Y, 1);
        // The top edge stays at the top of the window, so the inset shortens the canvas instead of
        // sliding it upwards.
        Assert.Equal(0f, canvas.CanvasToScreen(new Vector2(0f, 960f)).Y, 1);
        Assert.Equal(width / 2f, low.X, 1);
        AssertNear(new Vector2(123f, -456f), canvas.ScreenToCanvas(canvas.CanvasToScreen(new Vector2(123f, -456f))));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
