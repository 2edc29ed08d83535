/*
 * Yields named ArtPiece entries, each pairing a picture's size with a callback that paints it onto
 * an ArtCanvas. All walks the set lazily, and the callbacks layer fills from back to front, so the
 * order of calls inside a painter decides what covers what. Round buttons, icons, flags and the
 * logo use a one-unit square with y pointing up, while the sky, fade and chip measure in larger
 * units. White and Flag are the shared finishers that give icons and flags their shadow. Painters
 * keep no state between pictures.
 */
using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// The loading screen's sky and the game's logo, the round icon buttons and their icons, the map's
/// counter chips and the language flags. Icons are painted on a unit square, centred.
/// </summary>
internal static class MenuArt
{
    private const float IconPixels = 256f;

    /// <summary>
    /// Name becomes part of the piece's name, so "green" yields "button/round/green" and
    /// "button/round/green/down"; renaming an entry renames both pieces.
    /// </summary>
    private static readonly (string Name, string Face, string Base)[] RoundColours =
    [
        ("green", "#62CC5C", "#3D9A3E"), ("orange", "#FFA43C", "#D2721A"), ("blue", "#4CA9F0", "#2E78BE"),
        ("grey", "#AEB3C0", "#7D8392"), ("white", "#FFFFFF", "#C9C2E2"),
    ];

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece("menu/sky", 32, 256, 1f, Sky);
        yield return new ArtPiece("menu/fade", 32, 256, 1f, Fade);
        yield return ArtPiece.Square("menu/logo", 1f, 512f, Logo);
        yield return Chip();
        foreach (var (name, face, baseHex) in RoundColours)
        {
            // The loop's variables are fresh on each pass, so every callback keeps its own colours
            // however late it runs.
            yield return ArtPiece.Square("button/round/" + name, 1f, IconPixels, k => Round(k, Ink.Hex(face), Ink.Hex(baseHex), false));
            yield return ArtPiece.Square("button/round/" + name + "/down", 1f, IconPixels, k => Round(k, Ink.Hex(face), Ink.Hex(baseHex), true));
        }

