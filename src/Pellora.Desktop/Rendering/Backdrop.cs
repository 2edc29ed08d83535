using System.Numerics;
using Pellora.Desktop.Art;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Raylib_cs;

namespace Pellora.Desktop.Rendering;

/// <summary>
/// What lies behind everything: a soft vertical two-colour gradient and a faint pattern of large
/// shapes that drift very slowly, laid out relative to the screen so it fills any window shape.
/// In the game scene the theme sets both: the colours of the "ThemeBackdrop" layers and its
/// pattern picture, drawn over the whole screen as it would cover a phone's.
/// </summary>
internal sealed class Backdrop
{
    private static readonly Color Top = new(158, 208, 246, 255);
    private static readonly Color Bottom = new(214, 196, 244, 255);

    /// <summary>x and y as fractions of the screen, size as a fraction of its larger side, turn in degrees, shape.</summary>
    private static readonly (float X, float Y, float Size, float Turn, int Shape)[] Pattern =
    [
        (0.08f, 0.07f, 0.2f, 10f, 0), (0.62f, 0.04f, 0.14f, -12f, 1), (0.95f, 0.2f, 0.24f, 0f, 2),
        (0.3f, 0.26f, 0.1f, 20f, 1), (0.04f, 0.44f, 0.17f, 0f, 2), (0.72f, 0.4f, 0.12f, 0f, 0),
        (0.45f, 0.58f, 0.22f, 30f, 0), (0.97f, 0.62f, 0.13f, -20f, 1), (0.16f, 0.73f, 0.12f, 5f, 1),
        (0.66f, 0.8f, 0.18f, 15f, 2), (0.06f, 0.95f, 0.22f, 0f, 0), (0.44f, 0.97f, 0.11f, -8f, 1),
        (0.9f, 0.96f, 0.15f, 0f, 0),
    ];

    private readonly SpriteBook book;
    private readonly AtlasSprite white;
    private readonly AtlasSprite[] shapes;
    private SceneObject? themed;
    private World? themedWorld;

    public Backdrop(SpriteBook book)
    {
        this.book = book;
        white = book.Own("white");
        shapes = new AtlasSprite[BackdropArt.Shapes.Length];
        for (var i = 0; i < shapes.Length; i++)
        {
            shapes[i] = book.Own(BackdropArt.Shapes[i]);
        }
    }

    public void Draw(World world, int width, int height, double seconds)
    {
        var theme = Themed(world);
        var top = Layer(theme, "Top", out _) is { } upper ? Colour(upper.color) : Top;
        var bottom = Layer(theme, "Bottom", out _) is { } lower ? Colour(lower.color) : Bottom;
        Quads.Corners(white, Vector2.Zero, new(0f, height), new(width, height), new(width, 0f), top, bottom, bottom, top);
        if (theme is not null)
        {
            DrawPattern(theme, width, height);
            return;
        }

        var larger = MathF.Max(width, height);
        var tint = new Color(255, 255, 255, 17);
        for (var i = 0; i < Pattern.Length; i++)
        {
            var (x, y, size, turn, shape) = Pattern[i];
            var drift = (float)Math.Sin(seconds * 0.25 + i * 1.7) * 0.006f * height;
            var half = size * larger / 2f;
            var angle = (turn + (float)Math.Sin(seconds * 0.1 + i) * 4f) * MathF.PI / 180f;
            var ax = new Vector2(MathF.Cos(angle), -MathF.Sin(angle)) * half;
            var ay = new Vector2(-MathF.Sin(angle), -MathF.Cos(angle)) * half;
            var at = new Placement(new Vector2(x * width, y * height + drift), ax, ay);
            Quads.Draw(shapes[shape], at, -1f, 1f, 1f, -1f, 0f, 1f, 0f, 1f, tint);
        }
    }

    /// <summary>The theme's pattern over the whole screen, its shape kept.</summary>
    private void DrawPattern(SceneObject theme, int width, int height)
    {
        if (Layer(theme, "patternBG", out var shown) is not { } pattern || !shown || !book.Find(pattern.sprite, pattern, out var picture))
        {
            return;
        }

        // Sized to the window's height, as the canvas is: a narrower window crops its sides, a wider
        // one repeats it to the sides, each copy mirrored so its edges meet the next, so the side
        // panels carry the same pattern as the middle rather than a blown-up crop of it.
        var scale = height / 1920f;
        var half = new Vector2(540f, 960f) * scale;
        var repeats = (int)MathF.Ceiling((width / 2f - half.X) / (2f * half.X));
        for (var k = -repeats; k <= repeats; k++)
        {
            var at = new Placement(new Vector2(width / 2f + k * 2f * half.X, height / 2f), new Vector2(half.X, 0f), new Vector2(0f, -half.Y));
            var mirrored = k % 2 != 0;
            Quads.Draw(picture, at, -1f, 1f, 1f, -1f, mirrored ? 1f : 0f, mirrored ? 0f : 1f, 0f, 1f, Colour(pattern.color));
        }
    }

    /// <summary>The game scene's backdrop layers, found once per world.</summary>
    private SceneObject? Themed(World world)
    {
        if (themedWorld != world || themed is { IsDestroyed: true })
        {
            themedWorld = world;
            themed = world.Find("ThemeBackdrop");
        }

        return themed;
    }

    private static UiImage? Layer(SceneObject? theme, string name, out bool shown)
    {
        var layer = theme?.Find(name);
        shown = layer is { ActiveSelf: true };
        return layer?.GetComponent<UiImage>();
    }

    private static Color Colour(Rgba c) => new((byte)(c.r * 255f), (byte)(c.g * 255f), (byte)(c.b * 255f), (byte)(c.a * 255f));
}
