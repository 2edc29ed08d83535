/*
 * Paints two stone pictures onto a canvas the caller supplies: a full tile and a smaller slab.
 * Both tint one shared base colour and pass their shape through the same grain step. Order
 * matters, since later fills cover earlier ones: shadow or gradient first, then grain, then
 * details.
 */
using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>The solid block's stone tile and the second stone layer of a double solid block.</summary>
internal static class StoneArt
{
    private static readonly Vector4 Stone = Ink.Hex("#9A8F85");

    public static void Solid(ArtCanvas k)
    {
        var tile = BoardArt.Tile;
        k.Fill(tile, Ink.Vertical(Stone.Lighten(0.08f), Stone.Darken(0.1f), BoardArt.TileHalf, -BoardArt.TileHalf));
        Texture(k, tile, 3);
        ObstacleArt.Bevel(k, tile, Stone.Lighten(0.35f), Stone.Darken(0.35f), 0.05f);
        var chips = new[] { (-0.42f, 0.3f, 0.09f, 10f), (0.35f, 0.42f, 0.07f, 40f), (0.1f, -0.38f, 0.1f, 75f), (-0.3f, -0.2f, 0.05f, 20f), (0.45f, -0.1f, 0.06f, 60f), (-0.05f, 0.12f, 0.045f, 5f) };
        foreach (var (x, y, size, turn) in chips)
        {
            // Corners scale with size, so 0.1 spans x from -0.1 to 0.1. The chip is turned around
            // the origin before it is moved into place.
            var chip = Sdf.Move(Sdf.Turn(Sdf.Polygon([new(-size, 0f), new(-size * 0.2f, size * 0.8f), new(size, size * 0.3f), new(size * 0.6f, -size * 0.7f)]), turn), x, y);
            // Painted before the chip, so just a dark edge shows at its lower right.
            k.Fill(Sdf.Move(chip, 0.008f, -0.014f), Stone.Darken(0.3f).Alpha(0.7f), 0.006f);
            k.Fill(chip, Stone.Lighten(0.3f));
        }

        foreach (var (x, y) in new[] { (0.2f, 0.2f), (-0.5f, -0.45f), (0.52f, 0.15f), (-0.15f, 0.5f) })
        {
            k.Fill(Sdf.Circle(x, y, 0.022f), Stone.Darken(0.3f).Alpha(0.8f), 0.008f);
        }
    }

    /// <summary>A smaller slab laid on the solid block, its stones parted by visible seams.</summary>
    public static void Slab(ArtCanvas k)
    {
        var half = BoardArt.TileHalf - 0.12f;
        var slab = Sdf.Box(0f, 0f, half, half, 0.1f);
        var face = Stone.Lighten(0.1f);
        k.Fill(Sdf.Move(slab, 0.025f, -0.05f), new Vector4(0.15f, 0.1f, 0.08f, 0.5f), 0.04f);
        k.Fill(slab, Ink.Vertical(face.Lighten(0.06f), face.Darken(0.08f), half, -half));
        Texture(k, slab, 9);
        // One seam crosses the full width; the upright ones, at -0.12 above it and 0.22 below, are
        // staggered like brickwork.
        var seams = new[]
        {
            (new Vector2(-half, 0.02f), new Vector2(half, 0.02f)),
            (new Vector2(-0.12f, 0.02f), new Vector2(-0.12f, half)),
            (new Vector2(0.22f, 0.02f), new Vector2(0.22f, -half)),
        };
        foreach (var (a, b) in seams)
        {
            // The capsule's round ends reach 0.018 past the slab, so they are cut to its outline.
            var seam = Sdf.Intersect(Sdf.Capsule(a, b, 0.018f), slab);
            k.Fill(Sdf.Move(seam, 0.01f, -0.02f), face.Lighten(0.35f).Alpha(0.8f), 0.005f);
            k.Fill(seam, Stone.Darken(0.4f));
        }

        ObstacleArt.Bevel(k, slab, face.Lighten(0.4f), face.Darken(0.35f), 0.045f);
    }

    private static void Texture(ArtCanvas k, Shape area, int seed) => k.Shade(area, p =>
    {
        var n = ArtNoise.Fractal(p.X * 5f, p.Y * 5f, seed) - 0.5f;
        var speck = ArtNoise.Hash((int)(p.X * 60f), (int)(p.Y * 60f), seed) > 0.93f ? 0.9f : 1f;
        // Noise of 0.5 leaves the brightness at 1, while 0 gives 0.89 and 1 gives 1.11; a speck
        // takes a further tenth off.
        var f = (1f + n * 0.22f) * speck;
        return new Vector4(f, f, f, 1f);
    });
}
