using System.Numerics;
using Pellora.Game.scene;

namespace Pellora.Desktop.Art;

/// <summary>
/// A map section's picture: a meadow island in a calm sea with a sandy path winding through its
/// level slots, trees, bushes, rocks and flowers set where they leave the path and coins clear.
/// Everything that touches the top or bottom edge depends on x alone there, so any two sections
/// meet without a seam.
/// </summary>
internal static class MapSectionArt
{
    public const float PixelsPerUnit = 50f;

    private const float HalfHeight = MapLayout.SectionHeight / 2f;

    private static readonly Vector4 Sea = Ink.Hex("#74C4E6");
    private static readonly Vector4 DeepSea = Ink.Hex("#5FB2DC");
    private static readonly Vector4 Sand = Ink.Hex("#F4E0A6");
    private static readonly Vector4 Grass = Ink.Hex("#8CCB62");
    private static readonly Vector4 DarkGrass = Ink.Hex("#76B851");
    private static readonly Vector4 PathEdge = Ink.Hex("#C9955A");
    private static readonly Vector4 PathFill = Ink.Hex("#F1D59B");

    public static ArtPiece Piece(int shape) => new(
        MapLayout.SectionSprite(shape),
        (int)(MapLayout.SectionWidth * PixelsPerUnit),
        (int)(MapLayout.SectionHeight * PixelsPerUnit),
        PixelsPerUnit,
        k => Paint(k, shape))
    {
        NativeSize = new Vector2(MapLayout.SectionWidth, MapLayout.SectionHeight),

        // Trimmed so filtering never reaches past the edge, where neighbouring sections meet.
        SourceInset = 2,
    };

    private static void Paint(ArtCanvas k, int shape)
    {
        var half = k.Half;
        var everything = Sdf.Box(0f, 0f, half.X + 1f, half.Y + 1f, 0f);
        k.Fill(everything, p => Ink.Mix(Sea, DeepSea, (MathF.Abs(p.X) - 4.6f) / 1.2f));
        Waves(k, shape);

        var island = Island(shape);
        k.Fill(Sdf.Grow(island, 0.5f), Ink.White.Alpha(0.35f), 0.12f);
        k.Fill(Sdf.Grow(island, 0.3f), Sand);
        k.Fill(island, p => Ink.Mix(Grass, DarkGrass, Mottle(p, shape)));
        k.Fill(Sdf.Ring(Sdf.Grow(island, -0.05f), 0.1f), DarkGrass.Alpha(0.5f), 0.05f);

        var path = Path(shape);
        k.Fill(Sdf.Move(Sdf.Grow(path, 0.46f), 0.05f, -0.08f), new Vector4(0.25f, 0.4f, 0.1f, 0.22f), 0.08f);
        k.Fill(Sdf.Grow(path, 0.44f), PathEdge);
        k.Fill(Sdf.Grow(path, 0.34f), PathFill);
        k.Fill(Sdf.Move(Sdf.Grow(path, 0.12f), -0.06f, 0.05f), Ink.White.Alpha(0.22f), 0.06f);

        foreach (var (at, kind, size) in Decorations(shape))
        {
            switch (kind)
            {
                case 0:
                    Tree(k, at, size);
                    break;
                case 1:
                    Bush(k, at, size);
                    break;
                case 2:
                    Rock(k, at, size);
                    break;
                default:
                    Flowers(k, at, shape);
                    break;
            }
        }
    }

    /// <summary>The island's shores swing gently and come back to the same width at both edges.</summary>
    private static Shape Island(int shape)
    {
        var turnsLeft = 2f + shape;
        var turnsRight = 3f + (shape % 2);
        return p =>
        {
            var s = Warp(p.Y);
            var edge = p.X < 0f
                ? 4.45f + 0.28f * MathF.Sin(MathF.Tau * turnsLeft * s)
                : 4.45f + 0.28f * MathF.Sin(MathF.Tau * turnsRight * s + MathF.PI);
            return MathF.Abs(p.X) - edge;
        };
    }

    /// <summary>Distance across the path, corrected for its slant; exact enough for a soft sandy edge.</summary>
    private static Shape Path(int shape) => p =>
    {
        var slope = MapLayout.PathSlope(shape, p.Y);
        return MathF.Abs(p.X - MapLayout.PathX(shape, p.Y)) / MathF.Sqrt(1f + slope * slope);
    };

    /// <summary>0 at both edges with no slope, so shapes built on it meet their neighbours smoothly.</summary>
    private static float Warp(float y)
    {
        var u = Math.Clamp((y + HalfHeight) / MapLayout.SectionHeight, 0f, 1f);
        return u - MathF.Sin(MathF.Tau * u) / MathF.Tau;
    }

    /// <summary>Patches of darker grass, fading to flat colour near the edges where sections join.</summary>
    private static float Mottle(Vector2 p, int shape)
    {
        var fade = Math.Clamp((HalfHeight - MathF.Abs(p.Y)) / 1.5f, 0f, 1f);
        return (ArtNoise.Fractal(p.X * 0.55f, p.Y * 0.55f, 40 + shape) - 0.35f) * 0.9f * fade;
    }

    private static void Waves(ArtCanvas k, int shape)
    {
        for (var i = 0; i < 10; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var x = side * (4.95f + ArtNoise.Hash(i, shape, 3) * 0.3f);
            var y = -10.5f + i * 2.3f + ArtNoise.Hash(i, shape, 4) * 0.8f;
            k.Fill(Sdf.Arc(x, y, 0.22f, 30f, 150f, 0.035f), Ink.White.Alpha(0.55f), 0.01f);
            k.Fill(Sdf.Arc(x + 0.36f, y - 0.1f, 0.16f, 30f, 150f, 0.03f), Ink.White.Alpha(0.4f), 0.01f);
        }
    }

