/*
 * Produces the art pieces for the theme backgrounds, the stretchable theme frame and two map
 * icons. All hands them out one at a time, each with its measurements and a callback that paints
 * it once a canvas is supplied. For a background, that callback goes through Paint, which walks
 * the placement table, asks one of the theme's two motif functions for a shape of the listed size,
 * then turns, moves and fills it. The motif functions share one contract: they take a size s, keep
 * no state and return a distance function built around the origin from Sdf parts. The two icons
 * skip the tables and layer their fills directly, so there the order of the fills decides what
 * shows.
 */
using System.Numerics;
using Pellora.Game.scene;

namespace Pellora.Desktop.Art;

/// <summary>
/// Each theme's background pattern: a screen-shaped picture of a few large white motifs
/// (snowflakes, waves, stars, bubbles, books ...), drawn faint over the theme's gradient. Motifs
/// are painted with a unit size and scattered by one fixed table, so every theme's screen has
/// the same calm rhythm.
/// </summary>
internal static class PatternArt
{
    /// <summary>
    /// At 100 pixels per unit the picture measures 2.88 by 5.12 units. Places are fractions and
    /// follow a change of size, but motif sizes are in units, so altering these numbers alone makes
    /// motifs look larger or smaller against the screen.
    /// </summary>
    private const int Width = 288;
    private const int Height = 512;
    private const float PixelsPerUnit = 100f;

    /// <summary>x and y as fractions of the picture, size in units, turn in degrees, which of the theme's two motifs.</summary>
    private static readonly (float X, float Y, float Size, float Turn, int Motif)[] Places =
    [
        (0.12f, 0.06f, 0.62f, 10f, 0), (0.64f, 0.05f, 0.42f, -14f, 1), (0.97f, 0.2f, 0.7f, 0f, 0),
        (0.34f, 0.25f, 0.34f, 20f, 1), (0.05f, 0.43f, 0.55f, -6f, 0), (0.72f, 0.39f, 0.4f, 8f, 1),
        (0.46f, 0.56f, 0.66f, 28f, 0), (0.98f, 0.61f, 0.38f, -20f, 1), (0.15f, 0.72f, 0.4f, 5f, 1),
        (0.66f, 0.8f, 0.58f, 15f, 0), (0.06f, 0.95f, 0.66f, -4f, 0), (0.45f, 0.97f, 0.34f, -8f, 1),
        (0.9f, 0.96f, 0.46f, 12f, 1),
    ];

    /// <summary>
    /// Keyed by the theme's name, with exactly two entries each because a place picks index 0 or 1.
    /// Order matters: index 0 lands on the large places (0.55 to 0.7 units) and index 1 on the
    /// small ones (0.34 to 0.46), so the more detailed or dominant motif generally suits the first
    /// slot.
    /// </summary>
    private static readonly Dictionary<string, Func<float, Shape>[]> Motifs = new()
    {
        ["Plain_White"] = [s => Sdf.Ring(Sdf.Circle(0f, 0f, 0.4f * s), 0.07f * s), s => Sdf.Circle(0f, 0f, 0.28f * s)],
        ["Show_White"] = [Snowflake, s => Sdf.Circle(0f, 0f, 0.16f * s)],
        ["Sea_Beach"] = [Wave, s => Sdf.Grow(Sdf.Star(0f, 0f, 0.42f * s, 0.18f * s), 0.05f * s)],
        ["Space_Galaxy"] = [s => Sdf.Grow(Sdf.Star(0f, 0f, 0.42f * s, 0.19f * s), 0.03f * s), Planet],
        ["Ocean"] = [Bubble, Fish],
        ["Room"] = [s => Sdf.Heart(0f, 0f, 0.8f * s), Frame],
        ["Library"] = [Books, Book],
        ["Lab"] = [Flask, Atom],
        ["Circus"] = [Stripes, s => Sdf.Grow(Sdf.Star(0f, 0f, 0.4f * s, 0.18f * s), 0.04f * s)],
        ["Outdoor"] = [s => Sdf.Turn(Sdf.Leaf(0.45f * s, 0.2f * s), 30f), Flower],
        ["Airport"] = [Plane, Cloud],
        ["Tribal"] = [Zigzag, s => Sdf.Turn(Sdf.Box(0f, 0f, 0.26f * s, 0.26f * s, 0.03f * s), 45f)],
        ["Halloween"] = [Pumpkin, Bat],
        ["Christmas"] = [Pine, s => Sdf.Grow(Sdf.Star(0f, 0f, 0.36f * s, 0.16f * s), 0.03f * s)],
    };

