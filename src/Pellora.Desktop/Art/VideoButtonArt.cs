using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// The four looks the configuration can give the popups' video buttons: a pill colour and a white
/// video mark each, the mark with a gold plus badge where the video buys a life or a continue;
/// and the cross-promotion button's tile with the promoted apps' icons.
/// </summary>
internal static class VideoButtonArt
{
    private const float IconPixels = 256f;
    private static readonly Vector4 Shadow = new(0.2f, 0.12f, 0.32f, 0.3f);

    private static readonly (string Name, Func<Vector2, float, Shape> Glyph)[] Marks =
    [
        ("icon/video", Camera),
        ("icon/video/play", Play),
        ("icon/video/clapper", Clapper),
        ("icon/video/screen", Screen),
    ];

    public static IEnumerable<ArtPiece> All()
    {
        foreach (var (name, face, baseHex) in new[]
        {
            ("button/violet", "#9A6BEA", "#6A45C0"), ("button/pink", "#F46AA2", "#C23E74"), ("button/teal", "#2FC4B2", "#1E8E82"),
        })
        {
            yield return InterfaceArt.Button(name, face, baseHex, 0f);
            yield return InterfaceArt.Button(name + "/down", face, baseHex, 4f);
        }

        foreach (var (name, glyph) in Marks)
        {
            // The plain camera is the popups' own icon already.
            if (name != "icon/video")
            {
                yield return Icon(name, k => k.Fill(glyph(Vector2.Zero, 1f), Ink.White));
            }

            yield return Icon(name + "/plus", k =>
            {
                k.Fill(glyph(new Vector2(-0.05f, -0.03f), 0.86f), Ink.White);
                PlusBadge(k, new Vector2(0.25f, 0.22f));
            });
        }

        yield return ArtPiece.Square("promo/tile", 1f, IconPixels, Tile);
        yield return AppIcon("promo/more", "#8E6BF0", "#5A3FC0", More);
        yield return AppIcon("promo/blossom", "#FF8DB8", "#E0457E", Blossom);
        yield return AppIcon("promo/tides", "#5CC8F5", "#2576C9", Tides);
    }

    private static ArtPiece Icon(string name, Action<ArtCanvas> paint) => ArtPiece.Square(name, 1f, IconPixels, paint);

    private static Shape Camera(Vector2 at, float s) => Sdf.Union(
        Sdf.Box(at.X - 0.07f * s, at.Y, 0.24f * s, 0.18f * s, 0.06f * s),
        Sdf.Grow(Sdf.Polygon([new(at.X + 0.19f * s, at.Y), new(at.X + 0.36f * s, at.Y + 0.14f * s), new(at.X + 0.36f * s, at.Y - 0.14f * s)]), 0.02f * s));

    /// <summary>A play triangle in a ring.</summary>
    private static Shape Play(Vector2 at, float s) => Sdf.Union(
        Sdf.Ring(Sdf.Circle(at.X, at.Y, 0.31f * s), 0.07f * s),
        Sdf.Grow(Sdf.Polygon([new(at.X - 0.08f * s, at.Y + 0.14f * s), new(at.X + 0.15f * s, at.Y), new(at.X - 0.08f * s, at.Y - 0.14f * s)]), 0.025f * s));

    /// <summary>A clapperboard: the slate, and its striped clapper lifted at an angle.</summary>
    private static Shape Clapper(Vector2 at, float s)
    {
        var slate = Sdf.Box(at.X, at.Y - 0.1f * s, 0.3f * s, 0.17f * s, 0.04f * s);
        var arm = Sdf.Turn(Sdf.Box(0f, 0f, 0.3f * s, 0.055f * s, 0.02f * s), 14f);
        var stripes = Sdf.Union(
            Sdf.Turn(Sdf.Box(-0.14f * s, 0f, 0.035f * s, 0.2f * s, 0f), -20f),
            Sdf.Turn(Sdf.Box(0.02f * s, 0f, 0.035f * s, 0.2f * s, 0f), -20f),
            Sdf.Turn(Sdf.Box(0.18f * s, 0f, 0.035f * s, 0.2f * s, 0f), -20f));
        var clapper = Sdf.Move(Sdf.Subtract(arm, Sdf.Turn(stripes, 14f)), at.X, at.Y + 0.17f * s);
        return Sdf.Union(slate, clapper, Sdf.Move(Sdf.Circle(0f, 0f, 0.035f * s), at.X - 0.28f * s, at.Y + 0.1f * s));
    }

    /// <summary>A screen with a play mark, on a small stand.</summary>
    private static Shape Screen(Vector2 at, float s)
    {
        var frame = Sdf.Box(at.X, at.Y + 0.04f * s, 0.33f * s, 0.23f * s, 0.06f * s);
        var inside = Sdf.Grow(frame, -0.05f * s);
        var play = Sdf.Grow(Sdf.Polygon([new(at.X - 0.06f * s, at.Y + 0.13f * s), new(at.X + 0.11f * s, at.Y + 0.04f * s), new(at.X - 0.06f * s, at.Y - 0.05f * s)]), 0.015f * s);
        var stand = Sdf.Capsule(new(at.X - 0.12f * s, at.Y - 0.28f * s), new(at.X + 0.12f * s, at.Y - 0.28f * s), 0.03f * s);
        return Sdf.Union(Sdf.Subtract(frame, inside), play, stand);
    }

