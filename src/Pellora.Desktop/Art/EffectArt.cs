using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>Particles, glows, stars and the plain shapes interface pieces and the renderer are made of.</summary>
internal static class EffectArt
{
    /// <summary>The cross-section of a drawn line: used stretched along each segment of a line renderer.</summary>
    public const string LineBrush = "lineBrush";

    public static IEnumerable<ArtPiece> All()
    {
        yield return ArtPiece.Square("particle", 0.5f, 128f, k => k.Fill(Sdf.Circle(0f, 0f, 0.16f), Ink.White, 0.08f));
        yield return ArtPiece.Square("glow", 2f, 128f, Glow);
        yield return new ArtPiece("beam", 64, 96, 96f, Beam) { NativeSize = new Vector2(1f, 1f) };
        yield return new ArtPiece("comet", 32, 128, 128f, Comet);
        yield return ArtPiece.Square("flower", 1f, 160f, Flower);
        yield return ArtPiece.Square("star", 1f, 256f, k => Star(k, false));
        yield return ArtPiece.Square("starEmpty", 1f, 256f, k => Star(k, true));
        yield return ArtPiece.Square("circle", 1f, 256f, k => k.Fill(Sdf.Circle(0f, 0f, 0.495f), Ink.White));
        yield return ArtPiece.Square("ring", 1f, 256f, k => k.Fill(Sdf.Ring(Sdf.Circle(0f, 0f, 0.46f), 0.05f), Ink.White, 0.01f));
        yield return new ArtPiece("white", 16, 16, 16f, k => k.Fill(_ => -1f, Ink.White)) { SourceInset = 3 };
        yield return new ArtPiece(LineBrush, 8, 64, 64f, k => k.Fill(Sdf.Box(0f, 0f, 1f, 0.47f, 0f), Ink.White)) { SourceInset = 2 };
    }

    private static void Glow(ArtCanvas k) => k.Fill(Sdf.Circle(0f, 0f, 1f), p =>
    {
        var t = Math.Clamp(p.Length(), 0f, 1f);
        var fall = 1f - t;
        return Ink.White.Alpha(fall * fall * (0.35f + 0.65f * fall));
    });

    /// <summary>
    /// A sweep's flash, one unit square and stretched along the swept line: a white-hot core in a soft
    /// glow, its ends faded so the line never stops in a hard edge.
    /// </summary>
    private static void Beam(ArtCanvas k) => k.Fill(_ => -1f, p =>
    {
        var across = Math.Clamp(MathF.Abs(p.Y) / (k.Half.Y * 0.98f), 0f, 1f);
        var core = 1f - Math.Clamp((across - 0.12f) / 0.1f, 0f, 1f);
        var glow = (1f - across) * (1f - across) * 0.6f;
        var ends = Math.Clamp((k.Half.X - MathF.Abs(p.X)) / (k.Half.X * 0.12f), 0f, 1f);
        return Ink.White.Alpha(MathF.Max(core, glow) * ends);
    });

    /// <summary>A rising firework shell: a white-hot head at the top and its trail thinning and fading below it.</summary>
    private static void Comet(ArtCanvas k)
    {
        var top = k.Half.Y;
        var head = top - k.Half.X;
        k.Fill(Sdf.Polygon([new(-k.Half.X * 0.55f, head), new(k.Half.X * 0.55f, head), new(0f, -top)]), p => Ink.White.Alpha(0.7f * Math.Clamp((p.Y + top) / (head + top), 0f, 1f)), k.Half.X * 0.3f);
        k.Fill(Sdf.Circle(0f, head, k.Half.X * 0.85f), Ink.White.Alpha(0.5f), k.Half.X * 0.35f);
        k.Fill(Sdf.Circle(0f, head, k.Half.X * 0.45f), Ink.White, k.Half.X * 0.15f);
    }

    private static void Flower(ArtCanvas k)
    {
        var petals = new List<Shape>();
        for (var i = 0; i < 5; i++)
        {
            var angle = 90f + i * 72f;
            var rad = angle * MathF.PI / 180f;
            petals.Add(Sdf.Move(Sdf.Turn(Sdf.Ellipse(0f, 0f, 0.13f, 0.2f), angle - 90f), MathF.Cos(rad) * 0.22f, MathF.Sin(rad) * 0.22f));
        }

        var flower = Sdf.Union(petals.ToArray());
        k.Fill(Sdf.Move(flower, 0.015f, -0.03f), new Vector4(0.3f, 0.2f, 0.4f, 0.3f), 0.03f);
        k.Fill(flower, p => Ink.Mix(Ink.White, Ink.Hex("#E9E2F5"), p.Length() / 0.42f));
        foreach (var petal in petals)
        {
            k.Fill(Sdf.Intersect(Sdf.Ring(petal, 0.012f), Sdf.Circle(0f, 0f, 0.3f)), Ink.Hex("#D9CFEA").Alpha(0.7f));
        }

        k.Fill(Sdf.Circle(0f, 0f, 0.11f), p => Ink.Mix(Ink.Hex("#FFE27A"), Ink.Hex("#F3A531"), (0.1f - p.Y) / 0.2f));
        k.Fill(Sdf.Circle(-0.03f, 0.035f, 0.03f), Ink.White.Alpha(0.7f), 0.015f);
    }

    /// <summary>A gold star, or the dim empty slot a star fills.</summary>
    private static void Star(ArtCanvas k, bool empty)
    {
        var star = Sdf.Grow(Sdf.Star(0f, -0.02f, 0.39f, 0.19f), 0.04f);
        k.Fill(Sdf.Move(star, 0f, -0.025f), new Vector4(0.25f, 0.15f, 0.3f, empty ? 0.12f : 0.3f), 0.03f);
        if (empty)
        {
            k.Fill(star, new Vector4(0.35f, 0.3f, 0.5f, 0.35f));
            k.Fill(Sdf.Ring(Sdf.Grow(star, -0.02f), 0.03f), Ink.White.Alpha(0.35f));
            return;
        }

        k.Fill(star, Ink.Hex("#E08A16"));
        var face = Sdf.Grow(star, -0.035f);
        k.Fill(face, p => Ink.Mix(Ink.Hex("#FFE680"), Ink.Hex("#FFB020"), (0.4f - p.Y) / 0.8f));
        var top = Sdf.Intersect(Sdf.Grow(face, -0.03f), Sdf.Box(-0.2f, 0.3f, 0.3f, 0.3f, 0f));
        k.Fill(top, Ink.White.Alpha(0.3f), 0.04f);
    }
}
