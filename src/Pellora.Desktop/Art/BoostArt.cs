/*
 * Describes the booster and button pictures as pieces one unit square, so the paint methods work
 * in coordinates from -0.5 to 0.5. All yields the pieces without painting; AtlasBuilder later runs
 * their delegates on several worker threads at once, so the methods share only read-only fields
 * and draw on the canvas they are given. Most of them build shapes first, then lay a shifted,
 * blurred shadow, the body and the details in that order, since each Fill covers what lies beneath
 * it.
 */
using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// The boosters' pictures, each told apart by its shape: a bomb, a shovel, a lightning bolt, "+5",
/// a clock, a striped dot and a colour wheel; and the round button they sit on, with its count
/// badge, tick, plus and padlock.
/// </summary>
internal static class BoostArt
{
    private const float PixelsPerUnit = 256f;

    /// <summary>
    /// The channels are not premultiplied: Fill multiplies them by the 0.28 alpha itself.
    /// </summary>
    private static readonly Vector4 Shadow = new(0.2f, 0.14f, 0.35f, 0.28f);

    /// <summary>
    /// Atlas looks names up with an ordinal comparison, so their exact spelling and mixed case are
    /// part of the contract with callers.
    /// </summary>
    public static IEnumerable<ArtPiece> All()
    {
        yield return Piece("boost/back", Back);
        yield return Piece("boost/badge", k => Disc(k, Ink.Hex("#FF5C7C")));
        yield return Piece("boost/check", Check);
        yield return Piece("boost/plus", Plus);
        yield return Piece("boost/lock", Padlock);
        yield return Piece("boost/ExtraMoves", ExtraMoves);
        yield return Piece("boost/ExtraTime", Clock);
        yield return Piece("boost/Stripes", Stripes);
        yield return Piece("boost/Colorful_bomb", ColourWheel);
        yield return Piece("boost/Bomb", Bomb);
        yield return Piece("boost/Shovel", Shovel);
        yield return Piece("boost/Energy", Bolt);
    }

    private static ArtPiece Piece(string name, Action<ArtCanvas> paint) => ArtPiece.Square(name, 1f, PixelsPerUnit, paint);

    /// <summary>A white disc with a soft shadow and a faint lilac rim.</summary>
    private static void Back(ArtCanvas k)
    {
        var disc = Sdf.Circle(0f, 0.01f, 0.44f);
        // The shadow's edge lies at 0.01 - 0.03 - 0.44 = -0.46 and the blur fades it out 0.04
        // further down, exactly at the picture's lower edge of -0.5. A larger offset or blur would
        // be cut off flat.
        k.Fill(Sdf.Move(disc, 0f, -0.03f), Shadow, 0.04f);
        k.Fill(disc, Ink.Vertical(Ink.White, Ink.Hex("#ECE6FA"), 0.45f, -0.43f));
        k.Fill(Sdf.Ring(disc, 0.012f), Ink.Hex("#D9D0F0"));
    }

    /// <summary>
    /// Shared base of the badge, tick and plus, which paint their white sign over it. As in Back,
    /// the shadow fades out just at the picture's edge: -0.03 - 0.44 - 0.03 = -0.5.
    /// </summary>
    private static void Disc(ArtCanvas k, Vector4 colour)
    {
        var disc = Sdf.Circle(0f, 0f, 0.44f);
        k.Fill(Sdf.Move(disc, 0f, -0.03f), Shadow, 0.03f);
        k.Fill(disc, Ink.Vertical(colour.Lighten(0.12f), colour.Darken(0.08f), 0.44f, -0.44f));
        k.Fill(Sdf.Ring(disc, 0.05f), Ink.White);
    }

    private static void Check(ArtCanvas k)
    {
        Disc(k, Ink.Hex("#3FBF5F"));
        k.Fill(Sdf.Polyline([new(-0.19f, 0.01f), new(-0.05f, -0.14f), new(0.21f, 0.15f)], 0.065f), Ink.White);
    }

    private static void Plus(ArtCanvas k)
    {
        Disc(k, Ink.Hex("#3FBF5F"));
        var plus = Sdf.Union(Sdf.Capsule(new(-0.18f, 0f), new(0.18f, 0f), 0.065f), Sdf.Capsule(new(0f, -0.18f), new(0f, 0.18f), 0.065f));
        k.Fill(plus, Ink.White);
    }

