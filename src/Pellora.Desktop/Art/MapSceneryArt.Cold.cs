/*
 * Paints pale, snowy and festive scenery for the map. Each scenery painter first calls Ground at
 * the foot of the picture, then stacks its shapes from back to front, so later Fill calls cover
 * the joins of earlier ones. Presents builds its pile by calling Present once per box, while the
 * others draw directly on the canvas.
 */
namespace Pellora.Desktop.Art;

/// <summary>The plain white, snow and Christmas pieces.</summary>
internal static partial class MapSceneryArt
{
    private static void Lollipop(ArtCanvas k)
    {
        Ground(k, 0.36f);
        k.Fill(Sdf.Box(0f, -0.32f, 0.05f, 0.26f, 0.04f), Ink.Hex("#CFC6DE"));
        var crown = Sdf.Circle(0f, 0.18f, 0.38f);
        k.Fill(crown, Fade("#E9E2F7", "#C7BBE2", 0.56f, -0.2f));
        Shine(k, -0.12f, 0.32f, 0.12f);
    }

    private static void Puff(ArtCanvas k)
    {
        Ground(k, 0.5f, -0.42f);
        // Joining the circles into one shape lets a single gradient run across the whole puff,
        // with no seams where they overlap.
        var puff = Sdf.Union(Sdf.Circle(-0.24f, -0.2f, 0.24f), Sdf.Circle(0.22f, -0.2f, 0.26f), Sdf.Circle(0f, 0f, 0.3f));
        k.Fill(puff, Fade("#F6F2FB", "#D6CFE6", 0.3f, -0.45f));
        Shine(k, -0.08f, 0.12f, 0.1f);
    }

    private static void Cairn(ArtCanvas k)
    {
        Ground(k, 0.36f, -0.48f);
        // Stones are painted from the bottom up, each reaching about 0.01 into the one below, so
        // the pile has no gaps.
        k.Fill(Sdf.Ellipse(0f, -0.36f, 0.32f, 0.14f), Fade("#D9D5E2", "#B4AEC4", -0.22f, -0.5f));
        k.Fill(Sdf.Ellipse(0.02f, -0.12f, 0.24f, 0.11f), Fade("#E6E2EE", "#C2BCD2", 0f, -0.24f));
        k.Fill(Sdf.Ellipse(-0.01f, 0.06f, 0.16f, 0.08f), Fade("#F1EEF6", "#CEC8DC", 0.14f, -0.02f));
    }

    private static void SnowyPine(ArtCanvas k)
    {
        Ground(k, 0.42f);
        k.Fill(Sdf.Box(0f, -0.5f, 0.07f, 0.1f, 0.02f), Ink.Hex("#7A5236"));
        float[] tiers = [-0.4f, -0.12f, 0.14f];
        for (var i = 0; i < tiers.Length; i++)
        {
            // Tiers narrow as they rise, with half-widths of 0.46, 0.36 and 0.26. Each starts
            // below the previous tier's peak, as with -0.12 against 0.02, and so covers it.
            var w = 0.46f - i * 0.1f;
            var y = tiers[i];
            k.Fill(Sdf.Grow(Tri(-w, y, w, y, 0f, y + 0.42f), 0.03f), Fade("#3F9A6A", "#2A7552", y + 0.4f, y));
            // At this height the green is about 0.52 of w wide on each side, so 0.55 lets the snow
            // overhang slightly.
            k.Fill(Sdf.Grow(Tri(-w * 0.55f, y + 0.2f, w * 0.55f, y + 0.2f, 0f, y + 0.43f), 0.03f), Ink.White);
        }

        Shine(k, -0.06f, 0.45f, 0.05f);
    }

    private static void Snowman(ArtCanvas k)
    {
        Ground(k, 0.34f);
        var body = Sdf.Union(Sdf.Circle(0f, -0.3f, 0.28f), Sdf.Circle(0f, 0.12f, 0.2f));
        k.Fill(body, Fade("#FFFFFF", "#D8E6F2", 0.3f, -0.58f));
        // The scarf lies across the neck, where the two circles of the body meet, and hides the
        // notch between them.
        k.Fill(Sdf.Box(0f, -0.06f, 0.2f, 0.045f, 0.04f), Ink.Hex("#E25B57"));
        k.Fill(Sdf.Box(0.12f, -0.16f, 0.045f, 0.1f, 0.03f), Ink.Hex("#C94743"));
        k.Fill(Sdf.Circle(-0.07f, 0.17f, 0.025f), Ink.Hex("#3A3550"));
        k.Fill(Sdf.Circle(0.07f, 0.17f, 0.025f), Ink.Hex("#3A3550"));
        k.Fill(Tri(0f, 0.12f, 0f, 0.07f, 0.16f, 0.09f), Ink.Hex("#F39B33"));
        k.Fill(Sdf.Box(0f, 0.33f, 0.13f, 0.03f, 0.01f), Ink.Hex("#4A4E5A"));
        k.Fill(Sdf.Box(0f, 0.43f, 0.09f, 0.09f, 0.02f), Ink.Hex("#4A4E5A"));
        Shine(k, -0.1f, -0.2f, 0.08f);
    }

