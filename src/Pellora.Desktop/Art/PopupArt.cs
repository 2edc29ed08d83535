/*
 * Builds the popup pictures as ArtPiece values, each pairing a name and size with a callback that
 * paints it. All runs as an iterator, so pieces are made one at a time as the caller asks for
 * them. A callback combines Sdf shapes and fills them back to front, so the order of the Fill
 * calls decides what covers what. Buttons and icons are laid out around the origin within about
 * half a unit either way, while the ribbon and inset use much larger units and carry slices for
 * stretching; y points up in both.
 */
using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// The popups' own pictures: the title ribbon, inset boxes, round buttons and the icons of the
/// shops, switches and level ends. Icons are white on their buttons, coloured where they stand alone.
/// </summary>
internal static class PopupArt
{
    /// <summary>
    /// Texture pixels per drawing unit for the ribbon and inset. Texture sizes and slice borders
    /// are multiplied by it and the slice scale divides by it, so the drawn coordinates stay the
    /// same.
    /// </summary>
    private const float Detail = 2f;
    private const float IconPixels = 256f;
    private static readonly Vector4 Shadow = new(0.2f, 0.12f, 0.32f, 0.3f);

    public static IEnumerable<ArtPiece> All()
    {
        yield return Ribbon();
        yield return Inset();
        yield return Round("round/blue", "#4CA9F0", "#2E78BE");
        yield return Round("round/grey", "#AEB3C0", "#7D8392");
        yield return Round("round/green", "#62CC5C", "#3D9A3E");
        yield return Round("round/orange", "#FFA43C", "#D2721A");
        yield return Icon("icon/close", k => k.Fill(Sdf.Union(Sdf.Capsule(new(-0.22f, -0.22f), new(0.22f, 0.22f), 0.075f), Sdf.Capsule(new(-0.22f, 0.22f), new(0.22f, -0.22f), 0.075f)), Ink.White));
        yield return Icon("icon/gem", Gem);
        yield return Icon("icon/heart", Heart);
        yield return Icon("icon/video", Video);
        yield return Icon("icon/sound", Sound);
        yield return Icon("icon/music", Music);
        yield return Icon("icon/off", Off);
        yield return Icon("icon/moves", Moves);
        yield return Icon("icon/timer", Timer);
        yield return Icon("icon/map", Map);
        yield return Icon("icon/replay", Replay);
        yield return Icon("icon/info", k => k.Fill(Sdf.Union(Sdf.Circle(0f, 0.25f, 0.075f), Sdf.Capsule(new(0f, -0.26f), new(0f, 0.06f), 0.07f)), Ink.White));
        yield return Icon("icon/boost", Boost);
        yield return Icon("icon/offline", Offline);
    }

    private static ArtPiece Icon(string name, Action<ArtCanvas> paint) => ArtPiece.Square(name, 1f, IconPixels, paint);

    /// <summary>The purple title ribbon: a pill with a lighter top and a darker base, its ends stretching with its height.</summary>
    private static ArtPiece Ribbon()
    {
        const int height = 150;
        var h = (int)(height * Detail);
        var w = h * 2;
        return new ArtPiece("ribbon", w, h, Detail, k =>
        {
            var half = k.Half.X - 6f;
            // The pill spans y -62 to 70, and the base, 8 lower, reaches -70, inside the 75 units
            // either side of the centre. The gradient's ends repeat 70 and -62, so they must move
            // with this box.
            var body = Sdf.Box(0f, 4f, half, 66f, 66f);
            k.Fill(Sdf.Move(body, 0f, -8f), Ink.Hex("#4A32A0"));
            k.Fill(body, Ink.Vertical(Ink.Hex("#9A7BF0"), Ink.Hex("#6A4BD0"), 70f, -62f));
            // Shrinking by 8 puts the pill's top at 62 and the box starts at 14, so the gloss
            // fills 14 to 62. The 2000 only has to exceed the ribbon's width.
            k.Fill(Sdf.Intersect(Sdf.Grow(body, -8f), Sdf.Box(0f, 44f, 2000f, 30f, 0f)), Ink.White.Alpha(0.18f), 1f);
            k.Fill(Sdf.Ring(body, 2.5f), Ink.Hex("#4A32A0").Alpha(0.5f));
        })
        {
            // The texture is 600 by 300 pixels, giving a native size of 3 by 1.5. Each end slice
            // takes 150 pixels, enough for the 6 unit margin plus the 66 unit curve, which is 144
            // pixels; a larger radius would push the curve into the stretched middle.
            NativeSize = new Vector2(w / Detail / 100f, height / 100f),
            Slice = new NineSlice(h / 2f, h / 2f, 0f, 0f, 1f / Detail, true),
        };
    }

