using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// The gem shop's packs, one picture each that grows with what it holds: a few gems, a handful, a
/// heap, a pouch, a chest and a treasure chest bursting with light, so a player reads the size of a
/// pack before its number. Every gem is the same faceted blue gem as the counter's icon.
/// </summary>
internal static class GemArt
{
    private const float Pixels = 320f;
    private static readonly Vector4 Shadow = new(0.2f, 0.12f, 0.32f, 0.3f);
    private static readonly Vector4 Gold = Ink.Hex("#FFC63D");
    private static readonly Vector4 DeepGold = Ink.Hex("#D88A14");
    private static readonly Vector4 Wood = Ink.Hex("#B06E3C");

    /// <summary>The gem's outline and facets around its centre, one unit across the girdle.</summary>
    private static readonly Vector2[] Outline = [new(-0.5f, 0.2f), new(-0.28f, 0.5f), new(0.28f, 0.5f), new(0.5f, 0.2f), new(0f, -0.57f)];
    private static readonly Vector2[] LeftCrown = [new(-0.5f, 0.2f), new(-0.28f, 0.5f), new(-0.13f, 0.2f)];
    private static readonly Vector2[] Table = [new(-0.13f, 0.2f), new(-0.28f, 0.5f), new(0.28f, 0.5f), new(0.13f, 0.2f)];
    private static readonly Vector2[] RightCrown = [new(0.13f, 0.2f), new(0.28f, 0.5f), new(0.5f, 0.2f)];
    private static readonly Vector2[] Pavilion = [new(-0.13f, 0.2f), new(0.13f, 0.2f), new(0f, -0.57f)];

    public static IEnumerable<ArtPiece> All()
    {
        yield return ArtPiece.Square("gems/1", 1f, Pixels, Few);
        yield return ArtPiece.Square("gems/2", 1f, Pixels, Handful);
        yield return ArtPiece.Square("gems/3", 1f, Pixels, Heap);
        yield return ArtPiece.Square("gems/4", 1f, Pixels, Pouch);
        yield return ArtPiece.Square("gems/5", 1f, Pixels, Chest);
        yield return ArtPiece.Square("gems/6", 1f, Pixels, Treasure);
    }

    private static void Few(ArtCanvas k)
    {
        Floor(k, 0f, -0.3f, 0.3f);
        Gem(k, -0.14f, -0.05f, 0.3f, -18f);
        Gem(k, 0.15f, -0.07f, 0.28f, 20f);
        Gem(k, 0f, -0.12f, 0.38f, 0f);
    }

    private static void Handful(ArtCanvas k)
    {
        Floor(k, 0f, -0.32f, 0.38f);
        Pile(k, [(0f, 0.1f, 0.26f, 4f)], [(-0.12f, -0.02f, 0.27f, -14f), (0.13f, -0.01f, 0.27f, 16f)],
            [(-0.25f, -0.14f, 0.26f, -22f), (0f, -0.15f, 0.3f, 0f), (0.25f, -0.13f, 0.26f, 24f)]);
    }

    private static void Heap(ArtCanvas k)
    {
        Floor(k, 0f, -0.34f, 0.44f);
        Pile(k,
            [(0f, 0.2f, 0.22f, -6f)],
            [(-0.11f, 0.1f, 0.23f, -16f), (0.11f, 0.11f, 0.23f, 12f)],
            [(-0.22f, -0.01f, 0.24f, -20f), (0f, 0f, 0.25f, 4f), (0.22f, -0.01f, 0.24f, 22f)],
            [(-0.33f, -0.14f, 0.23f, -28f), (-0.11f, -0.15f, 0.26f, -6f), (0.11f, -0.15f, 0.26f, 8f), (0.33f, -0.14f, 0.23f, 26f)]);
    }