        yield return Icon("icon/gear", Gear);
        // The two bars are joined before White sees them, so the shadow follows the whole plus and
        // neither bar casts one on the other.
        yield return Icon("icon/plus", k => White(k, Sdf.Union(Sdf.Box(0f, 0f, 0.34f, 0.09f, 0.09f), Sdf.Box(0f, 0f, 0.09f, 0.34f, 0.09f))));
        yield return Icon("icon/pause", k => White(k, Sdf.Union(Sdf.Box(-0.14f, 0f, 0.075f, 0.3f, 0.06f), Sdf.Box(0.14f, 0f, 0.075f, 0.3f, 0.06f))));
        yield return Icon("icon/tick", k =>
        {
            k.Fill(Sdf.Circle(0f, 0f, 0.46f), Ink.Hex("#3FAE5A"));
            k.Fill(Sdf.Ring(Sdf.Circle(0f, 0f, 0.46f), 0.05f), Ink.White);
            White(k, Sdf.Polyline([new(-0.22f, 0.0f), new(-0.06f, -0.16f), new(0.24f, 0.16f)], 0.065f));
        });
        yield return Icon("flag/0", k => Flag(k, EnglishFlag));
        yield return Icon("flag/1", k => Flag(k, SpanishFlag));
        yield return Icon("flag/2", k => Flag(k, PortugueseFlag));
    }

    private static ArtPiece Icon(string name, Action<ArtCanvas> paint) => ArtPiece.Square(name, 1f, IconPixels, paint);

    /// <summary>
    /// The shadow is the same shape moved down 0.025 and softened, so it has to be filled before
    /// the white.
    /// </summary>
    private static void White(ArtCanvas k, Shape shape)
    {
        k.Fill(Sdf.Move(shape, 0f, -0.025f), Ink.Hex("#2A1E4A").Alpha(0.25f), 0.02f);
        k.Fill(shape, Ink.White);
    }

    private static void Sky(ArtCanvas k)
    {
        // The box is far larger than the 32 by 256 canvas, so its edges never show; the gradient's
        // 128 and -128 are the canvas's top and bottom.
        k.Fill(Sdf.Box(0f, 0f, 100f, 200f, 0f), Ink.Vertical(Ink.Hex("#7F63E6"), Ink.Hex("#F3A6C8"), 128f, -128f));
    }

    /// <summary>White at the top fading to nothing at the bottom, for a backdrop's gradient in any colour.</summary>
    private static void Fade(ArtCanvas k)
    {
        k.Fill(Sdf.Box(0f, 0f, 100f, 200f, 0f), Ink.Vertical(Ink.White, Ink.White.Alpha(0f), 128f, -128f));
    }

    /// <summary>Six dots in a ring around a seventh, three of them joined by a chain, as a move is drawn.</summary>
    private static void Logo(ArtCanvas k)
    {
        k.Fill(Sdf.Circle(0f, 0f, 0.47f), Ink.White.Alpha(0.22f), 0.03f);
        k.Fill(Sdf.Circle(0f, 0f, 0.43f), Ink.White.Alpha(0.3f));
        var points = new Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            // Starts at the top and goes anticlockwise in steps of 60 degrees, so points 5, 0 and
            // 1 sit at 30, 90 and 150 degrees and the chain arches over the top. Neighbours are
            // 0.27 apart, which leaves 0.07 between dots of radius 0.1.
            var angle = MathF.PI / 2f + i * MathF.Tau / 6f;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.27f;
        }

        k.Fill(Sdf.Polyline([points[5], points[0], points[1]], 0.035f), Ink.Hex("#5B4A8B").Alpha(0.35f), 0.01f);
        k.Fill(Sdf.Polyline([points[5], points[0], points[1]], 0.022f), Ink.White);
        for (var i = 0; i < 6; i++)
        {
            // The chained dots share colour 1, as a chain joins one colour; dots 2, 3 and 4 take
            // their own index.
            var colour = DotPalette.Classic(i is 0 or 1 or 5 ? 1 : i);
            DotSurface.Paint(k, Sdf.Circle(points[i].X, points[i].Y, 0.1f), points[i], 0.1f, colour, "Classic");
        }

        DotSurface.Paint(k, Sdf.Circle(0f, 0f, 0.12f), Vector2.Zero, 0.12f, DotPalette.Classic(4), "Classic");
    }

    /// <summary>A pale pill behind a counter, with a soft shadow; it stretches sideways.</summary>
    private static ArtPiece Chip()
    {
        const int height = 104;
        const float detail = 2f;
        var h = (int)(height * detail);
        return new ArtPiece("menu/chip", h * 2, h, detail, k =>
        {
            // Units are reference pixels: the canvas is 208 by 104, so the body spans 100 each
            // side and -42 to 46 in height, the gradient's limits. Its round ends finish 48 from
            // the edge, inside the 52 that each slice border keeps.
            var half = k.Half.X - 4f;
            var body = Sdf.Box(0f, 2f, half, 44f, 44f);
            k.Fill(Sdf.Move(body, 0f, -5f), Ink.Hex("#2A1E4A").Alpha(0.3f), 6f);
            k.Fill(body, Ink.Vertical(Ink.White, Ink.Hex("#ECE6FA"), 46f, -42f));
            k.Fill(Sdf.Ring(body, 2f), Ink.Hex("#D9D0F0"));
        })
        {
            NativeSize = new Vector2(h * 2 / detail / 100f, height / 100f),
            Slice = new NineSlice(h / 2f, h / 2f, 0f, 0f, 1f / detail, true),
        };
    }

    /// <summary>A round button with a lighter top and a darker base that compresses when pressed.</summary>
    private static void Round(ArtCanvas k, Vector4 face, Vector4 baseColour, bool pressed)
    {
        // The base stays at -0.012, so the lip showing under the face shrinks from 0.024 to 0.008
        // when pressed.
        var lift = pressed ? -0.004f : 0.012f;
        var body = Sdf.Circle(0f, lift, 0.445f);
        k.Fill(Sdf.Circle(0f, -0.03f, 0.445f), Ink.Hex("#2A1E4A").Alpha(0.25f), 0.03f);
        k.Fill(Sdf.Circle(0f, -0.012f, 0.445f), baseColour);
        k.Fill(body, Ink.Vertical(face.Lighten(0.1f), face.Darken(0.04f), 0.45f + lift, -0.45f + lift));
        k.Fill(Sdf.Intersect(Sdf.Grow(body, -0.03f), Sdf.Box(0f, 0.22f + lift, 1f, 0.2f, 0f)), Ink.White.Alpha(0.18f), 0.01f);
        k.Fill(Sdf.Ring(body, 0.008f), baseColour.Alpha(0.5f));
    }

    private static void Gear(ArtCanvas k)
    {
        Shape teeth = Sdf.Circle(0f, 0f, 0.3f);
        for (var i = 0; i < 8; i++)
        {
            // Each tooth reaches from 0.25 to 0.41, overlapping the 0.3 disc so that no gap opens
            // at its root.
            teeth = Sdf.Union(teeth, Sdf.Turn(Sdf.Box(0f, 0.33f, 0.075f, 0.08f, 0.025f), i * 45f));
        }

        White(k, Sdf.Subtract(teeth, Sdf.Circle(0f, 0f, 0.13f)));
    }

    /// <summary>A round flag with a white rim and a soft top shine.</summary>
    private static void Flag(ArtCanvas k, Func<Vector2, Vector4> colours)
    {
        var disc = Sdf.Circle(0f, 0f, 0.42f);
        k.Fill(Sdf.Circle(0f, -0.02f, 0.45f), Ink.Hex("#2A1E4A").Alpha(0.25f), 0.02f);
        k.Fill(Sdf.Circle(0f, 0f, 0.46f), Ink.White);
        // The colour functions know nothing of the outline; this disc clips them, leaving a 0.04
        // white rim.
        k.Fill(disc, p => colours(p));
        k.Fill(Sdf.Intersect(disc, Sdf.Ellipse(-0.08f, 0.28f, 0.3f, 0.14f)), Ink.White.Alpha(0.22f), 0.02f);
    }

    private static Vector4 EnglishFlag(Vector2 p) =>
        MathF.Abs(p.X) < 0.07f || MathF.Abs(p.Y) < 0.07f ? Ink.Hex("#D7263D") : Ink.White;

    private static Vector4 SpanishFlag(Vector2 p) =>
        MathF.Abs(p.Y) < 0.21f ? Ink.Hex("#FFC400") : Ink.Hex("#C8102E");

    /// <summary>
    /// The circle is tested first because it straddles the colour boundary at x = -0.06.
    /// </summary>
    private static Vector4 PortugueseFlag(Vector2 p) =>
        Vector2.Distance(p, new Vector2(-0.06f, 0f)) < 0.13f ? Ink.Hex("#FFD100")
        : p.X < -0.06f ? Ink.Hex("#046A38") : Ink.Hex("#DA291C");
}
