/*
 * Draws scenery by laying filled distance shapes over one another on an ArtCanvas, where a
 * negative distance means inside and y grows upwards. The methods are entries in the Painters
 * table, whose row and column fix the theme and kind under which All() yields them. A later fill
 * covers an earlier one, so the order of statements is the order of depth. The methods keep no
 * state and lean on shared helpers such as Ground, Fade and Tri; the tent also uses Spokes, as the
 * parasol does.
 */
using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>The circus, outdoor, tribal and Halloween pieces.</summary>
internal static partial class MapSceneryArt
{
    private static void Tent(ArtCanvas k)
    {
        Ground(k, 0.5f);
        var wall = Sdf.Box(0f, -0.34f, 0.44f, 0.22f, 0.02f);
        var roof = Sdf.Grow(Tri(-0.54f, -0.1f, 0.54f, -0.1f, 0f, 0.46f), 0.03f);
        var stripes = Sdf.Box(0f, 0f, 1f, 1f, 0f);
        k.Fill(wall, Ink.White);
        // Red shows where |sin(14x)| is under 0.5, in bands about 0.075 wide centred on x = 0,
        // ±0.224 and so on. The sine climbs at a slope of up to 14, so dividing by 15 brings the
        // value near a true distance and keeps the edges even; change both numbers together.
        k.Fill(Sdf.Intersect(wall, p => (MathF.Abs(MathF.Sin(p.X * 14f)) - 0.5f) / 15f), Ink.Hex("#E25B57"));
        k.Fill(Sdf.Intersect(stripes, roof), Ink.Hex("#E25B57"));
        // The roof is solid red by now, and white rays go over it from just above the tip. A count
        // of 9 repeats a ray every 20 degrees, and straight down falls between two rays, so the
        // middle stays red.
        k.Fill(Sdf.Intersect(roof, Spokes(0f, 0.5f, 9f)), Ink.White);
        k.Fill(Tri(-0.12f, -0.56f, 0.12f, -0.56f, 0f, -0.22f), Ink.Hex("#7A2E36"));
        k.Fill(Sdf.Capsule(new(0f, 0.46f), new(0f, 0.6f), 0.015f), Ink.Hex("#8A5A34"));
        k.Fill(Tri(0f, 0.6f, 0f, 0.5f, 0.16f, 0.56f), Ink.Hex("#F6C945"));
    }

    private static void Balloons(ArtCanvas k)
    {
        Ground(k, 0.14f);
        foreach (var (x, y, c, end) in new[] { (-0.2f, 0.22f, "#4AA3E8", -0.05f), (0.18f, 0.26f, "#F6C945", 0.04f), (0f, 0.4f, "#E25B57", 0f) })
        {
            // The string leaves the balloon's lowest point, 0.2 under its centre, and all three
            // strings meet at (0, -0.56). The end value only bends the middle: the blue balloon's
            // lies at (-0.15, -0.28).
            k.Fill(Sdf.Polyline([new(x, y - 0.2f), new(x * 0.5f + end, y - 0.5f), new(0f, -0.56f)], 0.008f), Ink.Hex("#8A8FA8"));
            k.Fill(Sdf.Ellipse(x, y, 0.16f, 0.2f), Fade(c, c, 1f, 0f));
            k.Fill(Tri(x - 0.03f, y - 0.23f, x + 0.03f, y - 0.23f, x, y - 0.19f), Ink.Hex(c));
            Shine(k, x - 0.05f, y + 0.07f, 0.04f);
        }
    }