    public static IEnumerable<ArtPiece> All()
    {
        foreach (var theme in ThemePalette.All)
        {
            // A theme without an entry throws KeyNotFoundException here, and only when the
            // sequence is enumerated this far, so a new theme needs its pair of motifs too. The
            // local is fresh in each pass, so each callback keeps its own theme's pair.
            var motifs = Motifs[theme.Name];
            yield return new ArtPiece(theme.Pattern, Width, Height, PixelsPerUnit, k => Paint(k, motifs));
        }

        yield return new ArtPiece("theme/frame", 96, 140, 100f, k =>
        {
            // The picture is 0.96 by 1.4 units, so its edges lie 0.04 beyond this box, room for
            // the outer half of the band and its outline.
            var body = Sdf.Box(0f, 0f, 0.44f, 0.66f, 0.08f);
            k.Fill(Sdf.Ring(body, 0.05f), Ink.White);
            // Centred on the white band's outer edge (0.44 + 0.025 = 0.465 across) and painted
            // after it, so the thin dark line overlaps the white and stays visible on pale
            // backgrounds.
            k.Fill(Sdf.Ring(Sdf.Grow(body, 0.025f), 0.012f), Ink.Hex("#2A1E4A").Alpha(0.3f));
        })
        {
            // 24 pixels are 0.24 units, reaching from the picture's edge at 0.48 in to 0.24. The
            // corner curve ends at 0.44 - 0.08 = 0.36, so it falls wholly inside the fixed border
            // and only straight edges are stretched.
            Slice = new NineSlice(24f, 24f, 24f, 24f, 1f, false),
        };
        yield return ArtPiece.Square("icon/palette", 1f, 256f, Palette);
        yield return ArtPiece.Square("icon/dots", 1f, 256f, DotsIcon);
    }

    private static void Paint(ArtCanvas k, Func<float, Shape>[] motifs)
    {
        var half = k.Half;
        foreach (var (x, y, size, turn, motif) in Places)
        {
            // The turn comes before the move because Sdf.Turn rotates about the origin; the other
            // way round, the motif would swing about the picture's centre instead of its own.
            var shape = Sdf.Turn(motifs[motif](size), turn);
            // Turns fractions measured from the top left into units from the centre, with y
            // pointing up, hence the swapped subtraction. The place (0.12, 0.06) becomes -0.76 of
            // the half width and +0.88 of the half height, near the top-left corner. Places close
            // to 0 or 1 let motifs run off the edge.
            var at = new Vector2((x - 0.5f) * 2f * half.X, (0.5f - y) * 2f * half.Y);
            k.Fill(Sdf.Move(shape, at.X, at.Y), Ink.White, 0.006f);
        }
    }

    /// <summary>
    /// Six arms, 60 degrees apart, each with two twigs that leave it at 0.26s. Adding or
    /// subtracting the perpendicular side vector sends the twigs outwards at 45 degrees to the arm.
    /// </summary>
    private static Shape Snowflake(float s)
    {
        var parts = new List<Shape>();
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            parts.Add(Sdf.Capsule(Vector2.Zero, dir * 0.45f * s, 0.035f * s));
            var knot = dir * 0.26f * s;
            parts.Add(Sdf.Capsule(knot, knot + (dir + side) * 0.11f * s, 0.03f * s));
            parts.Add(Sdf.Capsule(knot, knot + (dir - side) * 0.11f * s, 0.03f * s));
        }

