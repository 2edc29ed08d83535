using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>The layers and obstacles drawn over a cell, told apart by shape first and colour second.</summary>
internal static class ObstacleArt
{
    private const float H = BoardArt.TileHalf;
    private const float R = BoardArt.TileCorner;

    public static IEnumerable<ArtPiece> All()
    {
        yield return Piece("block", Ice);
        yield return Piece("doubleBlock", Frost);
        yield return Piece("cage", Cage);
        yield return ArtPiece.Square("cageBadge", 1f, 256f, CageBadge);
        yield return Piece("solid", StoneArt.Solid);
        yield return Piece("doubleSolid", StoneArt.Slab);
        yield return Piece("undestroyable", Slate);
        yield return Piece("thriving", MossArt.Paint);
    }

    private static ArtPiece Piece(string name, Action<ArtCanvas> paint) => ArtPiece.Square(name, BoardArt.CellPicture, DotArt.PixelsPerUnit, paint);

    /// <summary>
    /// A raised pane of ice: a bevelled frame, lit at the top-left and shaded at the bottom-right, around a
    /// flat face. The bevel shows as light and dark edges even without colour, where a plain tinted tile
    /// would pass for one of the checkerboard's cells.
    /// </summary>
    private static void Ice(ArtCanvas k)
    {
        var tile = BoardArt.Tile;
        var face = Sdf.Box(0f, 0f, H - 0.15f, H - 0.15f, R - 0.06f);
        k.Fill(tile, Ink.Vertical(Ink.Hex("#CDEBFF", 0.8f), Ink.Hex("#A3D3F4", 0.74f), H, -H));
        k.Fill(Sdf.Subtract(tile, face), p =>
        {
            // Each side of the frame is its own facet, as on a cut block.
            var top = p.Y >= MathF.Abs(p.X);
            var bottom = -p.Y >= MathF.Abs(p.X);
            var left = !top && !bottom && p.X < 0f;
            return top ? Ink.Hex("#F4FBFF", 0.9f) : left ? Ink.Hex("#DDF1FF", 0.85f) : bottom ? Ink.Hex("#6FA7D2", 0.8f) : Ink.Hex("#8CBDE2", 0.8f);
        }, 0.008f);
        foreach (var (x, y) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
        {
            var corner = Sdf.Capsule(new(x * (H - 0.15f), y * (H - 0.15f)), new(x * (H - 0.05f), y * (H - 0.05f)), 0.008f);
            k.Fill(corner, Ink.Hex("#5C93C0", 0.55f), 0.006f);
        }

        k.Fill(Sdf.Ring(face, 0.016f), Ink.Hex("#5C93C0", 0.6f), 0.006f);
        k.Fill(Sdf.Ring(tile, 0.024f), Ink.Hex("#4F86B4", 0.75f), 0.008f);
        foreach (var (offset, width) in new[] { (0f, 0.06f), (0.18f, 0.025f) })
        {
            var streak = Sdf.Capsule(new(-0.62f + offset, 0.1f + offset), new(-0.1f + offset, 0.62f + offset), width);
            k.Fill(Sdf.Intersect(streak, face), Ink.White.Alpha(0.45f), 0.02f);
        }

        k.Fill(Sdf.Move(Sdf.Star(0f, 0f, 0.08f, 0.02f, 4), 0.46f, 0.47f), Ink.White.Alpha(0.95f));
    }

    /// <summary>The upper ice layer of a double block: paler, frosted at the corners, cracked from edge to edge.</summary>
    private static void Frost(ArtCanvas k)
    {
        var inner = Sdf.Box(0f, 0f, H - 0.07f, H - 0.07f, R - 0.04f);
        k.Fill(inner, Ink.Hex("#EAF7FF", 0.42f));
        k.Fill(Sdf.Ring(inner, 0.025f), Ink.White.Alpha(0.55f));
        foreach (var (x, y) in new[] { (-0.55f, 0.55f), (0.55f, -0.55f), (0.58f, 0.5f), (-0.55f, -0.52f) })
        {
            k.Fill(Sdf.Intersect(Sdf.Circle(x, y, 0.24f), inner), Ink.White.Alpha(0.5f), 0.12f);
        }

        // The cracks run out past the dot so they show around it; each has a dark side, so they read on pale cells too.
        Vector2[][] cracks =
        [
            [new(-0.66f, 0.36f), new(-0.3f, 0.18f), new(-0.12f, 0.22f), new(0.08f, 0.02f), new(0.3f, 0.05f), new(0.66f, -0.24f)],
            [new(-0.12f, 0.22f), new(-0.05f, 0.45f), new(0.12f, 0.66f)],
            [new(0.08f, 0.02f), new(0.02f, -0.25f), new(-0.2f, -0.42f), new(-0.34f, -0.66f)],
            [new(0.3f, 0.05f), new(0.44f, 0.3f), new(0.66f, 0.42f)],
            [new(0.02f, -0.25f), new(0.26f, -0.42f), new(0.44f, -0.66f)],
            [new(-0.3f, 0.18f), new(-0.5f, -0.1f), new(-0.66f, -0.16f)],
        ];
        foreach (var crack in cracks)
        {
            var line = Sdf.Intersect(Sdf.Polyline(crack, 0.016f), inner);
            k.Fill(Sdf.Move(line, 0.012f, -0.018f), Ink.Hex("#3F77A6", 0.7f), 0.006f);
            k.Fill(line, Ink.White.Alpha(0.95f), 0.004f);
        }
    }

    /// <summary>A lattice of rounded white-grey bars with bolts where they cross.</summary>
    private static void Cage(ArtCanvas k)
    {
        const float bar = 0.045f;
        const float e = H - 0.06f;
        var frame = Sdf.Ring(Sdf.Box(0f, 0f, e, e, R), 2f * bar);
        var bars = new List<Shape> { frame };
        foreach (var at in new[] { -0.24f, 0.24f })
        {
            bars.Add(Sdf.Capsule(new(at, -e), new(at, e), bar));
            bars.Add(Sdf.Capsule(new(-e, at), new(e, at), bar));
        }

        var lattice = Sdf.Union(bars.ToArray());
        k.Fill(Sdf.Move(lattice, 0.02f, -0.035f), new Vector4(0.16f, 0.14f, 0.26f, 0.4f), 0.025f);
        k.Fill(lattice, p => Ink.Mix(Ink.Hex("#FBFCFF"), Ink.Hex("#AEB6C6"), (0.75f - p.Y + p.X * 0.3f) / 1.6f));
        foreach (var x in new[] { -0.24f, 0.24f })
        {
            foreach (var y in new[] { -0.24f, 0.24f })
            {
                var bolt = Sdf.Circle(x, y, 0.068f);
                k.Fill(Sdf.Move(bolt, 0.01f, -0.02f), new Vector4(0.16f, 0.14f, 0.26f, 0.35f), 0.015f);
                k.Fill(bolt, p => Ink.Mix(Ink.Hex("#FFFFFF"), Ink.Hex("#8F98AA"), (y + 0.07f - p.Y) / 0.14f));
            }
        }
    }

    /// <summary>A dark disc with a white rim for the cage's strength, readable over the pale bars.</summary>
    private static void CageBadge(ArtCanvas k)
    {
        var disc = Sdf.Circle(0f, 0f, 0.44f);
        k.Fill(Sdf.Move(disc, 0.015f, -0.03f), new Vector4(0.12f, 0.1f, 0.2f, 0.35f), 0.03f);
        k.Fill(Sdf.Grow(disc, 0.04f), Ink.White);
        k.Fill(disc, Ink.Vertical(Ink.Hex("#6E5CA3"), Ink.Hex("#4A3B78"), 0.44f, -0.44f));
    }

    private static void Slate(ArtCanvas k)
    {
        var tile = BoardArt.Tile;
        var slate = Ink.Hex("#4A4E5A");
        k.Fill(tile, Ink.Vertical(slate.Lighten(0.12f), slate.Darken(0.15f), H, -H));
        k.Shade(tile, p =>
        {
            var f = 0.96f + 0.08f * ArtNoise.Smooth(p.X * 3f, p.Y * 60f, 5);
            return new Vector4(f, f, f, 1f);
        });
        var panel = Sdf.Box(0f, 0f, H - 0.14f, H - 0.14f, 0.08f);
        Bevel(k, Sdf.Grow(panel, 0.012f), slate.Darken(0.35f).Alpha(0.8f), slate.Lighten(0.22f).Alpha(0.7f), 0.03f);
        Bevel(k, tile, slate.Lighten(0.3f).Alpha(0.8f), slate.Darken(0.4f), 0.04f);
        foreach (var x in new[] { -0.54f, 0.54f })
        {
            foreach (var y in new[] { -0.54f, 0.54f })
            {
                var rivet = Sdf.Circle(x, y, 0.07f);
                k.Fill(Sdf.Move(rivet, 0.012f, -0.02f), new Vector4(0.08f, 0.08f, 0.12f, 0.6f), 0.015f);
                k.Fill(rivet, p => Ink.Mix(Ink.Hex("#B4BAC8"), Ink.Hex("#565B68"), Vector2.Distance(p, new(x - 0.03f, y + 0.03f)) / 0.11f));
                k.Fill(Sdf.Circle(x - 0.022f, y + 0.024f, 0.018f), Ink.White.Alpha(0.7f), 0.01f);
            }
        }
    }

    /// <summary>Light along the top-left edge of a shape and shade along the bottom-right.</summary>
    public static void Bevel(ArtCanvas k, Shape shape, Vector4 light, Vector4 dark, float width)
    {
        var rim = Sdf.Ring(Sdf.Grow(shape, -width / 2f), width);
        k.Fill(rim, p =>
        {
            var t = Math.Clamp((p.Y - p.X) * 1.2f + 0.5f, 0f, 1f);
            return Ink.Mix(dark, light, t * t * (3f - 2f * t));
        }, width * 0.25f);
    }
}