    private static void Pedestal(ArtCanvas k)
    {
        Ground(k, 0.36f);
        var drum = Sdf.Box(0f, -0.34f, 0.32f, 0.2f, 0.02f);
        k.Fill(drum, Ink.Hex("#4AA3E8"));
        k.Fill(Sdf.Intersect(drum, p => (MathF.Abs(MathF.Sin(p.X * 10f)) - 0.5f) / 11f), Ink.Hex("#F6C945"));
        k.Fill(Sdf.Ellipse(0f, -0.14f, 0.32f, 0.08f), Ink.Hex("#E25B57"));
        k.Fill(Sdf.Ellipse(0f, -0.54f, 0.32f, 0.06f), Ink.Hex("#2E78BE"));
        k.Fill(Sdf.Grow(Sdf.Star(0f, 0.14f, 0.2f, 0.09f), 0.02f), Fade("#FFE680", "#FFB020", 0.34f, -0.06f));
    }

    private static void Tree(ArtCanvas k)
    {
        Ground(k, 0.5f);
        k.Fill(Sdf.Box(0f, -0.4f, 0.08f, 0.2f, 0.04f), Ink.Hex("#8A5A34"));
        // A union filled once has a single outline and one gradient, where three separate fills
        // would show edges inside the crown.
        var crown = Sdf.Union(Sdf.Circle(0f, 0.12f, 0.4f), Sdf.Circle(-0.26f, -0.06f, 0.28f), Sdf.Circle(0.28f, -0.04f, 0.3f));
        k.Fill(crown, Fade("#5DB04A", "#3E8F3A", 0.52f, -0.34f));
        Shine(k, -0.12f, 0.28f, 0.14f);
    }

    private static void Camp(ArtCanvas k)
    {
        Ground(k, 0.52f, -0.5f);
        var tent = Sdf.Grow(Tri(-0.5f, -0.5f, 0.5f, -0.5f, -0.04f, 0.24f), 0.03f);
        k.Fill(tent, p => Ink.Mix(Ink.Hex("#F6A24A"), Ink.Hex("#D9762A"), (p.X + 0.05f) / 0.3f));
        k.Fill(Tri(-0.16f, -0.5f, 0.12f, -0.5f, -0.03f, -0.1f), Ink.Hex("#7A3E1A"));
        k.Fill(Sdf.Capsule(new(-0.04f, 0.24f), new(-0.04f, 0.34f), 0.02f), Ink.Hex("#8A5A34"));
        k.Fill(Sdf.Capsule(new(-0.5f, -0.5f), new(-0.04f, 0.24f), 0.012f), Ink.White.Alpha(0.4f));
    }

    private static void Campfire(ArtCanvas k)
    {
        Ground(k, 0.36f, -0.5f);
        k.Fill(Sdf.Circle(0f, -0.2f, 0.34f), Ink.Hex("#FFB347").Alpha(0.3f), 0.16f);
        k.Fill(Sdf.Capsule(new(-0.28f, -0.5f), new(0.26f, -0.36f), 0.06f), Ink.Hex("#8A5A34"));
        k.Fill(Sdf.Capsule(new(0.28f, -0.5f), new(-0.26f, -0.36f), 0.06f), Ink.Hex("#7A4B25"));
        k.Fill(Sdf.Drop(0f, -0.34f, 0.17f, 0.5f), Fade("#FFC300", "#FF6A2F", 0.1f, -0.45f));
        k.Fill(Sdf.Drop(0f, -0.34f, 0.09f, 0.28f), Ink.Hex("#FFF1A0"));
        foreach (var x in new[] { -0.46f, 0.46f, -0.3f, 0.32f })
        {
            k.Fill(Sdf.Ellipse(x, -0.52f, 0.07f, 0.05f), Ink.Hex("#A9A49C"));
        }
    }

