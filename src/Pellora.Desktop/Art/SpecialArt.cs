/*
 * Paints a single square piece: a shaded sphere, twelve sprinkles and a soft highlight, filled
 * back to front. The radius and colours come from DotSurface and DotPalette, but the sprinkle
 * distances are fixed and do not follow a changed radius.
 */
using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>The colour bomb: a dark sphere speckled with the six colours.</summary>
internal static class SpecialArt
{
    public static IEnumerable<ArtPiece> All()
    {
        yield return ArtPiece.Square("chocobomb", 1f, DotArt.PixelsPerUnit, ColourBomb);
    }

    private static void ColourBomb(ArtCanvas k)
    {
        const float r = DotSurface.Radius;
        var body = Sdf.Circle(0f, 0f, r);
        var sphere = Ink.Hex("#3A3550");
        k.Fill(Sdf.Circle(0f, -0.02f, r), sphere.Darken(0.4f), 0.006f);
        k.Fill(body, p =>
        {
            var t = Vector2.Distance(p, new Vector2(-0.14f, 0.17f)) / (1.4f * r);
            return Ink.Mix(sphere.Lighten(0.2f), sphere.Darken(0.3f), t);
        });
        for (var i = 0; i < 12; i++)
        {
            var colour = DotPalette.Classic(i % DotPalette.Colours);
            var angle = i * 2.4f + 0.4f;
            // Sprinkles 0 to 5 form an outer ring and 6 to 11 an inner one.
            var distance = i < 6 ? 0.3f : 0.14f;
            var at = new Vector2(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance - 0.01f);
            // Turn takes degrees, hence 57.3 per radian; the extra 90 lays the sprinkle across its
            // radius. It is turned before it is moved because Turn pivots on the origin.
            var turn = angle * 57.3f + 90f;
            var sprinkle = Sdf.Move(Sdf.Turn(Sdf.Capsule(new(-0.028f, 0f), new(0.028f, 0f), 0.026f), turn), at.X, at.Y);
            k.Fill(Sdf.Move(sprinkle, 0f, -0.012f), new Vector4(0.05f, 0.03f, 0.1f, 0.5f), 0.01f);
            k.Fill(sprinkle, colour.Lighten(0.1f));
            k.Fill(Sdf.Circle(at.X - 0.008f, at.Y + 0.01f, 0.01f), Ink.White.Alpha(0.55f), 0.006f);
        }

        var spot = Sdf.Turn(Sdf.Ellipse(0f, 0f, 0.17f, 0.1f), 45f);
        k.Fill(Sdf.Move(spot, -0.17f, 0.2f), Ink.White.Alpha(0.28f), 0.07f);
    }
}
