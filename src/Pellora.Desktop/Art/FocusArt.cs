using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// Where the keyboard is: a ring round the board cell under the cursor, and a ring round the
/// focused button. Both are a bright gold band between two dark edges, so they read on the pale
/// board, on white panels and on coloured buttons alike.
/// </summary>
internal static class FocusArt
{
    private const float Detail = 2f;

    private static readonly Vector4 Band = Ink.Hex("#FFD23F");
    private static readonly Vector4 Edge = Ink.Hex("#2B2140").Alpha(0.85f);

    public static IEnumerable<ArtPiece> All()
    {
        yield return ArtPiece.Square("cursor", BoardArt.CellPicture + 0.12f, DotArt.PixelsPerUnit, k =>
        {
            var tile = Sdf.Grow(BoardArt.Tile, 0.02f);
            k.Fill(Sdf.Ring(tile, 0.16f), Edge, 0.01f);
            k.Fill(Sdf.Ring(tile, 0.09f), Band, 0.006f);
        });
        yield return Ring();
        yield return ArtPiece.Square("focus/coin", 2.7f, DotArt.PixelsPerUnit, k =>
        {
            var disc = Sdf.Circle(0f, 0f, 1.2f);
            k.Fill(Sdf.Ring(disc, 0.2f), Edge, 0.01f);
            k.Fill(Sdf.Ring(disc, 0.11f), Band, 0.006f);
        });
    }

    /// <summary>
    /// Stretched round a button of any size, the picture 16 px larger than the button on each side:
    /// the band fills exactly that margin, so it never covers the button's face nor a caption beside it.
    /// Its corners stay those of a pill's cap at the usual heights.
    /// </summary>
    private static ArtPiece Ring()
    {
        const int size = 160;
        const float border = 60f;
        return new ArtPiece("focus", (int)(size * Detail), (int)(size * Detail), Detail, k =>
        {
            var box = Sdf.Box(0f, 0f, size / 2f - 8f, size / 2f - 8f, 60f);
            k.Fill(Sdf.Ring(box, 7f), Edge, 1f);
            k.Fill(Sdf.Ring(box, 3.5f), Band, 0.75f);
        })
        {
            NativeSize = new Vector2(size / 100f, size / 100f),
            Slice = new NineSlice(border * Detail, border * Detail, border * Detail, border * Detail, 1f / Detail, false),
        };
    }
}
