/*
 * Paints a mossy block in layers from back to front: one lumpy outline, its shadow, fill and
 * mottling, then tufts, leaves and a soft highlight. The outline is built first because the
 * shadow, shading and tufts all derive from it.
 */
using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>The thriving block: a soft green mossy blob with small leaves.</summary>
internal static class MossArt
{
    private static readonly Vector4 Moss = Ink.Hex("#5FAF5A");

    public static void Paint(ArtCanvas k)
    {
        var blob = Sdf.Circle(0f, 0f, 0.46f);
        for (var i = 0; i < 7; i++)
        {
            var angle = i * MathF.Tau / 7f + 0.3f;
            // The radii cycle through 0.24, 0.27 and 0.30 to keep the outline uneven. The furthest
            // lump reaches 0.68, which the gradient's 0.7 covers.
            var lump = Sdf.Circle(MathF.Cos(angle) * 0.38f, MathF.Sin(angle) * 0.38f, 0.24f + 0.03f * (i % 3));
            blob = Sdf.Blend(blob, lump, 0.12f);
        }

        k.Fill(Sdf.Move(blob, 0.02f, -0.045f), new Vector4(0.1f, 0.2f, 0.08f, 0.35f), 0.04f);
        k.Fill(blob, Ink.Vertical(Moss.Lighten(0.18f), Moss.Darken(0.22f), 0.7f, -0.7f));
        k.Shade(blob, p =>
        {
            // Noise is centred on zero to lighten as well as darken: a value of 0.9 gives a factor
            // of 1.14.
            var n = ArtNoise.Fractal(p.X * 7f + 3f, p.Y * 7f, 21) - 0.5f;
            var f = 1f + n * 0.35f;
            return new Vector4(f, f * 1.02f, f, 1f);
        });
        for (var i = 0; i < 26; i++)
        {
            var x = (ArtNoise.Hash(i, 1, 4) - 0.5f) * 1.1f;
            var y = (ArtNoise.Hash(i, 2, 4) - 0.5f) * 1.1f;
            k.Fill(Sdf.Intersect(Sdf.Circle(x, y, 0.035f + 0.02f * ArtNoise.Hash(i, 3, 4)), Sdf.Grow(blob, 0.02f)), Moss.Lighten(0.3f).Alpha(0.7f), 0.012f);
        }

        var leaves = new[] { (-0.32f, 0.5f, 30f), (0.1f, 0.62f, -8f), (0.5f, 0.32f, -50f), (-0.58f, -0.05f, 75f), (0.42f, -0.45f, -130f) };
        foreach (var (x, y, turn) in leaves)
        {
            // Turn before Move, because Turn rotates about the origin and would otherwise swing
            // the leaf across the block. The rib repeats both steps to stay on its leaf.
            var leaf = Sdf.Move(Sdf.Turn(Sdf.Leaf(0.14f, 0.06f), turn), x, y);
            k.Fill(Sdf.Move(leaf, 0.01f, -0.02f), new Vector4(0.1f, 0.25f, 0.08f, 0.4f), 0.015f);
            k.Fill(leaf, Ink.Vertical(Ink.Hex("#A8E08A"), Ink.Hex("#6DBB55"), y + 0.12f, y - 0.12f));
            var rib = Sdf.Turn(Sdf.Capsule(new(0f, -0.1f), new(0f, 0.1f), 0.006f), turn);
            k.Fill(Sdf.Move(rib, x, y), Ink.Hex("#4F9640").Alpha(0.7f));
        }

        var spot = Sdf.Turn(Sdf.Ellipse(0f, 0f, 0.22f, 0.1f), 30f);
        k.Fill(Sdf.Move(spot, -0.25f, 0.25f), Ink.White.Alpha(0.2f), 0.08f);
    }
}
