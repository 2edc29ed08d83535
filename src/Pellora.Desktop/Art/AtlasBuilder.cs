using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>Paints every piece, in parallel, straight into its place on the atlas pages.</summary>
internal static class AtlasBuilder
{
    /// <summary>How far colour is spread into the transparent gap around a piece.</summary>
    private const int BleedWidth = AtlasPacker.Gap / 2;

    public static AtlasPixels Build(IReadOnlyList<ArtPiece> pieces)
    {
        var (placements, heights) = AtlasPacker.Pack(pieces);
        var pages = new byte[heights.Count][];
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i] = new byte[AtlasPacker.PageSize * heights[i] * 4];
        }

        // Each worker paints in one store of pixels, grown to the largest piece it meets.
        Parallel.For(0, pieces.Count, Array.Empty<Vector4>, (i, _, store) =>
        {
            var piece = pieces[i];
            if (store.Length < piece.Width * piece.Height)
            {
                store = new Vector4[piece.Width * piece.Height];
            }

            var canvas = new ArtCanvas(piece.Width, piece.Height, piece.PixelsPerUnit, store);
            piece.Paint(canvas);
            var at = placements[i];
            Write(canvas, pages[at.Page], at.X, at.Y);
            Bleed(pages[at.Page], heights[at.Page], at.X - BleedWidth, at.Y - BleedWidth, piece.Width + 2 * BleedWidth, piece.Height + 2 * BleedWidth);
            return store;
        }, _ => { });

        return new AtlasPixels(pieces, placements, pages, heights.ToArray());
    }

    private static void Write(ArtCanvas canvas, byte[] page, int left, int top)
    {
        var source = canvas.Pixels;
        for (var j = 0; j < canvas.Height; j++)
        {
            var row = ((top + j) * AtlasPacker.PageSize + left) * 4;
            for (var i = 0; i < canvas.Width; i++)
            {
                var p = source[j * canvas.Width + i];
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

    /// <summary>
    /// Gives transparent pixels the colour of their painted neighbours, and the rest the piece's mean
    /// colour, so filtering and mipmaps never pull a dark fringe in from the empty pixels.
    /// </summary>
    private static void Bleed(byte[] page, int pageHeight, int left, int top, int width, int height)
    {
        var painted = new bool[width * height];
        var sum = Vector4.Zero;
        for (var j = 0; j < height; j++)
        {
            for (var i = 0; i < width; i++)
            {
                var o = Offset(left + i, top + j);
                if (o >= 0 && page[o + 3] > 0)
                {
                    painted[j * width + i] = true;
                    var a = page[o + 3];
                    sum += new Vector4(page[o] * a, page[o + 1] * a, page[o + 2] * a, a);
                }
            }
        }

        for (var pass = 0; pass < BleedWidth; pass++)
        {
            var grown = (bool[])painted.Clone();
            for (var j = 0; j < height; j++)
            {
                for (var i = 0; i < width; i++)
                {
                    if (painted[j * width + i])
                    {
                        continue;
                    }

                    var o = Offset(left + i, top + j);
                    if (o < 0)
                    {
                        continue;
                    }

                    int r = 0, g = 0, b = 0, n = 0;
                    for (var k = 0; k < 4; k++)
                    {
                        var ni = i + (k == 0 ? -1 : k == 1 ? 1 : 0);
                        var nj = j + (k == 2 ? -1 : k == 3 ? 1 : 0);
                        if (ni < 0 || nj < 0 || ni >= width || nj >= height || !painted[nj * width + ni])
                        {
                            continue;
                        }

                        var q = Offset(left + ni, top + nj);
                        r += page[q];
                        g += page[q + 1];
                        b += page[q + 2];
                        n++;
                    }

                    if (n > 0)
                    {
                        page[o] = (byte)(r / n);
                        page[o + 1] = (byte)(g / n);
                        page[o + 2] = (byte)(b / n);
                        grown[j * width + i] = true;
                    }
                }
            }

            painted = grown;
        }

        if (sum.W <= 0f)
        {
            return;
        }

        var mean = new Vector3(sum.X, sum.Y, sum.Z) / sum.W;
        for (var j = 0; j < height; j++)
        {
            for (var i = 0; i < width; i++)
            {
                var o = Offset(left + i, top + j);
                if (o >= 0 && !painted[j * width + i])
                {
                    page[o] = (byte)mean.X;
                    page[o + 1] = (byte)mean.Y;
                    page[o + 2] = (byte)mean.Z;
                }
            }
        }

        int Offset(int x, int y) => x < 0 || y < 0 || x >= AtlasPacker.PageSize || y >= pageHeight ? -1 : (y * AtlasPacker.PageSize + x) * 4;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
