using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// One picture being painted. Coordinates are in the picture's own units with the origin at its
/// centre and y up; edges are anti-aliased from the shapes' distances, so nothing needs
/// supersampling. Pixels are kept premultiplied while layers are laid over each other.
/// </summary>
internal sealed class ArtCanvas
{
    private readonly Vector4[] pixels;

    /// <param name="store">
    /// At least width × height pixels to paint in, cleared here. The painter hands the same store to
    /// one picture after another, so painting hundreds of them leaves no garbage of their size.
    /// </param>
    public ArtCanvas(int width, int height, float pixelsPerUnit, Vector4[] store)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(store.Length, width * height, nameof(store));
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        pixels = store;
        Array.Clear(pixels, 0, width * height);
    }

    public int Width { get; }

    public int Height { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Half the picture's size in units.</summary>
    public Vector2 Half => new(Width / 2f / PixelsPerUnit, Height / 2f / PixelsPerUnit);

    public ReadOnlySpan<Vector4> Pixels => pixels.AsSpan(0, Width * Height);

    /// <summary>
    /// Copies the picture into <paramref name="page"/> (RGBA bytes, <paramref name="pageWidth"/> pixels a
    /// row) with its top left at (<paramref name="left"/>, <paramref name="top"/>), undoing the
    /// premultiplication; fully clear pixels leave the page as it was.
    /// </summary>
    public void WriteStraight(byte[] page, int pageWidth, int left, int top)
    {
        for (var j = 0; j < Height; j++)
        {
            var row = ((top + j) * pageWidth + left) * 4;
            for (var i = 0; i < Width; i++)
            {
                var p = pixels[j * Width + i];
                var a = Math.Clamp(p.W, 0f, 1f);
                var o = row + i * 4;
                if (a <= 0f)
                {
                    continue;
                }

                page[o] = ToByte(p.X / a);
                page[o + 1] = ToByte(p.Y / a);
                page[o + 2] = ToByte(p.Z / a);
                page[o + 3] = ToByte(a);
            }
        }
    }

    public void Fill(Shape shape, Vector4 colour, float blur = 0f) => Fill(shape, _ => colour, blur);

    /// <summary>
    /// Lays the shape over the picture. <paramref name="blur"/> (units) softens the edge both ways,
    /// for shadows, glows and highlights.
    /// </summary>
    public void Fill(Shape shape, Paint paint, float blur = 0f) => Cover(shape, blur, (i, p, coverage) =>
    {
        var colour = paint(p);
        var a = colour.W * coverage;
        if (a > 0f)
        {
            ref var dst = ref pixels[i];
            var keep = 1f - a;
            dst = new Vector4(colour.X * a + dst.X * keep, colour.Y * a + dst.Y * keep, colour.Z * a + dst.Z * keep, a + dst.W * keep);
        }
    });

    /// <summary>Multiplies what is already painted inside the shape, for shading without changing the alpha.</summary>
    public void Shade(Shape shape, Paint factor, float blur = 0f) => Cover(shape, blur, (i, p, coverage) =>
    {
        var f = factor(p);
        ref var dst = ref pixels[i];
        dst = new Vector4(
            dst.X * (1f + (f.X - 1f) * coverage),
            dst.Y * (1f + (f.Y - 1f) * coverage),
            dst.Z * (1f + (f.Z - 1f) * coverage),
            dst.W);
    });

    /// <summary>
    /// Visits the pixels the shape touches with their coverage. Blocks whose centre is farther from the
    /// shape than their own radius are skipped whole: every distance here is exact or an underestimate,
    /// so nothing the shape covers is missed.
    /// </summary>
    private void Cover(Shape shape, float blur, Action<int, Vector2, float> visit)
    {
        const int block = 8;
        var soft = MathF.Max(blur * PixelsPerUnit, 0.5f);
        var inverse = 1f / PixelsPerUnit;
        var reach = block * 0.7072f + soft;
        for (var bj = 0; bj < Height; bj += block)
        {
            for (var bi = 0; bi < Width; bi += block)
            {
                var centre = new Vector2((bi + block / 2f - Width / 2f) * inverse, (Height / 2f - bj - block / 2f) * inverse);
                if (shape(centre) * PixelsPerUnit > reach)
                {
                    continue;
                }

                var rows = Math.Min(block, Height - bj);
                var columns = Math.Min(block, Width - bi);
                for (var j = bj; j < bj + rows; j++)
                {
                    var y = (Height / 2f - j - 0.5f) * inverse;
                    for (var i = bi; i < bi + columns; i++)
                    {
                        var p = new Vector2((i + 0.5f - Width / 2f) * inverse, y);
                        var d = shape(p) * PixelsPerUnit;
                        if (d < soft)
                        {
                            visit(j * Width + i, p, d <= -soft ? 1f : Coverage(d, soft));
                        }
                    }
                }
            }
        }
    }

    private static float Coverage(float d, float soft)
    {
        var t = Math.Clamp(0.5f - d / (2f * soft), 0f, 1f);
        return soft <= 0.5f ? t : t * t * (3f - 2f * t);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