    /// <summary>A flat box with 28 px corners and a soft shade inside its top edge; tinted where it is used.</summary>
    private static ArtPiece Inset()
    {
        const int size = 120;
        const float border = 44f;
        return new ArtPiece("inset", (int)(size * Detail), (int)(size * Detail), Detail, k =>
        {
            const float half = size / 2f - 4f;
            var body = Sdf.Box(0f, 0f, half, half, 28f);
            k.Fill(body, Ink.White);
            // Cutting away a copy moved 5 down leaves only a thin strip under the top edge.
            k.Fill(Sdf.Subtract(body, Sdf.Move(body, 0f, -5f)), new Vector4(0.4f, 0.3f, 0.6f, 0.18f), 2f);
        })
        {
            // A corner ends 4 + 28 = 32 units from the edge, within the 44 unit border, so
            // stretching the middle does not distort it.
            NativeSize = new Vector2(size / 100f, size / 100f),
            Slice = new NineSlice(border * Detail, border * Detail, border * Detail, border * Detail, 1f / Detail, false),
        };
    }

    /// <summary>A round button: a lighter top half and a darker base under it.</summary>
    private static ArtPiece Round(string name, string face, string baseHex) => ArtPiece.Square(name, 1f, IconPixels, k =>
    {
        var top = Ink.Hex(face);
        var under = Ink.Hex(baseHex);
        // The disc runs from -0.44 to 0.48, the same ends as its gradient. It sits 0.02 high to
        // leave room for the base, which reaches down to -0.475.
        var disc = Sdf.Circle(0f, 0.02f, 0.46f);
        k.Fill(Sdf.Move(disc, 0f, -0.035f), under);
        k.Fill(disc, Ink.Vertical(top.Lighten(0.1f), top.Darken(0.05f), 0.48f, -0.44f));
        k.Fill(Sdf.Intersect(Sdf.Grow(disc, -0.04f), Sdf.Box(0f, 0.28f, 1f, 0.2f, 0f)), Ink.White.Alpha(0.2f), 0.01f);
        k.Fill(Sdf.Ring(disc, 0.012f), under.Alpha(0.5f));
    });

    private static void Gem(ArtCanvas k)
    {
        Vector2[] outline = [new(-0.3f, 0.12f), new(-0.17f, 0.3f), new(0.17f, 0.3f), new(0.3f, 0.12f), new(0f, -0.34f)];
        var gem = Sdf.Polygon(outline);
        k.Fill(Sdf.Move(gem, 0f, -0.03f), Shadow, 0.03f);
        // This fill stays visible as the two lower side facets, since the four polygons below
        // cover only the crown and the centre. Their corners repeat the outline's, so both must
        // change together.
        k.Fill(gem, Ink.Hex("#3FA9F5"));
        k.Fill(Sdf.Polygon([new(-0.3f, 0.12f), new(-0.17f, 0.3f), new(-0.08f, 0.12f)]), Ink.Hex("#8FD3FF"));
        k.Fill(Sdf.Polygon([new(-0.08f, 0.12f), new(-0.17f, 0.3f), new(0.17f, 0.3f), new(0.08f, 0.12f)]), Ink.Hex("#B9E6FF"));
        k.Fill(Sdf.Polygon([new(0.08f, 0.12f), new(0.17f, 0.3f), new(0.3f, 0.12f)]), Ink.Hex("#6CC4FF"));
        k.Fill(Sdf.Polygon([new(-0.08f, 0.12f), new(0.08f, 0.12f), new(0f, -0.34f)]), Ink.Hex("#2B8AE0"));
        k.Fill(Sdf.Ring(gem, 0.012f), Ink.Hex("#1F6FC0").Alpha(0.7f));
    }