    /// <summary>A purple pouch tied with a gold cord, gems heaped in its mouth and a few spilled at its foot.</summary>
    private static void Pouch(ArtCanvas k)
    {
        Floor(k, 0f, -0.38f, 0.42f);
        var bag = Sdf.Blend(Sdf.Ellipse(0f, -0.14f, 0.3f, 0.24f), Sdf.Ellipse(0f, 0.08f, 0.2f, 0.12f), 0.08f);
        var purple = Ink.Hex("#8A63E8");
        k.Fill(Sdf.Move(bag, 0f, -0.02f), Shadow, 0.02f);
        k.Fill(bag, p => Ink.Mix(purple.Darken(0.25f), purple.Lighten(0.15f), 0.5f + (p.Y + 0.1f) * 1.4f - p.X * 0.6f));
        k.Fill(Sdf.Intersect(bag, Sdf.Ellipse(-0.12f, -0.06f, 0.07f, 0.12f)), Ink.White.Alpha(0.2f), 0.03f);
        Pile(k, [(-0.1f, 0.2f, 0.2f, -14f), (0.08f, 0.22f, 0.21f, 10f)], [(0f, 0.15f, 0.23f, 0f)]);
        k.Fill(Sdf.Capsule(new(-0.2f, 0.07f), new(0.2f, 0.07f), 0.03f), Ink.Vertical(Gold.Lighten(0.2f), DeepGold, 0.1f, 0.04f));
        k.Fill(Sdf.Circle(0.15f, 0.05f, 0.035f), DeepGold);
        k.Fill(Sdf.Capsule(new(0.15f, 0.05f), new(0.2f, -0.06f), 0.014f), DeepGold);
        Gem(k, -0.33f, -0.3f, 0.17f, -30f);
        Gem(k, 0.3f, -0.32f, 0.19f, 24f);
    }

    private static void Chest(ArtCanvas k) => Box(k, 0.34f, Wood, false);

    private static void Treasure(ArtCanvas k) => Box(k, 0.4f, Ink.Hex("#8E4FC8"), true);

    /// <summary>An open chest brimming with gems; the largest sits in rays of light with a few sparkles.</summary>
    private static void Box(ArtCanvas k, float half, Vector4 body, bool glowing)
    {
        if (glowing)
        {
            Rays(k, 0f, 0.05f);
        }

        Floor(k, 0f, -0.36f, half + 0.06f);

        // The lid stands open behind the gems, its inside in shadow.
        var lid = Sdf.Box(0f, 0.08f, half * 0.96f, 0.12f, 0.04f);
        k.Fill(lid, Ink.Vertical(body.Lighten(0.1f), body.Darken(0.3f), 0.2f, -0.04f));
        k.Fill(Sdf.Intersect(lid, Sdf.Box(0f, 0.08f, 1f, 0.025f, 0f)), Gold.Darken(0.1f));
        k.Fill(Sdf.Ring(lid, 0.01f), body.Darken(0.45f).Alpha(0.7f));

        var s = half / 0.34f;
        var top = -0.02f;
        Pile(k,
            [(-0.1f * s, top + 0.12f, 0.2f, -10f), (0.12f * s, top + 0.13f, 0.2f, 14f)],
            [(-0.24f * s, top + 0.04f, 0.22f, -22f), (0f, top + 0.07f, 0.24f, 2f), (0.24f * s, top + 0.04f, 0.22f, 20f)],
            [(-0.14f * s, top - 0.02f, 0.22f, -8f), (0.14f * s, top - 0.02f, 0.22f, 10f)]);

        // The front of the chest hides the lower gems; banded and latched in gold.
        var front = Sdf.Box(0f, -0.2f, half, 0.16f, 0.05f);
        k.Fill(Sdf.Move(front, 0f, -0.02f), Shadow, 0.02f);
        k.Fill(front, Ink.Vertical(body.Lighten(0.12f), body.Darken(0.22f), -0.05f, -0.36f));
        foreach (var x in new[] { -half * 0.62f, half * 0.62f })
        {
            k.Fill(Sdf.Intersect(front, Sdf.Box(x, -0.2f, 0.035f, 1f, 0f)), Ink.Vertical(Gold.Lighten(0.2f), DeepGold, -0.05f, -0.36f));
        }

        k.Fill(Sdf.Intersect(front, Sdf.Box(0f, -0.05f, 1f, 0.025f, 0f)), Gold);
        k.Fill(Sdf.Ring(front, 0.01f), body.Darken(0.45f).Alpha(0.7f));
        var latch = Sdf.Box(0f, -0.12f, 0.05f, 0.06f, 0.02f);
        k.Fill(latch, Ink.Vertical(Gold.Lighten(0.3f), DeepGold, -0.06f, -0.18f));
        k.Fill(Sdf.Circle(0f, -0.13f, 0.016f), DeepGold.Darken(0.3f));
        Gem(k, half + 0.02f, -0.32f, 0.16f, 28f);
        if (glowing)
        {
            Gem(k, -half - 0.01f, -0.33f, 0.14f, -24f);
            Sparkle(k, -0.3f, 0.28f, 0.06f);
            Sparkle(k, 0.33f, 0.22f, 0.045f);
            Sparkle(k, 0.06f, 0.36f, 0.04f);
        }
    }

