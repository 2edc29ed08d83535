/*
 * Paints space and airport scenery for the map, with depth made purely by the order of the fills.
 * Where an object passes both behind and in front of another, it is split or drawn as two shapes,
 * one before the body and one after it. Sideways gradients round off upright bodies, while Fade
 * shades from top to bottom.
 */
using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>The galaxy and airport pieces.</summary>
internal static partial class MapSceneryArt
{
    private static void Planet(ArtCanvas k)
    {
        Ground(k, 0.32f);
        var ring = Sdf.Turn(Sdf.Ring(Sdf.Ellipse(0f, 0f, 0.56f, 0.14f), 0.05f), 15f);
        var globe = Sdf.Circle(0f, 0f, 0.32f);
        // Only the far half of the ring is drawn here, before the globe covers its middle; the
        // near half follows after the globe. The cut runs along the ring's long axis: 0.97 and
        // 0.26 are the cosine and sine of its 15 degree turn, and 0.05 matches the upward move. A
        // new tilt needs new factors in both halves.
        k.Fill(Sdf.Intersect(Sdf.Move(ring, 0f, 0.05f), p => -p.Y * 0.97f + p.X * 0.26f + 0.05f), Ink.Hex("#FFD27A"));
        k.Fill(Sdf.Move(globe, 0f, 0.05f), Fade("#FF9F7A", "#D9607C", 0.38f, -0.28f));
        k.Fill(Sdf.Intersect(Sdf.Move(globe, 0f, 0.05f), Sdf.Box(0f, 0.1f, 1f, 0.04f, 0f)), Ink.Hex("#FFC2A0").Alpha(0.7f));
        k.Fill(Sdf.Intersect(Sdf.Move(ring, 0f, 0.05f), p => p.Y * 0.97f - p.X * 0.26f - 0.05f), Ink.Hex("#FFE2A0"));
        Shine(k, -0.12f, 0.2f, 0.09f);
    }

    private static void Rocket(ArtCanvas k)
    {
        Ground(k, 0.3f);
        k.Fill(Sdf.Drop(0f, -0.5f, 0.09f, 0.24f), Ink.Hex("#FFC300"), 0.02f);
        k.Fill(Sdf.Drop(0f, -0.46f, 0.05f, 0.14f), Ink.Hex("#FFF1B0"));
        foreach (var side in new[] { -1f, 1f })
        {
            k.Fill(Sdf.Grow(Tri(side * 0.14f, -0.1f, side * 0.3f, -0.42f, side * 0.1f, -0.34f), 0.02f), Ink.Hex("#E25B57"));
        }

        // Keeping y above -0.36 gives the ellipse a flat tail, and the flames painted earlier show
        // below it.
        var body = Sdf.Intersect(Sdf.Ellipse(0f, -0.02f, 0.16f, 0.5f), p => -0.36f - p.Y);
        k.Fill(body, p => Ink.Mix(Ink.Hex("#FFFFFF"), Ink.Hex("#C9CFE0"), (p.X + 0.05f) / 0.2f));
        k.Fill(Sdf.Intersect(body, p => p.Y - 0.28f), Ink.Hex("#E25B57"));
        k.Fill(Sdf.Circle(0f, 0.06f, 0.075f), Ink.Hex("#6F7FB0"));
        k.Fill(Sdf.Circle(0f, 0.06f, 0.05f), Fade("#A8E4FF", "#4AA3E8", 0.1f, 0.01f));
        k.Fill(Sdf.Circle(-0.02f, 0.08f, 0.015f), Ink.White);
    }

    private static void Stars(ArtCanvas k)
    {
        Ground(k, 0.22f, -0.56f);
        foreach (var (x, y, r) in new[] { (-0.14f, -0.16f, 0.24f), (0.24f, 0.18f, 0.16f), (-0.2f, 0.34f, 0.1f) })
        {
            k.Fill(Sdf.Circle(x, y, r * 1.1f), Ink.Hex("#FFF3B8").Alpha(0.3f), r * 0.5f);
            var star = Sdf.Grow(Sdf.Star(x, y, r, r * 0.45f), 0.02f);
            // The gradient spans this star's own height, so small and large stars get the full
            // range of colour.
            k.Fill(star, Fade("#FFE680", "#FFB020", y + r, y - r));
        }

        Twinkle(k, 0.3f, -0.3f, 0.08f, Ink.White);
    }