    private static void Heart(ArtCanvas k)
    {
        var heart = Sdf.Heart(0f, 0f, 0.72f);
        k.Fill(Sdf.Move(heart, 0f, -0.03f), Shadow, 0.03f);
        k.Fill(heart, Ink.Vertical(Ink.Hex("#FF6B86"), Ink.Hex("#E0304F"), 0.35f, -0.4f));
        // Turn rotates about the origin, not the ellipse's own centre, so the highlight ends up
        // near (-0.21, 0.02) rather than at (-0.16, 0.14).
        k.Fill(Sdf.Turn(Sdf.Ellipse(-0.16f, 0.14f, 0.09f, 0.05f), 35f), Ink.White.Alpha(0.5f), 0.02f);
    }

    private static void Video(ArtCanvas k)
    {
        k.Fill(Sdf.Box(-0.07f, 0f, 0.24f, 0.18f, 0.06f), Ink.White);
        // Growing by 0.02 rounds the corners and brings the lens tip from 0.19 to 0.17, where the
        // camera body ends.
        k.Fill(Sdf.Grow(Sdf.Polygon([new(0.19f, 0f), new(0.36f, 0.14f), new(0.36f, -0.14f)]), 0.02f), Ink.White);
    }

    private static void Sound(ArtCanvas k)
    {
        k.Fill(Sdf.Grow(Sdf.Polygon([new(-0.32f, 0.09f), new(-0.18f, 0.09f), new(0.0f, 0.26f), new(0.0f, -0.26f), new(-0.18f, -0.09f), new(-0.32f, -0.09f)]), 0.02f), Ink.White);
        // Arc measures angles from its start and wraps them, so a negative start works: straight
        // right is 50 degrees into a sweep of 100.
        k.Fill(Sdf.Arc(0.02f, 0f, 0.14f, -50f, 50f, 0.04f), Ink.White);
        k.Fill(Sdf.Arc(0.02f, 0f, 0.27f, -50f, 50f, 0.04f), Ink.White);
    }

    /// <summary>
    /// The heads are turned about the origin too, which takes the left one to about (-0.08, -0.24),
    /// at the foot of its stem.
    /// </summary>
    private static void Music(ArtCanvas k) => k.Fill(Sdf.Union(
        Sdf.Turn(Sdf.Ellipse(-0.16f, -0.2f, 0.11f, 0.08f), 20f),
        Sdf.Turn(Sdf.Ellipse(0.2f, -0.12f, 0.11f, 0.08f), 20f),
        Sdf.Capsule(new(-0.07f, -0.2f), new(-0.07f, 0.26f), 0.035f),
        Sdf.Capsule(new(0.29f, -0.12f), new(0.29f, 0.32f), 0.035f),
        Sdf.Capsule(new(-0.07f, 0.26f), new(0.29f, 0.32f), 0.06f)), Ink.White);

    /// <summary>The off marker over a switch: a red ring crossed out.</summary>
    private static void Off(ArtCanvas k)
    {
        var red = Ink.Hex("#F0435A");
        k.Fill(Sdf.Ring(Sdf.Circle(0f, 0f, 0.4f), 0.07f), red);
        // The ends lie 0.28 * 1.414 = 0.396 from the centre, so the bar meets the middle of the
        // ring's band.
        k.Fill(Sdf.Capsule(new(-0.28f, -0.28f), new(0.28f, 0.28f), 0.045f), red);
    }

    /// <summary>Moves: three dots joined by a chain, as a move is drawn.</summary>
    private static void Moves(ArtCanvas k)
    {
        var violet = Ink.Hex("#8A63E8");
        Vector2[] dots = [new(-0.24f, -0.16f), new(0f, 0.14f), new(0.24f, -0.16f)];
        k.Fill(Sdf.Move(Sdf.Polyline(dots, 0.05f), 0f, -0.02f), Shadow, 0.02f);
        k.Fill(Sdf.Polyline(dots, 0.05f), violet.Darken(0.15f));
        // Dots come after the chain so that they hide its ends and bends. The gradient is set from
        // dot.Y, which shades the upper dot like the lower ones.
        foreach (var dot in dots)
        {
            k.Fill(Sdf.Circle(dot.X, dot.Y - 0.02f, 0.13f), Shadow, 0.02f);
            k.Fill(Sdf.Circle(dot.X, dot.Y, 0.12f), Ink.Vertical(violet.Lighten(0.25f), violet, dot.Y + 0.12f, dot.Y - 0.12f));
            k.Fill(Sdf.Circle(dot.X - 0.04f, dot.Y + 0.04f, 0.035f), Ink.White.Alpha(0.45f), 0.01f);
        }
    }