    private static void Totem(ArtCanvas k)
    {
        Ground(k, 0.3f);
        string[] faces = ["#C9623A", "#4A9A8A", "#E0B040"];
        for (var i = 0; i < 3; i++)
        {
            // Block centres fall at -0.42, -0.12 and 0.18; each block is 0.28 tall, which leaves a
            // gap of 0.02. The loop count must not exceed the colours in faces.
            var y = -0.42f + i * 0.3f;
            k.Fill(Sdf.Box(0f, y, 0.18f, 0.14f, 0.03f), Ink.Hex(faces[i]));
            k.Fill(Sdf.Circle(-0.07f, y + 0.04f, 0.035f), Ink.White);
            k.Fill(Sdf.Circle(0.07f, y + 0.04f, 0.035f), Ink.White);
            k.Fill(Sdf.Circle(-0.07f, y + 0.04f, 0.016f), Ink.Hex("#3A2A20"));
            k.Fill(Sdf.Circle(0.07f, y + 0.04f, 0.016f), Ink.Hex("#3A2A20"));
            k.Fill(Sdf.Box(0f, y - 0.06f, 0.08f, 0.02f, 0.01f), Ink.Hex("#3A2A20"));
        }

        foreach (var side in new[] { -1f, 1f })
        {
            // Multiplying x by side mirrors the wing, which also reverses the order in which Tri
            // gets its corners.
            k.Fill(Sdf.Grow(Tri(side * 0.16f, 0.3f, side * 0.44f, 0.42f, side * 0.16f, 0.2f), 0.02f), Ink.Hex("#E25B57"));
        }
    }

    private static void Hut(ArtCanvas k)
    {
        Ground(k, 0.5f);
        k.Fill(Sdf.Box(0f, -0.36f, 0.36f, 0.2f, 0.04f), Fade("#D9A066", "#B27338", -0.16f, -0.56f));
        k.Fill(Sdf.Box(0f, -0.42f, 0.09f, 0.14f, 0.06f), Ink.Hex("#5E3A1E"));
        var roof = Sdf.Grow(Tri(-0.56f, -0.16f, 0.56f, -0.16f, 0f, 0.44f), 0.04f);
        k.Fill(roof, Fade("#F0CC70", "#C99A3A", 0.44f, -0.16f));
        for (var i = -3; i <= 3; i++)
        {
            // Lines fan from the tip to seven points between x = -0.51 and 0.51, and the
            // intersection trims them to the roof's outline.
            k.Fill(Sdf.Intersect(roof, Sdf.Capsule(new(0f, 0.44f), new(i * 0.17f, -0.2f), 0.008f)), Ink.Hex("#A87A2A"));
        }
    }

    private static void Drum(ArtCanvas k)
    {
        Ground(k, 0.3f);
        var body = Sdf.Polygon([new(-0.26f, 0.1f), new(0.26f, 0.1f), new(0.18f, -0.56f), new(-0.18f, -0.56f)]);
        k.Fill(body, Fade("#B8683A", "#8A4A24", 0.1f, -0.56f));
        // The band's middle follows y = -0.24 + 0.1 * |sin(12x)|, from -0.24 at x = 0 up to -0.14
        // near x = 0.13, with 0.03 on either side. Measured straight up, the distance is too large
        // where the band slopes; the 0.8 eases that without moving the edge.
        k.Fill(Sdf.Intersect(body, p => (MathF.Abs(p.Y + 0.24f - MathF.Abs(MathF.Sin(p.X * 12f)) * 0.1f) - 0.03f) * 0.8f), Ink.Hex("#F2D7A0"));
        k.Fill(Sdf.Ellipse(0f, 0.1f, 0.27f, 0.08f), Ink.Hex("#F7E6C4"));
        k.Fill(Sdf.Ring(Sdf.Ellipse(0f, 0.1f, 0.27f, 0.08f), 0.02f), Ink.Hex("#7A3E1A"));
    }