    private static void Padlock(ArtCanvas k)
    {
        var shackle = Sdf.Arc(0f, 0.08f, 0.17f, 0f, 180f, 0.055f);
        // The legs start at the arc's two ends, 0.17 either side at height 0.08, and run down to
        // -0.02. The body's top is at 0.04 and is painted later, so it hides their round caps.
        var legs = Sdf.Union(Sdf.Capsule(new(-0.17f, 0.08f), new(-0.17f, -0.02f), 0.055f), Sdf.Capsule(new(0.17f, 0.08f), new(0.17f, -0.02f), 0.055f));
        var loop = Sdf.Union(shackle, legs);
        var body = Sdf.Box(0f, -0.16f, 0.27f, 0.2f, 0.07f);
        k.Fill(Sdf.Move(Sdf.Union(loop, body), 0f, -0.025f), Shadow, 0.03f);
        k.Fill(loop, Ink.Vertical(Ink.Hex("#D4D8E2"), Ink.Hex("#8E95A6"), 0.3f, 0f));
        k.Fill(body, Ink.Vertical(Ink.Hex("#FFD35C"), Ink.Hex("#E0961C"), 0.04f, -0.36f));
        // Shrinking the body by 0.03 puts its top at 0.01, and the wide box reaches down to -0.03,
        // so their intersection is a thin highlight just under the top edge that follows the
        // body's rounded corners.
        k.Fill(Sdf.Intersect(Sdf.Grow(body, -0.03f), Sdf.Box(0f, 0.0f, 1f, 0.03f, 0f)), Ink.White.Alpha(0.35f), 0.01f);
        var hole = Sdf.Union(Sdf.Circle(0f, -0.13f, 0.055f), Sdf.Box(0f, -0.22f, 0.022f, 0.07f, 0.02f));
        k.Fill(hole, Ink.Hex("#6B4A12"));
    }

    /// <summary>"+5" in the moves circle's purple.</summary>
    private static void ExtraMoves(ArtCanvas k)
    {
        var plus = Sdf.Union(Sdf.Capsule(new(-0.34f, 0f), new(-0.1f, 0f), 0.055f), Sdf.Capsule(new(-0.22f, -0.12f), new(-0.22f, 0.12f), 0.055f));
        var stem = Sdf.Polyline([new(0.3f, 0.25f), new(0.07f, 0.25f), new(0.05f, 0.03f)], 0.055f);
        // Angles run counter-clockwise from the right, and the end goes past 360 so that the bowl
        // sweeps 285 degrees through its right side; 500 is 140 degrees one turn on. That end lies
        // about 0.03 from the stem's last point, within the 0.055 stroke, so the two join.
        var bowl = Sdf.Arc(0.15f, -0.09f, 0.14f, 215f, 500f, 0.055f);
        var figure = Sdf.Union(plus, stem, bowl);
        k.Fill(Sdf.Move(figure, 0f, -0.03f), Shadow, 0.02f);
        k.Fill(figure, Ink.Vertical(Ink.Hex("#9A7CEB"), Ink.Hex("#6244C2"), 0.3f, -0.3f));
    }

    private static void Clock(ArtCanvas k)
    {
        var face = Sdf.Circle(0f, -0.03f, 0.33f);
        var knob = Sdf.Box(0f, 0.36f, 0.07f, 0.05f, 0.02f);
        k.Fill(Sdf.Move(Sdf.Union(face, knob), 0f, -0.03f), Shadow, 0.03f);
        k.Fill(knob, Ink.Hex("#2E78BE"));
        k.Fill(face, Ink.Vertical(Ink.Hex("#6DBBF5"), Ink.Hex("#2E78BE"), 0.3f, -0.36f));
        k.Fill(Sdf.Circle(0f, -0.03f, 0.25f), Ink.White);
        // Steps of 3 leave only the marks at 12, 3, 6 and 9 o'clock. Sine for x and cosine for y
        // start at the top and go clockwise.
        for (var i = 0; i < 12; i += 3)
        {
            var a = i * MathF.PI / 6f;
            var from = new Vector2(MathF.Sin(a) * 0.2f, MathF.Cos(a) * 0.2f - 0.03f);
            // Scaling by 0.9 works about the picture's origin, not the clock's centre at -0.03.
            // The extra -0.003 makes up for it: -0.03 × 0.9 - 0.003 = -0.03, so the mark runs
            // straight inward from radius 0.2 to 0.18.
            k.Fill(Sdf.Capsule(from, from * 0.9f + new Vector2(0f, -0.003f), 0.018f), Ink.Hex("#9AA7BD"));
        }

        var hands = Sdf.Union(Sdf.Capsule(new(0f, -0.03f), new(0f, 0.15f), 0.03f), Sdf.Capsule(new(0f, -0.03f), new(0.12f, -0.03f), 0.03f));
        k.Fill(hands, Ink.Hex("#3B4A6B"));
        k.Fill(Sdf.Circle(0f, -0.03f, 0.04f), Ink.Hex("#FF5C7C"));
    }