    private static void Timer(ArtCanvas k)
    {
        var face = Sdf.Circle(0f, -0.05f, 0.3f);
        var blue = Ink.Hex("#3F8FE8");
        k.Fill(Sdf.Move(face, 0f, -0.03f), Shadow, 0.03f);
        k.Fill(Sdf.Box(0f, 0.32f, 0.07f, 0.05f, 0.02f), blue.Darken(0.1f));
        k.Fill(face, blue);
        // Shrinking the face by 0.06 leaves a blue rim and a white dial of radius 0.24; the long
        // hand reaches 0.19 + 0.03 = 0.22 from the centre and stays inside.
        k.Fill(Sdf.Grow(face, -0.06f), Ink.White);
        k.Fill(Sdf.Capsule(new(0f, -0.05f), new(0f, 0.14f), 0.03f), blue.Darken(0.2f));
        k.Fill(Sdf.Capsule(new(0f, -0.05f), new(0.1f, -0.1f), 0.03f), blue.Darken(0.2f));
    }

    private static void Map(ArtCanvas k)
    {
        Vector2[] sheet = [new(-0.32f, 0.22f), new(-0.11f, 0.3f), new(0.11f, 0.22f), new(0.32f, 0.3f), new(0.32f, -0.22f), new(0.11f, -0.3f), new(-0.11f, -0.22f), new(-0.32f, -0.3f)];
        k.Fill(Sdf.Grow(Sdf.Polygon(sheet), 0.02f), Ink.White);
        // The creases share x = -0.11 and 0.11 with the sheet's inner corners, so they must move
        // with them.
        k.Fill(Sdf.Capsule(new(-0.11f, 0.27f), new(-0.11f, -0.25f), 0.012f), Ink.Hex("#2E78BE").Alpha(0.5f));
        k.Fill(Sdf.Capsule(new(0.11f, 0.25f), new(0.11f, -0.27f), 0.012f), Ink.Hex("#2E78BE").Alpha(0.5f));
    }

    private static void Replay(ArtCanvas k)
    {
        // The sweep of 270 degrees leaves a quarter open at the right. The arrowhead sits on the
        // 60 degree end, near (0.12, 0.21), and points clockwise into the gap.
        k.Fill(Sdf.Arc(0f, 0f, 0.24f, 60f, 330f, 0.055f), Ink.White);
        k.Fill(Sdf.Grow(Sdf.Polygon([new(0.05f, 0.34f), new(0.24f, 0.2f), new(0.02f, 0.08f)]), 0.015f), Ink.White);
    }

    private static void Boost(ArtCanvas k)
    {
        // Corners must follow the outline in order, because Polygon joins neighbours and closes
        // the last to the first.
        var bolt = Sdf.Grow(Sdf.Polygon([new(0.06f, 0.36f), new(-0.2f, -0.02f), new(-0.02f, -0.02f), new(-0.08f, -0.36f), new(0.2f, 0.06f), new(0.02f, 0.06f)]), 0.02f);
        k.Fill(Sdf.Move(bolt, 0f, -0.03f), Shadow, 0.03f);
        k.Fill(bolt, Ink.Vertical(Ink.Hex("#FFE36A"), Ink.Hex("#FFAA22"), 0.36f, -0.36f));
    }

    private static void Offline(ArtCanvas k)
    {
        var grey = Ink.Hex("#8C93A6");
        var cloud = Sdf.Union(Sdf.Circle(-0.14f, -0.04f, 0.14f), Sdf.Circle(0.04f, 0.06f, 0.19f), Sdf.Circle(0.2f, -0.06f, 0.12f), Sdf.Box(0.02f, -0.12f, 0.24f, 0.08f, 0.06f));
        k.Fill(cloud, grey);
        // The wider white stroke goes first, leaving a 0.025 rim that parts the red bar from the
        // grey cloud.
        k.Fill(Sdf.Capsule(new(-0.3f, -0.3f), new(0.3f, 0.3f), 0.06f), Ink.White);
        k.Fill(Sdf.Capsule(new(-0.3f, -0.3f), new(0.3f, 0.3f), 0.035f), Ink.Hex("#F0435A"));
    }
}