    private static void Pumpkin(ArtCanvas k)
    {
        Ground(k, 0.42f, -0.5f);
        var pumpkin = Sdf.Union(Sdf.Ellipse(-0.16f, -0.2f, 0.22f, 0.28f), Sdf.Ellipse(0.16f, -0.2f, 0.22f, 0.28f), Sdf.Ellipse(0f, -0.2f, 0.22f, 0.3f));
        k.Fill(pumpkin, Fade("#FFA63A", "#E0701E", 0.1f, -0.5f));
        // Outlining the middle ellipse after the fill brings back the ribs that the union
        // swallowed.
        k.Fill(Sdf.Ring(Sdf.Ellipse(0f, -0.2f, 0.22f, 0.3f), 0.02f), Ink.Hex("#C95E16"));
        k.Fill(Sdf.Capsule(new(0f, 0.08f), new(0.05f, 0.2f), 0.035f), Ink.Hex("#5E8A3A"));
        k.Fill(Tri(-0.16f, -0.1f, -0.04f, -0.1f, -0.1f, -0.02f), Ink.Hex("#5A2A0A"));
        k.Fill(Tri(0.04f, -0.1f, 0.16f, -0.1f, 0.1f, -0.02f), Ink.Hex("#5A2A0A"));
        k.Fill(Sdf.Intersect(Sdf.Ellipse(0f, -0.26f, 0.16f, 0.08f), p => p.Y + 0.26f), Ink.Hex("#5A2A0A"));
        Shine(k, -0.2f, -0.06f, 0.05f);
    }

    private static void Ghost(ArtCanvas k)
    {
        // A fainter shadow than Ground gives, centred 0.1 below the hem's lowest point, makes the
        // ghost float.
        k.Fill(Sdf.Ellipse(0.05f, -0.6f, 0.26f, 0.06f), Shadow.Alpha(0.16f), 0.06f);
        var body = Sdf.Union(Sdf.Circle(0f, 0.12f, 0.28f), Sdf.Box(0f, -0.2f, 0.28f, 0.3f, 0f));
        // Keeps what lies above y = -0.44 - 0.06 * cos(22x), a wavy edge that runs from -0.5 at x
        // = 0 to -0.38 near x = 0.14. The body itself ends at -0.5, so a deeper wave would have
        // its tips cut off flat.
        var hem = Sdf.Intersect(body, p => -(p.Y + 0.44f + 0.06f * MathF.Cos(p.X * 22f)) * 0.7f);
        k.Fill(hem, Fade("#FFFFFF", "#DCD6EE", 0.4f, -0.5f));
        k.Fill(Sdf.Ellipse(-0.1f, 0.14f, 0.045f, 0.07f), Ink.Hex("#3A3550"));
        k.Fill(Sdf.Ellipse(0.1f, 0.14f, 0.045f, 0.07f), Ink.Hex("#3A3550"));
        k.Fill(Sdf.Ellipse(0f, -0.02f, 0.05f, 0.06f), Ink.Hex("#3A3550"));
        k.Fill(Sdf.Capsule(new(-0.28f, -0.08f), new(-0.4f, 0.06f), 0.05f), Ink.Hex("#F2EEFA"));
    }

    private static void Gravestone(ArtCanvas k)
    {
        Ground(k, 0.34f, -0.52f);
        // The circle's radius equals the box's half-width, so the round top meets the straight
        // sides without a step.
        var stone = Sdf.Union(Sdf.Box(0f, -0.24f, 0.24f, 0.3f, 0.02f), Sdf.Circle(0f, 0.04f, 0.24f));
        k.Fill(stone, p => Ink.Mix(Ink.Hex("#B9B4C6"), Ink.Hex("#8A8498"), (p.X + 0.1f) / 0.3f));
        k.Fill(Sdf.Box(0f, 0.02f, 0.025f, 0.12f, 0.01f), Ink.Hex("#6E6880"));
        k.Fill(Sdf.Box(0f, 0.05f, 0.08f, 0.025f, 0.01f), Ink.Hex("#6E6880"));
        k.Fill(Sdf.Box(0f, -0.54f, 0.32f, 0.05f, 0.03f), Ink.Hex("#5F7A4A"));
        Shine(k, -0.12f, 0.12f, 0.05f);
    }
}
