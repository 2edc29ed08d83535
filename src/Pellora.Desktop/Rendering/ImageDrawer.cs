using Pellora.Desktop.Art;
using Pellora.Engine.Rendering;
using Raylib_cs;

namespace Pellora.Desktop.Rendering;

/// <summary>
/// Interface pictures stretched to their size: sliced pictures keep their corners (pills stay round
/// at any height), and a fill amount below 1 shows only the part from the left. An image without a
/// picture is a flat rectangle of its colour, as interface overlays expect.
/// </summary>
internal sealed class ImageDrawer(SpriteBook book)
{
    private readonly AtlasSprite plain = book.Own("white");

    public void Draw(UiImage image, in View view)
    {
        var fill = Math.Clamp(image.fillAmount, 0f, 1f);
        if (fill <= 0f || image.color.a <= 0f)
        {
            return;
        }

        var sprite = plain;
        if (!string.IsNullOrEmpty(image.sprite) && !book.Find(image.sprite, image, out sprite))
        {
            return;
        }

        var at = view.Place(image.gameObject);
        var w = image.size.X;
        var h = image.size.Y;
        var colour = Quads.ToColor(image.color);
        var clip = -w / 2f + w * fill;
        if (sprite.Slice is not { } slice)
        {
            Quads.Draw(sprite, at, -w / 2f, clip, h / 2f, -h / 2f, 0f, fill, 0f, 1f, colour);
            return;
        }

        var perSource = slice.FitHeight ? h / sprite.Source.Height : slice.CanvasPixelsPerSource;
        var l = slice.Left * perSource;
        var r = slice.Right * perSource;
        var t = slice.Top * perSource;
        var b = slice.Bottom * perSource;
        Fit(ref l, ref r, w);
        Fit(ref t, ref b, h);

        // A short fill is laid out at least as wide as its two ends, then cut, so a bar that has only
        // just begun still shows a rounded start rather than a squashed one.
        var x0 = -w / 2f;
        var x1 = fill < 1f ? x0 + MathF.Max(w * fill, l + r) : w / 2f;
        var xs = (x0, x0 + l, x1 - r, x1);
        var ys = (h / 2f, h / 2f - t, -h / 2f + b, -h / 2f);
        var src = sprite.Source;
        var us = (0f, slice.Left / src.Width, 1f - slice.Right / src.Width, 1f);
        var vs = (0f, slice.Top / src.Height, 1f - slice.Bottom / src.Height, 1f);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                Cell(sprite, at, Pick(xs, column), Pick(xs, column + 1), Pick(ys, row), Pick(ys, row + 1), Pick(us, column), Pick(us, column + 1), Pick(vs, row), Pick(vs, row + 1), clip, colour);
            }
        }
    }

    private static void Cell(in AtlasSprite sprite, in Placement at, float left, float right, float top, float bottom, float u0, float u1, float v0, float v1, float clip, Color colour)
    {
        if (right - left <= 0f || top - bottom <= 0f || left >= clip)
        {
            return;
        }

        if (right > clip)
        {
            u1 = u0 + (u1 - u0) * (clip - left) / (right - left);
            right = clip;
        }

        Quads.Draw(sprite, at, left, right, top, bottom, u0, u1, v0, v1, colour);
    }

    /// <summary>Shrinks two borders together when the picture is drawn smaller than they are.</summary>
    private static void Fit(ref float first, ref float second, float room)
    {
        var both = first + second;
        if (both > room && both > 0f)
        {
            first *= room / both;
            second *= room / both;
        }
    }

    private static float Pick((float, float, float, float) values, int index) => index switch
    {
        0 => values.Item1,
        1 => values.Item2,
        2 => values.Item3,
        _ => values.Item4,
    };
}
