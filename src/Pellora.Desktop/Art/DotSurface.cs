using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// The body of a dot or gift box in one of the six styles: base colour, light from the top left,
/// one soft highlight and one soft shadow, and the style's finish (gloss, grain, glow, rim, mottling).
/// </summary>
internal static class DotSurface
{
    /// <summary>Radius of a plain dot in its 1-unit picture.</summary>
    public const float Radius = 0.46f;

    /// <summary>Neon dots are a little smaller, to leave room for their glow.</summary>
    public const float VividRadius = 0.43f;

    public static float RadiusFor(string style) => style == "Vivid" ? VividRadius : Radius;

    /// <param name="body">The outline of the object.</param>
    /// <param name="centre">Its centre, for the light.</param>
    /// <param name="r">Its radius (half its size), for the light and the highlight.</param>
    public static void Paint(ArtCanvas c, Shape body, Vector2 centre, float r, Vector4 colour, string style)
    {
        var shadowOffset = MathF.Max(0.04f * r, 1.5f / c.PixelsPerUnit);
        var under = Sdf.Move(body, 0f, -shadowOffset);
        switch (style)
        {
            case "Blaze":
                c.Fill(under, colour.Darken(0.32f), 0.006f);
                c.Fill(body, Lit(centre, r, colour.Lighten(0.38f), colour, colour.Darken(0.3f)));
                Crescent(c, body, r, colour.Lighten(0.3f).Alpha(0.45f));
                Gloss(c, body, centre, r);
                break;
            case "Vintage":
                c.Fill(under, colour.Darken(0.22f), 0.01f);
                c.Fill(body, Lit(centre, r, colour.Lighten(0.07f), colour, colour.Darken(0.1f)));
                Grain(c, body, 0.07f, 31);
                // Printed on paper, not polished: an inked edge and no highlight at all.
                c.Fill(Sdf.Ring(Sdf.Grow(body, -0.02f * r), 0.025f * r), colour.Darken(0.14f).Alpha(0.6f));
                break;
            case "Vivid":
                c.Fill(Sdf.Grow(body, 0.045f * r), colour.Alpha(0.5f), 0.06f * r);
                c.Fill(Sdf.Grow(body, 0.12f * r), colour.Alpha(0.22f), 0.1f * r);
                c.Fill(under, colour.Darken(0.25f));
                c.Fill(body, Lit(centre + new Vector2(0.12f * r, -0.1f * r), r, colour.Lighten(0.42f), colour, colour.Darken(0.12f)));
                c.Fill(Sdf.Ring(Sdf.Grow(body, -0.09f * r), 0.07f * r), colour.Lighten(0.45f).Alpha(0.55f), 0.04f * r);
                Highlight(c, centre, r, 0.4f, 0.9f);
                break;
            case "Serene":
                // Flat pastel: no light at all, and a thin darker rim so the palest colours still
                // stand off the palest themes' cells.
                c.Fill(under, colour.Darken(0.3f).Alpha(0.6f), 0.01f);
                c.Fill(body, colour.Darken(0.3f));
                c.Fill(Sdf.Grow(body, -0.06f * r), colour);
                break;
            case "Natural":
                c.Fill(under, colour.Darken(0.25f), 0.008f);
                c.Fill(body, Lit(centre, r, colour.Lighten(0.14f), colour, colour.Darken(0.18f)));
                Mottle(c, body, centre, r);
                Highlight(c, centre, r, 0.28f, 1.1f);
                break;
            default:
                c.Fill(under, colour.Darken(0.25f), 0.006f);
                c.Fill(body, Lit(centre, r, colour.Lighten(0.2f), colour, colour.Darken(0.13f)));
                Highlight(c, centre, r, 0.35f, 1f);
                break;
        }
    }

    /// <summary>Light falling from the top left: bright near the light, the base colour, then shade.</summary>
    private static Paint Lit(Vector2 centre, float r, Vector4 light, Vector4 middle, Vector4 dark)
    {
        var source = centre + new Vector2(-0.32f * r, 0.38f * r);
        return p =>
        {
            var t = Vector2.Distance(p, source) / (1.45f * r);
            return t < 0.55f ? Ink.Mix(light, middle, Smooth(t / 0.55f)) : Ink.Mix(middle, dark, Smooth((t - 0.55f) / 0.55f));
        };
    }

    /// <summary>White at a given strength, a third of the radius, tilted along the curve of the top left.</summary>
    private static void Highlight(ArtCanvas c, Vector2 centre, float r, float strength, float size)
    {
        var h = r / 3f * size;
        var at = centre + new Vector2(-0.38f * r, 0.42f * r);
        var spot = Sdf.Turn(Sdf.Ellipse(0f, 0f, h * 1.15f, h * 0.72f), 45f);
        c.Fill(Sdf.Move(spot, at.X, at.Y), Ink.White.Alpha(strength), h * 0.45f);
    }

    private static void Gloss(ArtCanvas c, Shape body, Vector2 centre, float r)
    {
        var band = Sdf.Intersect(Sdf.Grow(body, -0.06f * r), Sdf.Ellipse(centre.X, centre.Y + 0.43f * r, 0.7f * r, 0.44f * r));
        var top = centre.Y + 0.9f * r;
        var bottom = centre.Y + 0.05f * r;
        c.Fill(band, Ink.Vertical(Ink.White.Alpha(0.6f), Ink.White.Alpha(0f), top, bottom), 0.02f * r);
        c.Fill(Sdf.Circle(centre.X - 0.42f * r, centre.Y + 0.5f * r, 0.1f * r), Ink.White.Alpha(0.9f), 0.03f * r);
    }

    /// <summary>Light thrown back onto the lower edge, which makes glossy dots read as round.</summary>
    private static void Crescent(ArtCanvas c, Shape body, float r, Vector4 colour)
    {
        var crescent = Sdf.Subtract(Sdf.Grow(body, -0.05f * r), Sdf.Move(body, 0f, 0.16f * r));
        c.Fill(crescent, colour, 0.06f * r);
    }

    private static void Grain(ArtCanvas c, Shape body, float amount, int seed)
    {
        var ppu = c.PixelsPerUnit;
        c.Shade(body, p =>
        {
            var n = ArtNoise.Hash((int)(p.X * ppu), (int)(p.Y * ppu), seed) - 0.5f;
            var fibre = ArtNoise.Smooth(p.X * 40f, p.Y * 9f, seed + 7) - 0.5f;
            var f = 1f + (n * amount) + fibre * amount * 0.8f;
            return new Vector4(f, f, f, 1f);
        });
    }

    private static void Mottle(ArtCanvas c, Shape body, Vector2 centre, float r)
    {
        c.Shade(body, p =>
        {
            var q = (p - centre) / r;
            var n = ArtNoise.Fractal(q.X * 3.2f + 11f, q.Y * 3.2f + 5f, 77) - 0.5f;
            var f = 1f + n * 0.13f;
            return new Vector4(f, f, f * 0.98f, 1f);
        });
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