    /// <summary>A dot with the striped dot's chevrons and band.</summary>
    private static void Stripes(ArtCanvas k)
    {
        var colour = DotPalette.Classic(1);
        var dot = Sdf.Circle(0f, 0f, 0.34f);
        k.Fill(Sdf.Move(dot, 0f, -0.03f), Shadow, 0.03f);
        // The shading starts from a point up and to the left of the centre. The dot's farthest
        // edge is about 0.156 + 0.34 = 0.496 away, so dividing by 0.5 spreads the mix over nearly
        // its whole range.
        k.Fill(dot, p => Ink.Mix(colour.Lighten(0.2f), colour.Darken(0.15f), Vector2.Distance(p, new Vector2(-0.1f, 0.12f)) / 0.5f));
        k.Fill(Sdf.Box(0f, 0f, 0.035f, 0.11f, 0.03f), Ink.White.Alpha(0.45f));
        k.Fill(Sdf.Polyline([new(-0.11f, 0.13f), new(0f, 0.24f), new(0.11f, 0.13f)], 0.035f), Ink.White);
        k.Fill(Sdf.Polyline([new(-0.11f, -0.13f), new(0f, -0.24f), new(0.11f, -0.13f)], 0.035f), Ink.White);
    }

    /// <summary>Six wedges in the six dot colours around a white hub.</summary>
    private static void ColourWheel(ArtCanvas k)
    {
        const float r = 0.36f;
        k.Fill(Sdf.Move(Sdf.Circle(0f, 0f, r), 0f, -0.03f), Shadow, 0.03f);
        // The wedges are 60 degrees each, so they close the circle only while DotPalette.Colours
        // is 6: fewer would leave a gap, more would overlap.
        for (var i = 0; i < DotPalette.Colours; i++)
        {
            var from = (90f + i * 60f) * MathF.PI / 180f;
            var to = from + MathF.PI / 3f;
            var colour = DotPalette.Classic(i);
            k.Fill(Sector(r, from, to), p => Ink.Mix(colour.Lighten(0.15f), colour.Darken(0.1f), p.Length() / r));
        }

        // The spokes need their own loop after the wedges, or the next wedge would paint over half
        // of the spoke on their common edge. The rim and hub follow to cover the spokes' ends.
        for (var i = 0; i < DotPalette.Colours; i++)
        {
            var a = (90f + i * 60f) * MathF.PI / 180f;
            k.Fill(Sdf.Capsule(Vector2.Zero, new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, 0.012f), Ink.White);
        }

        k.Fill(Sdf.Ring(Sdf.Circle(0f, 0f, r), 0.025f), Ink.White);
        k.Fill(Sdf.Circle(0f, 0f, 0.09f), Ink.White);
        k.Fill(Sdf.Circle(-0.12f, 0.16f, 0.08f), Ink.White.Alpha(0.3f), 0.05f);
    }

    /// <summary>
    /// Intersects a disc with the half-planes counter-clockwise of from and clockwise of to, taking
    /// the largest of three signed distances, negative inside. This holds only for sweeps up to 180
    /// degrees. From 90 to 150 degrees with radius 0.36, the point (-0.1, 0.173) gives about -0.16,
    /// -0.1 and -0.1, so it is 0.1 inside. Near corners the result underestimates the distance,
    /// which ArtCanvas.Cover allows.
    /// </summary>
    private static Shape Sector(float radius, float from, float to)
    {
        var a = new Vector2(MathF.Cos(from), MathF.Sin(from));
        var b = new Vector2(MathF.Cos(to), MathF.Sin(to));
        return p => MathF.Max(p.Length() - radius, MathF.Max(-(a.X * p.Y - a.Y * p.X), b.X * p.Y - b.Y * p.X));
    }