    /// <summary>A gold disc with a white plus, the promise of something more.</summary>
    private static void PlusBadge(ArtCanvas k, Vector2 at)
    {
        var disc = Sdf.Circle(at.X, at.Y, 0.15f);
        k.Fill(Sdf.Move(disc, 0f, -0.02f), Shadow, 0.02f);
        k.Fill(disc, Ink.Vertical(Ink.Hex("#FFD95A"), Ink.Hex("#F2A21F"), at.Y + 0.15f, at.Y - 0.15f));
        k.Fill(Sdf.Union(
            Sdf.Capsule(new(at.X - 0.075f, at.Y), new(at.X + 0.075f, at.Y), 0.028f),
            Sdf.Capsule(new(at.X, at.Y - 0.075f), new(at.X, at.Y + 0.075f), 0.028f)), Ink.White);
    }

    /// <summary>The white tile an app icon sits on, with a soft shadow under it.</summary>
    private static void Tile(ArtCanvas k)
    {
        var tile = Sdf.Box(0f, 0.01f, 0.45f, 0.45f, 0.12f);
        k.Fill(Sdf.Move(tile, 0f, -0.03f), Shadow, 0.03f);
        k.Fill(tile, Ink.Vertical(Ink.White, Ink.Hex("#EEE8FB"), 0.46f, -0.44f));
    }

    /// <summary>An app icon: a rounded square in its own gradient, a picture and a soft shine over its top.</summary>
    private static ArtPiece AppIcon(string name, string top, string bottom, Action<ArtCanvas> picture) => Icon(name, k =>
    {
        var face = Sdf.Box(0f, 0f, 0.46f, 0.46f, 0.11f);
        k.Fill(face, Ink.Vertical(Ink.Hex(top), Ink.Hex(bottom), 0.46f, -0.46f));
        picture(k);
        k.Fill(Sdf.Intersect(face, Sdf.Ellipse(0f, 0.42f, 0.6f, 0.22f)), Ink.White.Alpha(0.16f), 0.01f);
    });

    /// <summary>More games: four dots of the game's own colours.</summary>
    private static void More(ArtCanvas k)
    {
        (float X, float Y, string Hex)[] dots = [(-0.15f, 0.15f, "#FFC300"), (0.15f, 0.15f, "#2EDB5B"), (-0.15f, -0.15f, "#FF3E9A"), (0.15f, -0.15f, "#1E90FF")];
        foreach (var (x, y, hex) in dots)
        {
            k.Fill(Sdf.Circle(x, y - 0.02f, 0.12f), Shadow, 0.02f);
            k.Fill(Sdf.Circle(x, y, 0.11f), Ink.Vertical(Ink.Hex(hex).Lighten(0.25f), Ink.Hex(hex), y + 0.11f, y - 0.11f));
            k.Fill(Sdf.Circle(x - 0.035f, y + 0.035f, 0.03f), Ink.White.Alpha(0.5f), 0.01f);
        }
    }

    /// <summary>A five-petalled flower with a golden heart.</summary>
    private static void Blossom(ArtCanvas k)
    {
        var petals = new Shape[5];
        for (var i = 0; i < petals.Length; i++)
        {
            var angle = MathF.PI / 2f + i * MathF.Tau / 5f;
            petals[i] = Sdf.Circle(MathF.Cos(angle) * 0.16f, MathF.Sin(angle) * 0.16f - 0.02f, 0.13f);
        }

        var flower = Sdf.Union(petals);
        k.Fill(Sdf.Move(flower, 0f, -0.02f), Shadow, 0.02f);
        k.Fill(flower, Ink.White);
        k.Fill(Sdf.Circle(0f, -0.02f, 0.09f), Ink.Vertical(Ink.Hex("#FFE36A"), Ink.Hex("#FFAA22"), 0.07f, -0.11f));
    }

    /// <summary>Three rolling waves under a sun.</summary>
    private static void Tides(ArtCanvas k)
    {
        k.Fill(Sdf.Circle(0.17f, 0.2f, 0.09f), Ink.Hex("#FFE36A"));
        for (var i = 0; i < 3; i++)
        {
            var y = 0.02f - i * 0.14f;
            var wave = Sdf.Union(Sdf.Arc(-0.2f, y, 0.1f, 20f, 160f, 0.03f), Sdf.Arc(0f, y, 0.1f, 20f, 160f, 0.03f), Sdf.Arc(0.2f, y, 0.1f, 20f, 160f, 0.03f));
            k.Fill(wave, Ink.White.Alpha(1f - i * 0.2f));
        }
    }
}
