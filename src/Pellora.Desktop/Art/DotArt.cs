using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>The dots of every style and colour, plain and selected, and the specials built on them.</summary>
internal static class DotArt
{
    /// <summary>
    /// Shared with FocusArt, which draws its cursor and coin rings at this density too.
    /// </summary>
    public const float PixelsPerUnit = 128f;

    public static IEnumerable<ArtPiece> All()
    {
        foreach (var style in DotPalette.Styles)
        {
            for (var c = 0; c < DotPalette.Colours; c++)
            {
                // Declared inside the loop so each callback keeps its own colour. The loop
                // variable c is one variable for the whole loop, so a callback reading it later
                // could see a changed value; only the names use it, and they are built at once.
                var colour = DotPalette.Colour(style, c);
                yield return ArtPiece.Square($"dot/{style}/{c}", 1f, PixelsPerUnit, k => Dot(k, style, colour, 1f));
                // Half of 1.5 is 0.75, which leaves room for the ring at 0.655; a 1-unit picture
                // ends at 0.5.
                yield return ArtPiece.Square($"dotSel/{style}/{c}", 1.5f, PixelsPerUnit, k => Selected(k, style, colour));
                // A bomb dot is drawn at half its dot's scale, so its picture stands for twice the size (a little more for the fuse).
                yield return ArtPiece.Square($"dotBomb/{style}/{c}", 1f, PixelsPerUnit, k => Bomb(k, style, colour)) with { NativeSize = new Vector2(2.3f, 2.3f) };
                yield return ArtPiece.Square($"striped/{style}/h/{c}", 1f, PixelsPerUnit, k => Striped(k, style, colour, false));
                yield return ArtPiece.Square($"striped/{style}/v/{c}", 1f, PixelsPerUnit, k => Striped(k, style, colour, true));
                yield return ArtPiece.Square($"package/{style}/{c}", 1f, PixelsPerUnit, k => Package(k, style, colour));
            }
        }
    }

    private static void Dot(ArtCanvas k, string style, Vector4 colour, float scale)
    {
        // The scaled radius goes to Paint as well as the outline, since Paint sizes its light and
        // highlights by it: 0.46 × 1.12 gives about 0.515.
        var r = DotSurface.RadiusFor(style) * scale;
        DotSurface.Paint(k, Sdf.Circle(0f, 0f, r), Vector2.Zero, r, colour, style);
    }

    /// <summary>The same dot 12 % larger inside a ring of its own colour.</summary>
    private static void Selected(ArtCanvas k, string style, Vector4 colour)
    {
        k.Fill(Sdf.Circle(0f, 0f, 0.64f), colour.Alpha(0.1f), 0.04f);
        k.Fill(Sdf.Ring(Sdf.Circle(0f, 0f, 0.655f), 0.075f), colour.Alpha(0.4f));
        Dot(k, style, colour, 1.12f);
    }

    /// <summary>A slightly smaller dot with a metal cap, a curled fuse and a spark.</summary>
    private static void Bomb(ArtCanvas k, string style, Vector4 colour)
    {
        // The same for every style, unlike RadiusFor. At the native size of 2.3 and half scale it
        // shows as 0.4 × 2.3 × 0.5 = 0.46, a plain dot's radius.
        const float r = 0.4f;
        var centre = new Vector2(0f, -0.07f);
        DotSurface.Paint(k, Sdf.Circle(centre.X, centre.Y, r), centre, r, colour, style);
        var fuse = new[] { new Vector2(0f, 0.34f), new Vector2(0.04f, 0.40f), new Vector2(0.1f, 0.425f), new Vector2(0.155f, 0.415f) };
        k.Fill(Sdf.Polyline(fuse, 0.022f), Ink.Hex("#5A4636"));
        k.Fill(Sdf.Polyline(fuse, 0.009f), Ink.Hex("#8A7260"));
        // Drawn after the fuse to hide its foot, and spans 0.29 to 0.38, covering the body's top
        // edge at 0.33.
        var cap = Sdf.Box(0f, 0.335f, 0.085f, 0.045f, 0.025f);
        k.Fill(cap, Ink.Vertical(Ink.Hex("#8C88A0"), Ink.Hex("#4E4A62"), 0.38f, 0.29f));
        k.Fill(Sdf.Box(-0.03f, 0.352f, 0.035f, 0.01f, 0.01f), Ink.White.Alpha(0.45f));
        var spark = new Vector2(0.175f, 0.42f);
        k.Fill(Sdf.Circle(spark.X, spark.Y, 0.05f), Ink.Hex("#FFB43C").Alpha(0.65f), 0.035f);
        k.Fill(Sdf.Move(Sdf.Star(0f, 0f, 0.062f, 0.024f, 6), spark.X, spark.Y), Ink.Hex("#FFE27A"));
        k.Fill(Sdf.Circle(spark.X, spark.Y, 0.018f), Ink.White);
    }