    /// <summary>Candidate spots on a jittered grid, kept where they stand on grass clear of the path, the coins and the chest.</summary>
    private static List<(Vector2 At, int Kind, float Size)> Decorations(int shape)
    {
        var island = Island(shape);
        var slots = MapLayout.Slots(shape);
        var chest = MapLayout.Chest(shape);
        var sign = MapLayout.SignBeside(slots[1]);
        var kept = new List<(Vector2, int, float)>();
        for (var row = 0; row < 14; row++)
        {
            for (var column = 0; column < 5; column++)
            {
                var at = new Vector2(
                    -4f + column * 2f + (ArtNoise.Hash(row, column, 11 + shape) - 0.5f) * 1.3f,
                    -10.9f + row * 1.68f + (ArtNoise.Hash(row, column, 21 + shape) - 0.5f) * 1f);
                var clear = island(at) < -0.75f
                    && MathF.Abs(at.X - MapLayout.PathX(shape, at.Y)) > 1.35f
                    && slots.All(s => Vector2.Distance(s, at) > 1.5f)
                    && Vector2.Distance(chest, at) > 1.4f
                    && Vector2.Distance(sign, at) > 1.7f
                    && MathF.Abs(at.Y) < HalfHeight - 0.9f;
                if (!clear)
                {
                    continue;
                }

                var pick = ArtNoise.Hash(row, column, 31 + shape);
                var kind = pick < 0.4f ? 0 : pick < 0.65f ? 1 : pick < 0.78f ? 2 : 3;
                kept.Add((at, kind, 0.8f + ArtNoise.Hash(row, column, 41 + shape) * 0.4f));
            }
        }

        return kept;
    }

    private static void Tree(ArtCanvas k, Vector2 at, float size)
    {
        k.Fill(Sdf.Ellipse(at.X + 0.12f, at.Y - 0.55f * size, 0.62f * size, 0.24f * size), new Vector4(0.15f, 0.3f, 0.1f, 0.25f), 0.1f);
        k.Fill(Sdf.Box(at.X, at.Y - 0.38f * size, 0.09f * size, 0.22f * size, 0.05f), Ink.Hex("#8A5A34"));
        var crown = Sdf.Union(
            Sdf.Circle(at.X, at.Y + 0.1f * size, 0.48f * size),
            Sdf.Circle(at.X - 0.3f * size, at.Y - 0.1f * size, 0.34f * size),
            Sdf.Circle(at.X + 0.32f * size, at.Y - 0.08f * size, 0.36f * size));
        k.Fill(crown, Ink.Vertical(Ink.Hex("#5DB04A"), Ink.Hex("#3E8F3A"), at.Y + 0.6f * size, at.Y - 0.45f * size));
        k.Fill(Sdf.Circle(at.X - 0.14f * size, at.Y + 0.26f * size, 0.18f * size), Ink.White.Alpha(0.22f), 0.08f);
    }

    private static void Bush(ArtCanvas k, Vector2 at, float size)
    {
        k.Fill(Sdf.Ellipse(at.X + 0.06f, at.Y - 0.22f * size, 0.5f * size, 0.16f * size), new Vector4(0.15f, 0.3f, 0.1f, 0.22f), 0.08f);
        var bush = Sdf.Union(
            Sdf.Circle(at.X - 0.22f * size, at.Y, 0.24f * size),
            Sdf.Circle(at.X + 0.2f * size, at.Y, 0.26f * size),
            Sdf.Circle(at.X, at.Y + 0.12f * size, 0.28f * size));
        k.Fill(bush, Ink.Vertical(Ink.Hex("#7CC55A"), Ink.Hex("#58A544"), at.Y + 0.4f * size, at.Y - 0.25f * size));
        k.Fill(Sdf.Circle(at.X - 0.08f * size, at.Y + 0.2f * size, 0.05f * size), Ink.Hex("#FF7FA8"));
        k.Fill(Sdf.Circle(at.X + 0.2f * size, at.Y + 0.05f * size, 0.05f * size), Ink.Hex("#FFE066"));
    }

    private static void Rock(ArtCanvas k, Vector2 at, float size)
    {
        k.Fill(Sdf.Ellipse(at.X + 0.05f, at.Y - 0.14f * size, 0.38f * size, 0.12f * size), new Vector4(0.15f, 0.25f, 0.1f, 0.25f), 0.06f);
        var rock = Sdf.Ellipse(at.X, at.Y, 0.32f * size, 0.22f * size);
        k.Fill(rock, Ink.Vertical(Ink.Hex("#C4C2BC"), Ink.Hex("#948F88"), at.Y + 0.22f * size, at.Y - 0.22f * size));
        k.Fill(Sdf.Ellipse(at.X - 0.1f * size, at.Y + 0.08f * size, 0.1f * size, 0.05f * size), Ink.White.Alpha(0.35f), 0.03f);
    }

    private static void Flowers(ArtCanvas k, Vector2 at, int shape)
    {
        for (var i = 0; i < 5; i++)
        {
            var p = at + new Vector2((ArtNoise.Hash(i, (int)(at.Y * 10f), 51 + shape) - 0.5f) * 0.9f, (ArtNoise.Hash(i, (int)(at.X * 10f), 61 + shape) - 0.5f) * 0.6f);
            var colour = i % 3 == 0 ? Ink.Hex("#FF8FB5") : i % 3 == 1 ? Ink.White : Ink.Hex("#FFD94F");
            k.Fill(Sdf.Circle(p.X, p.Y, 0.075f), colour);
            k.Fill(Sdf.Circle(p.X, p.Y, 0.028f), Ink.Hex("#F7B733"));
        }
    }
}