    private static void SnowRock(ArtCanvas k)
    {
        Ground(k, 0.4f, -0.45f);
        var rock = Sdf.Blend(Sdf.Ellipse(-0.1f, -0.28f, 0.3f, 0.2f), Sdf.Ellipse(0.18f, -0.32f, 0.2f, 0.14f), 0.06f);
        k.Fill(rock, Fade("#AEB6C4", "#7F8898", -0.08f, -0.5f));
        // The snow follows the rock's own outline, grown by 0.01 to cover its edge, and the
        // ellipse confines it to the part above y = -0.24.
        k.Fill(Sdf.Intersect(Sdf.Grow(rock, 0.01f), Sdf.Ellipse(-0.04f, -0.08f, 0.4f, 0.16f)), Ink.White);
        Shine(k, -0.18f, -0.16f, 0.05f);
    }

    private static void XmasTree(ArtCanvas k)
    {
        Ground(k, 0.42f);
        k.Fill(Sdf.Box(0f, -0.5f, 0.07f, 0.1f, 0.02f), Ink.Hex("#7A5236"));
        float[] tiers = [-0.42f, -0.16f, 0.08f];
        foreach (var (y, i) in tiers.Select((y, i) => (y, i)))
        {
            // The index from Select sets the taper: half-widths of 0.46, 0.35 and 0.24. The top
            // tier peaks near 0.48, where the star is placed.
            var w = 0.46f - i * 0.11f;
            k.Fill(Sdf.Grow(Tri(-w, y, w, y, 0f, y + 0.4f), 0.03f), Fade("#3EA05E", "#287A45", y + 0.4f, y));
        }

        (float X, float Y, string C)[] baubles = [(-0.2f, -0.34f, "#E25B57"), (0.18f, -0.2f, "#F6C945"), (-0.08f, -0.05f, "#4AA3E8"), (0.1f, 0.14f, "#E25B57"), (-0.04f, 0.3f, "#F6C945")];
        foreach (var (x, y, c) in baubles)
        {
            k.Fill(Sdf.Circle(x, y, 0.045f), Ink.Hex(c));
            k.Fill(Sdf.Circle(x - 0.015f, y + 0.015f, 0.013f), Ink.White.Alpha(0.7f));
        }

        k.Fill(Sdf.Grow(Sdf.Star(0f, 0.5f, 0.12f, 0.055f), 0.01f), Ink.Hex("#FFC300"));
    }

    private static void Presents(ArtCanvas k)
    {
        Ground(k, 0.48f, -0.5f);
        Present(k, -0.16f, -0.28f, 0.24f, 0.2f, "#E25B57", "#FFE27A");
        Present(k, 0.24f, -0.34f, 0.16f, 0.14f, "#4AA3E8", "#FFFFFF");
        // Painted last because it rests on the red box, whose top is at -0.08, and covers part of
        // that box's bow.
        Present(k, -0.08f, 0.06f, 0.15f, 0.13f, "#5BC98A", "#E25B57");
    }

    /// <summary>
    /// Here x and y are the box's centre and hw and hh half its size, so the bow sits at y + hh, on
    /// the top edge.
    /// </summary>
    private static void Present(ArtCanvas k, float x, float y, float hw, float hh, string box, string ribbon)
    {
        k.Fill(Sdf.Box(x, y, hw, hh, 0.03f), Ink.Hex(box));
        // Only the right half is darkened, and before the ribbon is painted, so the ribbon keeps
        // an even colour.
        k.Shade(Sdf.Box(x + hw * 0.5f, y, hw * 0.5f, hh, 0f), _ => new(0.85f, 0.85f, 0.85f, 1f));
        k.Fill(Sdf.Box(x, y, 0.03f, hh, 0f), Ink.Hex(ribbon));
        k.Fill(Sdf.Box(x, y + hh * 0.2f, hw, 0.03f, 0f), Ink.Hex(ribbon));
        k.Fill(Sdf.Ellipse(x - 0.05f, y + hh + 0.03f, 0.06f, 0.035f), Ink.Hex(ribbon));
        k.Fill(Sdf.Ellipse(x + 0.05f, y + hh + 0.03f, 0.06f, 0.035f), Ink.Hex(ribbon));
    }

    private static void CandyCane(ArtCanvas k)
    {
        Ground(k, 0.2f);
        // The arc's right end is at -0.06 + 0.16 = 0.1, level with the top of the shaft, so the
        // hook continues it without a step.
        var cane = Sdf.Union(Sdf.Capsule(new(0.1f, -0.55f), new(0.1f, 0.22f), 0.07f), Sdf.Arc(-0.06f, 0.22f, 0.16f, 0f, 180f, 0.07f));
        k.Fill(cane, Ink.White);
        // Red fills the places where the sine is below 0.2, a little over half of each diagonal
        // stripe period. The sine's steepest slope is 26 times the square root of 2, about 37, so
        // dividing by 37 makes the value behave roughly like a distance and keeps the stripe edges
        // even.
        k.Fill(Sdf.Intersect(cane, p => (MathF.Sin((p.X + p.Y) * 26f) - 0.2f) / 37f), Ink.Hex("#E0403C"));
        k.Fill(Sdf.Capsule(new(0.07f, -0.45f), new(0.07f, 0.2f), 0.015f), Ink.White.Alpha(0.45f));
    }
}