    /// <summary>
    /// A pale band across the dot and two white chevrons pointing the way it sweeps, out towards the
    /// rim so the colour's symbol between them stands clear.
    /// </summary>
    private static void Striped(ArtCanvas k, string style, Vector4 colour, bool vertical)
    {
        var r = DotSurface.RadiusFor(style);
        var body = Sdf.Circle(0f, 0f, r);
        DotSurface.Paint(k, body, Vector2.Zero, r, colour, style);
        var angle = vertical ? 90f : 0f;
        var band = Sdf.Intersect(Sdf.Grow(body, -0.01f), Sdf.Turn(Sdf.Box(0f, 0f, 1f, 0.075f, 0f), angle));
        k.Fill(band, Ink.White.Alpha(0.3f));
        foreach (var side in new[] { -1f, 1f })
        {
            var tip = new Vector2(0.35f * side, 0f);
            var arm = new Vector2(-0.1f * side, 0.13f);
            var chevron = Sdf.Polyline([tip + arm, tip, tip + arm with { Y = -arm.Y }], 0.045f);
            var turned = Sdf.Turn(chevron, angle);
            k.Fill(Sdf.Move(turned, 0f, -0.022f), colour.Darken(0.45f).Alpha(0.35f), 0.015f);
            k.Fill(turned, Ink.White);
        }
    }

    /// <summary>A gift box in the dot's colour with a white ribbon cross and a bow.</summary>
    private static void Package(ArtCanvas k, string style, Vector4 colour)
    {
        var centre = new Vector2(0f, -0.05f);
        var box = Sdf.Box(centre.X, centre.Y, 0.39f, 0.37f, 0.11f);
        DotSurface.Paint(k, box, centre, 0.4f, colour, style);
        var ribbon = Sdf.Intersect(box, Sdf.Union(Sdf.Box(0f, 0f, 0.065f, 1f, 0f), Sdf.Box(0f, centre.Y + 0.06f, 1f, 0.06f, 0f)));
        k.Fill(ribbon, p => Ink.Mix(Ink.White, Ink.Hex("#E6E1F0"), (p.X + 0.4f) / 0.8f));
        // Covers -0.45 to -0.25, below the horizontal ribbon, so only the foot of the upright one
        // darkens.
        var ribbonShade = Sdf.Intersect(ribbon, Sdf.Box(0f, centre.Y - 0.3f, 1f, 0.1f, 0f));
        k.Fill(ribbonShade, colour.Darken(0.4f).Alpha(0.12f), 0.04f);
        foreach (var side in new[] { -1f, 1f })
        {
            var loop = Sdf.Turn(Sdf.Ellipse(0f, 0f, 0.12f, 0.07f), 28f * side);
            var hole = Sdf.Turn(Sdf.Ellipse(0f, 0f, 0.055f, 0.022f), 28f * side);
            var bow = Sdf.Move(Sdf.Subtract(loop, hole), 0.1f * side, 0.38f);
            k.Fill(Sdf.Move(bow, 0f, -0.015f), colour.Darken(0.4f).Alpha(0.3f), 0.01f);
            k.Fill(bow, Ink.Vertical(Ink.White, Ink.Hex("#E4DEEF"), 0.45f, 0.31f));
        }

        // Comes last to cover the inner ends of both loops.
        k.Fill(Sdf.Circle(0f, 0.37f, 0.05f), Ink.Vertical(Ink.White, Ink.Hex("#DCD5EA"), 0.42f, 0.32f));
    }
}