    private static void Tower(ArtCanvas k)
    {
        Ground(k, 0.3f);
        k.Fill(Sdf.Polygon([new(-0.13f, -0.58f), new(0.13f, -0.58f), new(0.08f, 0.12f), new(-0.08f, 0.12f)]), p => Ink.Mix(Ink.Hex("#F2F4F8"), Ink.Hex("#C4CAD6"), (p.X + 0.04f) / 0.16f));
        // From here up the parts stack edge to edge: the deck tops out at 0.21, the glass at 0.38,
        // the roof at 0.46 and the mast at 0.58. Changing one height means shifting what stands
        // above it.
        k.Fill(Sdf.Box(0f, 0.16f, 0.24f, 0.05f, 0.02f), Ink.Hex("#8A94A6"));
        k.Fill(Sdf.Polygon([new(-0.22f, 0.2f), new(0.22f, 0.2f), new(0.26f, 0.38f), new(-0.26f, 0.38f)]), Fade("#9ED8F5", "#4A9AD0", 0.38f, 0.2f));
        k.Fill(Sdf.Box(0f, 0.42f, 0.27f, 0.04f, 0.02f), Ink.Hex("#E25B57"));
        k.Fill(Sdf.Capsule(new(0f, 0.46f), new(0f, 0.58f), 0.012f), Ink.Hex("#8A94A6"));
        k.Fill(Sdf.Circle(0f, 0.6f, 0.03f), Ink.Hex("#FF5C5C"));
        Shine(k, -0.12f, 0.32f, 0.04f);
    }

    private static void Plane(ArtCanvas k)
    {
        Ground(k, 0.52f, -0.42f);
        // The far wing and the fin go down before the body, which hides where they join; the near
        // wing comes after the windows and covers those at its root.
        k.Fill(Sdf.Grow(Tri(-0.06f, -0.02f, 0.16f, -0.02f, -0.22f, -0.42f), 0.03f), Ink.Hex("#A9B4C6"));
        k.Fill(Sdf.Grow(Tri(0.38f, 0.04f, 0.5f, 0.04f, 0.5f, 0.3f), 0.03f), Ink.Hex("#4AA3E8"));
        var body = Sdf.Capsule(new(-0.46f, -0.02f), new(0.46f, 0.04f), 0.1f);
        k.Fill(body, Fade("#FFFFFF", "#CCD3DF", 0.1f, -0.12f));
        k.Fill(Sdf.Intersect(body, Sdf.Box(0f, -0.07f, 1f, 0.025f, 0f)), Ink.Hex("#4AA3E8"));
        for (var i = 0; i < 5; i++)
        {
            k.Fill(Sdf.Circle(-0.24f + i * 0.12f, 0.03f, 0.022f), Ink.Hex("#5A6A8A"));
        }

        k.Fill(Sdf.Grow(Tri(-0.06f, 0f, 0.16f, 0f, -0.16f, 0.26f), 0.03f), Ink.Hex("#C4CCDA"));
        k.Fill(Sdf.Ellipse(-0.44f, 0.03f, 0.05f, 0.04f), Ink.Hex("#5A6A8A"));
    }

    private static void Cones(ArtCanvas k)
    {
        Ground(k, 0.42f, -0.46f);
        foreach (var (x, s) in new[] { (-0.2f, 1f), (0.22f, 0.8f) })
        {
            k.Fill(Sdf.Box(x, -0.44f, 0.2f * s, 0.04f, 0.02f), Ink.Hex("#E06A22"));
            // Heights are scaled from the base at -0.42, so both cones stand on the same line: s =
            // 1 puts the top at 0.08 and s = 0.8 at -0.02.
            var cone = Sdf.Polygon([new(x - 0.15f * s, -0.42f), new(x + 0.15f * s, -0.42f), new(x + 0.04f * s, -0.42f + 0.5f * s), new(x - 0.04f * s, -0.42f + 0.5f * s)]);
            k.Fill(Sdf.Grow(cone, 0.015f), Fade("#FFA24A", "#F07A22", 0.1f, -0.42f));
            // The band is cut to the cone before it was grown, which leaves a thin orange rim at
            // its ends.
            k.Fill(Sdf.Intersect(cone, Sdf.Box(x, -0.42f + 0.26f * s, 1f, 0.05f * s, 0f)), Ink.White);
        }
    }
}