    /// <summary>Rows of gems drawn from the back row to the front one, so the nearer gems overlap the farther.</summary>
    private static void Pile(ArtCanvas k, params (float X, float Y, float Size, float Tilt)[][] rows)
    {
        foreach (var row in rows)
        {
            foreach (var (x, y, size, tilt) in row)
            {
                Gem(k, x, y, size, tilt);
            }
        }
    }

    /// <summary>One faceted gem, lit from the top left like the counter's icon, with its own soft shadow.</summary>
    private static void Gem(ArtCanvas k, float x, float y, float size, float tilt)
    {
        var turn = tilt * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(turn);
        Vector2[] Place(Vector2[] points) => points.Select(p => new Vector2(x + (p.X * cos - p.Y * sin) * size, y + (p.X * sin + p.Y * cos) * size)).ToArray();

        var gem = Sdf.Polygon(Place(Outline));
        k.Fill(Sdf.Move(gem, 0f, -0.025f * size / 0.3f), Shadow, 0.02f);
        k.Fill(gem, Ink.Hex("#3FA9F5"));
        k.Fill(Sdf.Polygon(Place(LeftCrown)), Ink.Hex("#8FD3FF"));
        k.Fill(Sdf.Polygon(Place(Table)), Ink.Hex("#B9E6FF"));
        k.Fill(Sdf.Polygon(Place(RightCrown)), Ink.Hex("#6CC4FF"));
        k.Fill(Sdf.Polygon(Place(Pavilion)), Ink.Hex("#2B8AE0"));
        k.Fill(Sdf.Ring(gem, 0.008f), Ink.Hex("#1F6FC0").Alpha(0.7f));
        var glint = Place([new(-0.16f, 0.38f)])[0];
        k.Fill(Sdf.Circle(glint.X, glint.Y, size * 0.06f), Ink.White.Alpha(0.85f), size * 0.04f);
    }

    /// <summary>The soft shadow a pile casts on the ground under it.</summary>
    private static void Floor(ArtCanvas k, float x, float y, float half) =>
        k.Fill(Sdf.Ellipse(x, y, half, half * 0.2f), Shadow.Alpha(0.22f), 0.04f);

    private static void Rays(ArtCanvas k, float x, float y)
    {
        var centre = new Vector2(x, y);
        for (var i = 0; i < 10; i++)
        {
            var angle = (i + 0.5f) * MathF.Tau / 10f;
            var tip = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.5f;
            var side = new Vector2(-(tip.Y - y), tip.X - x) * 0.14f;
            k.Fill(Sdf.Polygon([centre, tip + side, tip - side]), p => Ink.Hex("#FFE9A0").Alpha(0.75f * (1f - Vector2.Distance(p, centre) / 0.5f)), 0.02f);
        }

        k.Fill(Sdf.Circle(x, y, 0.26f), Ink.Hex("#FFF6C8").Alpha(0.9f), 0.14f);
    }

    private static void Sparkle(ArtCanvas k, float x, float y, float size)
    {
        k.Fill(Sdf.Star(x, y, size, size * 0.22f, 4), Ink.White);
        k.Fill(Sdf.Circle(x, y, size * 0.8f), Ink.White.Alpha(0.35f), size * 0.6f);
    }
}