        return Sdf.Union([.. parts]);
    }

    private static Shape Wave(float s)
    {
        // Seventeen points make sixteen straight pieces, with i / 16 running from 0 to 1
        // inclusive: 1.1s across and one and a half sine periods.
        var points = Enumerable.Range(0, 17).Select(i => new Vector2((i / 16f - 0.5f) * 1.1f * s, MathF.Sin(i / 16f * MathF.Tau * 1.5f) * 0.08f * s)).ToArray();
        var lower = points.Select(p => p with { Y = p.Y - 0.18f * s }).ToArray();
        return Sdf.Union(Sdf.Polyline(points, 0.04f * s), Sdf.Polyline(lower, 0.03f * s));
    }

    /// <summary>
    /// The cut removes the ring's upper half within 0.3s of the centre. As the disc reaches only
    /// 0.26s, a narrow gap remains there and the ring seems to pass behind, which a one-colour
    /// shape could not show otherwise. The cutting box's unscaled half width of 1 is harmless,
    /// since the circle limits the cut.
    /// </summary>
    private static Shape Planet(float s) => Sdf.Union(
        Sdf.Circle(0f, 0f, 0.26f * s),
        Sdf.Subtract(Sdf.Ring(Sdf.Ellipse(0f, 0f, 0.48f * s, 0.12f * s), 0.04f * s), Sdf.Intersect(Sdf.Circle(0f, 0f, 0.3f * s), Sdf.Box(0f, 0.2f * s, 1f, 0.2f * s, 0f))));

    /// <summary>
    /// The arc from 105 to 165 degrees lies at the upper left, and its outer edge at 0.315s stays
    /// clear of the rim's inner edge at 0.37s, so it reads as a separate glint.
    /// </summary>
    private static Shape Bubble(float s) => Sdf.Union(
        Sdf.Ring(Sdf.Circle(0f, 0f, 0.4f * s), 0.06f * s),
        Sdf.Arc(0f, 0f, 0.28f * s, 105f, 165f, 0.035f * s));

    /// <summary>
    /// The tail's point at 0.24s lies inside the body, which reaches 0.32s, so the two join without
    /// a gap.
    /// </summary>
    private static Shape Fish(float s) => Sdf.Union(
        Sdf.Ellipse(0f, 0f, 0.32f * s, 0.18f * s),
        Sdf.Polygon([new Vector2(0.24f * s, 0f), new Vector2(0.48f * s, 0.18f * s), new Vector2(0.48f * s, -0.18f * s)]));

    private static Shape Frame(float s) => Sdf.Union(
        Sdf.Ring(Sdf.Box(0f, 0f, 0.34f * s, 0.26f * s, 0.04f * s), 0.06f * s),
        Sdf.Polygon([new Vector2(-0.22f * s, -0.16f * s), new Vector2(-0.02f * s, 0.1f * s), new Vector2(0.2f * s, -0.16f * s)]));

    private static Shape Book(float s) => Sdf.Union(
        Sdf.Subtract(Sdf.Box(0f, 0f, 0.16f * s, 0.42f * s, 0.04f * s), Sdf.Box(0f, 0.24f * s, 0.2f * s, 0.025f * s, 0f)),
        Sdf.Subtract(Sdf.Box(0f, 0f, 0.16f * s, 0.42f * s, 0.04f * s), Sdf.Box(0f, -0.24f * s, 0.2f * s, 0.025f * s, 0f)));

    /// <summary>
    /// The smaller outer books are shifted down so that all three stand near one baseline: the left
    /// one ends at -0.04s - 0.378s = -0.418s, the middle one at -0.42s.
    /// </summary>
    private static Shape Books(float s) => Sdf.Union(
        Sdf.Move(Book(s * 0.9f), -0.3f * s, -0.04f * s),
        Sdf.Move(Book(s), 0f, 0f),
        Sdf.Move(Sdf.Turn(Book(s * 0.85f), -16f), 0.3f * s, -0.06f * s));

    private static Shape Flask(float s) => Sdf.Union(
        Sdf.Polygon([new Vector2(-0.08f * s, 0.32f * s), new Vector2(0.08f * s, 0.32f * s), new Vector2(0.34f * s, -0.36f * s), new Vector2(-0.34f * s, -0.36f * s)]),
        Sdf.Box(0f, 0.36f * s, 0.13f * s, 0.04f * s, 0.02f * s));

    /// <summary>
    /// One flat orbit drawn three times, at 0, 60 and -60 degrees; being centred on the origin, the
    /// turned copies keep the nucleus in their middle.
    /// </summary>
    private static Shape Atom(float s) => Sdf.Union(
        Sdf.Circle(0f, 0f, 0.08f * s),
        Sdf.Ring(Sdf.Ellipse(0f, 0f, 0.46f * s, 0.15f * s), 0.04f * s),
        Sdf.Turn(Sdf.Ring(Sdf.Ellipse(0f, 0f, 0.46f * s, 0.15f * s), 0.04f * s), 60f),
        Sdf.Turn(Sdf.Ring(Sdf.Ellipse(0f, 0f, 0.46f * s, 0.15f * s), 0.04f * s), -60f));

    /// <summary>Three broad bands, like the side of a big top.</summary>
    private static Shape Stripes(float s) => Sdf.Union(
        Sdf.Box(-0.36f * s, 0f, 0.1f * s, 0.6f * s, 0.1f * s),
        Sdf.Box(0f, 0f, 0.1f * s, 0.6f * s, 0.1f * s),
        Sdf.Box(0.36f * s, 0f, 0.1f * s, 0.6f * s, 0.1f * s));

    /// <summary>
    /// Neighbouring petals have centres about 0.235s apart and radii of 0.14s, so they overlap into
    /// one outline. They come within 0.06s of the centre, and the 0.07s cut trims their inner
    /// edges.
    /// </summary>
    private static Shape Flower(float s)
    {
        var petals = new List<Shape>();
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f;
            petals.Add(Sdf.Circle(MathF.Cos(a) * 0.2f * s, MathF.Sin(a) * 0.2f * s, 0.14f * s));
        }

        return Sdf.Subtract(Sdf.Union([.. petals]), Sdf.Circle(0f, 0f, 0.07f * s));
    }

    /// <summary>
    /// The nose points along positive x. Wing roots start at 0.04s from the axis, inside the 0.07s
    /// fuselage, so no seam shows.
    /// </summary>
    private static Shape Plane(float s) => Sdf.Union(
        Sdf.Capsule(new Vector2(-0.44f * s, 0f), new Vector2(0.44f * s, 0f), 0.07f * s),
        Sdf.Polygon([new Vector2(0.1f * s, 0.04f * s), new Vector2(-0.14f * s, 0.42f * s), new Vector2(-0.24f * s, 0.42f * s), new Vector2(-0.1f * s, 0.04f * s)]),
        Sdf.Polygon([new Vector2(0.1f * s, -0.04f * s), new Vector2(-0.14f * s, -0.42f * s), new Vector2(-0.24f * s, -0.42f * s), new Vector2(-0.1f * s, -0.04f * s)]),
        Sdf.Polygon([new Vector2(-0.32f * s, 0.02f * s), new Vector2(-0.42f * s, 0.2f * s), new Vector2(-0.48f * s, 0.2f * s), new Vector2(-0.44f * s, 0.02f * s)]));

    /// <summary>
    /// The box and the left puff both end at -0.19s and the others stop at or above that, which
    /// gives the cloud its flat base.
    /// </summary>
    private static Shape Cloud(float s) => Sdf.Union(
        Sdf.Circle(-0.2f * s, -0.02f * s, 0.17f * s),
        Sdf.Circle(0.02f * s, 0.08f * s, 0.22f * s),
        Sdf.Circle(0.24f * s, -0.02f * s, 0.16f * s),
        Sdf.Box(0f, -0.1f * s, 0.38f * s, 0.09f * s, 0.09f * s));

    private static Shape Zigzag(float s)
    {
        // Even points are peaks at 0.12s and odd ones valleys at -0.02s; seven points make the
        // line both start and end on a peak.
        var top = Enumerable.Range(0, 7).Select(i => new Vector2((i / 6f - 0.5f) * 1.1f * s, (i % 2 == 0 ? 0.12f : -0.02f) * s)).ToArray();
        var bottom = top.Select(p => p with { Y = p.Y - 0.24f * s }).ToArray();
        return Sdf.Union(Sdf.Polyline(top, 0.045f * s), Sdf.Polyline(bottom, 0.045f * s));
    }

    private static Shape Pumpkin(float s) => Sdf.Union(
        Sdf.Ellipse(-0.16f * s, -0.04f * s, 0.22f * s, 0.28f * s),
        Sdf.Ellipse(0.16f * s, -0.04f * s, 0.22f * s, 0.28f * s),
        Sdf.Ellipse(0f, -0.04f * s, 0.2f * s, 0.3f * s),
        Sdf.Capsule(new Vector2(0f, 0.2f * s), new Vector2(0.06f * s, 0.38f * s), 0.05f * s));

    private static Shape Bat(float s)
    {
        var wing = Sdf.Polygon([new Vector2(0.06f * s, 0.04f * s), new Vector2(0.46f * s, 0.16f * s), new Vector2(0.38f * s, -0.02f * s), new Vector2(0.28f * s, -0.08f * s), new Vector2(0.18f * s, -0.04f * s), new Vector2(0.06f * s, -0.1f * s)]);
        // The first wing with x negated and its corners listed in reverse, still in order round
        // the outline as Sdf.Polygon needs. A change to one wing must be mirrored here.
        var other = Sdf.Polygon([new Vector2(-0.06f * s, 0.04f * s), new Vector2(-0.06f * s, -0.1f * s), new Vector2(-0.18f * s, -0.04f * s), new Vector2(-0.28f * s, -0.08f * s), new Vector2(-0.38f * s, -0.02f * s), new Vector2(-0.46f * s, 0.16f * s)]);
        return Sdf.Union(wing, other, Sdf.Ellipse(0f, 0f, 0.08f * s, 0.12f * s));
    }

    private static Shape Pine(float s)
    {
        var parts = new List<Shape> { Sdf.Capsule(new Vector2(0f, -0.45f * s), new Vector2(0f, 0.45f * s), 0.03f * s) };
        for (var i = 0; i < 6; i++)
        {
            var y = (-0.32f + i * 0.14f) * s;
            // Reach shrinks from 0.3s at the bottom to 0.125s at the sixth pair, giving the taper.
            // A seventh pair would start at 0.52s, above the trunk's end at 0.45s.
            var reach = (0.3f - i * 0.035f) * s;
            parts.Add(Sdf.Capsule(new Vector2(0f, y), new Vector2(-reach, y - 0.12f * s), 0.025f * s));
            parts.Add(Sdf.Capsule(new Vector2(0f, y), new Vector2(reach, y - 0.12f * s), 0.025f * s));
        }

        return Sdf.Union([.. parts]);
    }

    /// <summary>A painter's palette with four blobs of paint, for the map's theme button.</summary>
    private static void Palette(ArtCanvas k)
    {
        var board = Sdf.Subtract(Sdf.Ellipse(0f, 0f, 0.36f, 0.3f), Sdf.Circle(0.14f, -0.14f, 0.07f));
        // The shadow is the board itself moved down, so it has the thumb hole too, and it must be
        // filled before the board that covers most of it.
        k.Fill(Sdf.Move(board, 0f, -0.025f), Ink.Hex("#2A1E4A").Alpha(0.25f), 0.02f);
        k.Fill(board, Ink.Vertical(Ink.Hex("#F2D3A2"), Ink.Hex("#D9A96A"), 0.3f, -0.3f));
        (float X, float Y, string Hex)[] blobs = [(-0.2f, 0.06f, "#EE5A5A"), (-0.06f, 0.17f, "#F6C945"), (0.12f, 0.14f, "#4AA3E8"), (-0.16f, -0.13f, "#5BC98A")];
        foreach (var (x, y, hex) in blobs)
        {
            k.Fill(Sdf.Circle(x, y, 0.07f), Ink.Hex(hex));
            k.Fill(Sdf.Circle(x - 0.02f, y + 0.025f, 0.022f), Ink.White.Alpha(0.5f), 0.01f);
        }
    }

    /// <summary>Three dots joined by a line, in the default style's colours, for the map's dot-style button.</summary>
    private static void DotsIcon(ArtCanvas k)
    {
        var points = new[] { new Vector2(-0.22f, -0.14f), new Vector2(0f, 0.16f), new Vector2(0.22f, -0.14f) };
        // Painted first, so the dots cover the line's ends and its bend.
        k.Fill(Sdf.Polyline(points, 0.035f), Ink.Hex("#9B6BDF"));
        // Zip pairs each point with a colour index for DotPalette.Classic and stops at the shorter
        // list, so a fourth dot needs an entry in both.
        foreach (var (at, colour) in points.Zip(new[] { 0, 2, 5 }))
        {
            var r = 0.13f;
            var tint = DotPalette.Classic(colour);
            // The darker copy sits 0.02 lower and is then covered by the dot, leaving only a
            // crescent of shade along the bottom.
            k.Fill(Sdf.Circle(at.X, at.Y - 0.02f, r), tint.Darken(0.3f), 0.01f);
            k.Fill(Sdf.Circle(at.X, at.Y, r), tint);
            k.Fill(Sdf.Circle(at.X - 0.04f, at.Y + 0.05f, 0.04f), Ink.White.Alpha(0.45f), 0.02f);
        }
    }
}
