using System.Collections.Concurrent;
using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// Paints the atlas one page at a time on worker threads into one pixel buffer, handing each page to
/// the window's thread to upload before the next is painted over it: the pictures never all sit in
/// main memory at once, and the driver's copies are all that stays.
/// </summary>
internal sealed class AtlasBuilder
{
    /// <summary>How far colour is spread into the transparent gap around a piece.</summary>
    private const int BleedWidth = AtlasPacker.Gap / 2;

    private readonly int[][] pagePieces;
    private byte[] buffer;
    private readonly SemaphoreSlim pageReady = new(0);
    private readonly SemaphoreSlim pageTaken = new(0);
    private readonly Task work;

    private readonly ConcurrentBag<PaintScratch> scratches = [];

    private AtlasBuilder(IReadOnlyList<ArtPiece> pieces)
    {
        Pieces = pieces;
        (Placements, var heights) = AtlasPacker.Pack(pieces);
        PageHeights = heights.ToArray();
        pagePieces = Enumerable.Range(0, PageHeights.Length).Select(p => Enumerable.Range(0, pieces.Count).Where(i => Placements[i].Page == p).ToArray()).ToArray();
        buffer = new byte[AtlasPacker.PageSize * PageHeights.Max() * 4];
        work = Task.Run(PaintAll);
    }

    public IReadOnlyList<ArtPiece> Pieces { get; }

    public AtlasPlacement[] Placements { get; }

    public int[] PageHeights { get; }

    public static int PageWidth => AtlasPacker.PageSize;

    /// <summary>Starts painting the first page at once, so it overlaps whatever the caller does until it takes the pages.</summary>
    public static AtlasBuilder Start(IReadOnlyList<ArtPiece> pieces) => new(pieces);

    /// <summary>
    /// Hands each page in turn, on the calling thread, as RGBA rows of <see cref="PageWidth"/> pixels
    /// and the page's height. The pixels are painted over once <paramref name="take"/> returns.
    /// </summary>
    public void Take(Action<int, byte[], int> take)
    {
        for (var page = 0; page < PageHeights.Length; page++)
        {
            pageReady.Wait();
            if (work.IsFaulted)
            {
                work.GetAwaiter().GetResult();
            }

            take(page, buffer, PageHeights[page]);
            // The page's painting scratch is garbage now; handing it back before the next page keeps the
            // peak at one page's painting on top of the textures uploaded so far.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            pageTaken.Release();
        }

        work.GetAwaiter().GetResult();

        // Whoever keeps the builder for its placements keeps none of the painting's memory.
        buffer = [];
    }

    private void PaintAll()
    {
        try
        {
            for (var page = 0; page < PageHeights.Length; page++)
            {
                if (page > 0)
                {
                    pageTaken.Wait();
                    Array.Clear(buffer, 0, AtlasPacker.PageSize * PageHeights[page - 1] * 4);
                }

                Paint(pagePieces[page], PageHeights[page]);
                scratches.Clear();

                pageReady.Release();
            }
        }
        catch
        {
            // Wakes the taker, who finds the fault on the task.
            pageReady.Release();
            throw;
        }
    }

    private void Paint(int[] indices, int pageHeight) => Parallel.For(0, indices.Length, () => scratches.TryTake(out var kept) ? kept : new PaintScratch(), (k, _, scratch) =>
    {
        var piece = Pieces[indices[k]];
        var (width, height) = (piece.Width + 2 * BleedWidth, piece.Height + 2 * BleedWidth);
        scratch.Fit(piece.Width * piece.Height, width * height);
        var canvas = new ArtCanvas(piece.Width, piece.Height, piece.PixelsPerUnit, scratch.Pixels);
        piece.Paint(canvas);
        var at = Placements[indices[k]];
        canvas.WriteStraight(buffer, AtlasPacker.PageSize, at.X, at.Y);
        Bleed(buffer, pageHeight, at.X - BleedWidth, at.Y - BleedWidth, width, height, scratch);
        return scratch;
    }, scratches.Add);

    /// <summary>
    /// Gives transparent pixels the colour of their painted neighbours, and the rest the piece's mean
    /// colour, so filtering and mipmaps never pull a dark fringe in from the empty pixels.
    /// </summary>
    private static void Bleed(byte[] page, int pageHeight, int left, int top, int width, int height, PaintScratch scratch)
    {
        var painted = scratch.Painted;
        Array.Clear(painted, 0, width * height);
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
            var grown = scratch.Grown;
            Array.Copy(painted, grown, width * height);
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

            scratch.Swap();
            painted = scratch.Painted;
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
}