    /// <summary>A dark round bomb with a fuse and a spark.</summary>
    private static void Bomb(ArtCanvas k)
    {
        var body = Sdf.Circle(-0.04f, -0.06f, 0.3f);
        // The cap is built at the origin and turned before it is moved, so the turn changes its
        // tilt and not its place. The move to (0.14, 0.18) puts its centre exactly on the body's
        // rim, 0.3 from the body's centre, and the body painted later hides its inner half.
        var cap = Sdf.Turn(Sdf.Box(0f, 0f, 0.08f, 0.05f, 0.02f), -40f);
        var neck = Sdf.Move(cap, 0.14f, 0.18f);
        var fuse = Sdf.Polyline([new(0.17f, 0.22f), new(0.22f, 0.3f), new(0.3f, 0.33f)], 0.022f);
        k.Fill(Sdf.Move(Sdf.Union(body, neck), 0f, -0.03f), Shadow, 0.03f);
        k.Fill(fuse, Ink.Hex("#C8A36A"));
        k.Fill(neck, Ink.Hex("#5A5470"));
        var sphere = Ink.Hex("#3A3550");
        k.Fill(body, p => Ink.Mix(sphere.Lighten(0.25f), sphere.Darken(0.3f), Vector2.Distance(p, new Vector2(-0.16f, 0.06f)) / 0.42f));
        k.Fill(Sdf.Move(Sdf.Turn(Sdf.Ellipse(0f, 0f, 0.09f, 0.05f), 40f), -0.15f, 0.07f), Ink.White.Alpha(0.35f), 0.03f);
        k.Fill(Sdf.Circle(0.33f, 0.35f, 0.1f), Ink.Hex("#FFD23F").Alpha(0.55f), 0.06f);
        k.Fill(Sdf.Star(0.33f, 0.35f, 0.09f, 0.035f, 6), Ink.Hex("#FFB020"));
        k.Fill(Sdf.Circle(0.33f, 0.35f, 0.025f), Ink.Hex("#FFF6C0"));
    }

    /// <summary>A wooden handle down to a steel blade pointing to the lower right.</summary>
    private static void Shovel(ArtCanvas k)
    {
        var handle = Sdf.Capsule(new(-0.26f, 0.26f), new(0.04f, -0.04f), 0.04f);
        var grip = Sdf.Capsule(new(-0.36f, 0.2f), new(-0.2f, 0.36f), 0.045f);
        // The blade is drawn pointing down, then turned 45 degrees counter-clockwise, which brings
        // its tip to the lower right, and moved to meet the handle. The handle's round end
        // overlaps the blade's top edge and is hidden when the blade is painted over it.
        var blade = Sdf.Move(Sdf.Turn(Sdf.Polygon([new(-0.13f, 0.06f), new(0.13f, 0.06f), new(0.13f, -0.12f), new(0f, -0.26f), new(-0.13f, -0.12f)]), 45f), 0.1f, -0.1f);
        k.Fill(Sdf.Move(Sdf.Union(handle, grip, blade), 0f, -0.03f), Shadow, 0.03f);
        k.Fill(handle, Ink.Hex("#B07A45"));
        k.Fill(grip, Ink.Hex("#8A5A2E"));
        // The mix depends on x - y, so the steel darkens along the handle's direction and keeps
        // one shade across it.
        k.Fill(blade, p => Ink.Mix(Ink.Hex("#E6EBF2"), Ink.Hex("#8D97A8"), (0.2f - p.Y + p.X) / 0.6f));
        k.Fill(Sdf.Ring(blade, 0.012f), Ink.Hex("#6F7A8C"));
    }

    private static void Bolt(ArtCanvas k)
    {
        var bolt = Sdf.Polygon([new(0.1f, 0.44f), new(-0.2f, 0f), new(0f, 0f), new(-0.1f, -0.44f), new(0.22f, 0.06f), new(0.02f, 0.06f), new(0.22f, 0.44f)]);
        k.Fill(Sdf.Grow(bolt, 0.05f), Ink.Hex("#FFE27A").Alpha(0.5f), 0.05f);
        k.Fill(Sdf.Move(bolt, 0f, -0.03f), Shadow, 0.02f);
        // Painted just before the bolt itself, the shape grown by 0.015 stays visible only as a
        // thin outline.
        k.Fill(Sdf.Grow(bolt, 0.015f), Ink.Hex("#E08A16"));
        k.Fill(bolt, Ink.Vertical(Ink.Hex("#FFF08A"), Ink.Hex("#FFC300"), 0.44f, -0.44f));
    }
}
