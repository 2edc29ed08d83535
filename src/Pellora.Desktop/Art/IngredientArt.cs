/*
 * Paints the four ingredient pictures and the exit arrow from layered distance shapes. All yields
 * pieces that pair a name, size and pixel density with one of the painting methods, which draws on
 * the canvas it is handed. Coordinates are centred on the picture with y pointing up, so a piece
 * one unit across has to keep its shapes within 0.5 of the origin. Painters work from back to
 * front, so the order of the Fill calls decides what covers what.
 */
using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>The things brought down to the bottom of the board, each its own object rather than a dot.</summary>
internal static class IngredientArt
{
    private static readonly Vector4 Shadow = new(0.18f, 0.1f, 0.2f, 0.22f);

    public static IEnumerable<ArtPiece> All()
    {
        yield return ArtPiece.Square("ingredient/0", 1f, DotArt.PixelsPerUnit, Acorn);
        yield return ArtPiece.Square("ingredient/1", 1f, DotArt.PixelsPerUnit, Cherry);
        yield return ArtPiece.Square("ingredient/2", 1f, DotArt.PixelsPerUnit, Mushroom);
        yield return ArtPiece.Square("ingredient/3", 1f, DotArt.PixelsPerUnit, Shell);
        yield return ArtPiece.Square("arrow", 0.5f, 200f, Arrow);
    }

    private static void Acorn(ArtCanvas k)
    {
        var nut = Sdf.Blend(Sdf.Ellipse(0f, -0.06f, 0.27f, 0.3f), Sdf.Circle(0f, -0.33f, 0.05f), 0.08f);
        k.Fill(Sdf.Move(Sdf.Ellipse(0f, -0.06f, 0.3f, 0.33f), 0.02f, -0.04f), Shadow, 0.03f);
        // Distance is measured from a point up and to the left, which puts the light there; Mix
        // clamps, so the nut is fully dark from 0.42 away.
        k.Fill(nut, p => Ink.Mix(Ink.Hex("#E0A460"), Ink.Hex("#A5612C"), Vector2.Distance(p, new(-0.1f, 0.05f)) / 0.42f));
        k.Fill(Sdf.Move(Sdf.Turn(Sdf.Ellipse(0f, 0f, 0.05f, 0.13f), -12f), -0.12f, -0.1f), Ink.White.Alpha(0.3f), 0.03f);
        // The ellipse spans y -0.10 to 0.34 and the box 0.08 to 0.52, so their overlap is a dome
        // from 0.08 to 0.34 with a flat underside.
        var cap = Sdf.Intersect(Sdf.Ellipse(0f, 0.12f, 0.36f, 0.22f), Sdf.Box(0f, 0.3f, 1f, 0.22f, 0f));
        k.Fill(Sdf.Move(cap, 0f, -0.025f), Ink.Hex("#5E3A1E").Alpha(0.5f), 0.015f);
        k.Fill(cap, Ink.Vertical(Ink.Hex("#A87648"), Ink.Hex("#6E4526"), 0.33f, 0.1f));
        k.Shade(cap, p =>
        {
            var u = p.X * 16f + p.Y * 10f;
            var v = p.X * 16f - p.Y * 10f;
            // Either sine is zero along slanted lines that cross each other, where f drops to
            // 0.92; between the lines it rises to at most 1.08, which gives the cap its scaly
            // lattice.
            var f = 0.92f + 0.16f * MathF.Abs(MathF.Sin(u) * MathF.Sin(v));
            return new Vector4(f, f, f, 1f);
        });
        k.Fill(Sdf.Capsule(new(0f, 0.3f), new(0.06f, 0.42f), 0.035f), Ink.Hex("#6E4526"));
    }

    private static void Cherry(ArtCanvas k)
    {
        var stem = Ink.Hex("#5C8A3A");
        // Both stems end at (0.04, 0.38) so that they meet, and they are painted before the fruit,
        // which then hides their lower ends.
        k.Fill(Sdf.Polyline([new(-0.17f, -0.05f), new(-0.08f, 0.18f), new(0.04f, 0.38f)], 0.025f), stem);
        k.Fill(Sdf.Polyline([new(0.2f, -0.1f), new(0.13f, 0.16f), new(0.04f, 0.38f)], 0.025f), stem);
        var leaf = Sdf.Move(Sdf.Turn(Sdf.Leaf(0.15f, 0.07f), -70f), 0.18f, 0.38f);
        k.Fill(leaf, Ink.Vertical(Ink.Hex("#8FD16A"), Ink.Hex("#4E9A3C"), 0.45f, 0.3f));
        k.Fill(Sdf.Capsule(new(0.06f, 0.38f), new(0.29f, 0.41f), 0.006f), Ink.Hex("#3F7A2E").Alpha(0.6f));
        foreach (var (x, y) in new[] { (-0.17f, -0.15f), (0.2f, -0.2f) })
        {
            // Each cherry paints its shadow just before itself, so the second one's shadow falls
            // on the first where they overlap: the centres are about 0.37 apart and the radii add
            // up to 0.4.
            k.Fill(Sdf.Circle(x + 0.015f, y - 0.025f, 0.2f), Shadow, 0.03f);
            k.Fill(Sdf.Circle(x, y, 0.2f), p => Ink.Mix(Ink.Hex("#FF5A64"), Ink.Hex("#A8122A"), Vector2.Distance(p, new(x - 0.06f, y + 0.07f)) / 0.28f));
            k.Fill(Sdf.Move(Sdf.Turn(Sdf.Ellipse(0f, 0f, 0.06f, 0.035f), 40f), x - 0.08f, y + 0.08f), Ink.White.Alpha(0.7f), 0.015f);
        }
    }

    private static void Mushroom(ArtCanvas k)
    {
        var stalk = Sdf.Box(0f, -0.2f, 0.13f, 0.2f, 0.1f);
        k.Fill(Sdf.Ellipse(0.02f, -0.4f, 0.2f, 0.05f), Shadow, 0.03f);
        k.Fill(Sdf.Move(stalk, 0.015f, -0.02f), Shadow, 0.02f);
        k.Fill(stalk, Ink.Vertical(Ink.Hex("#FFF6E6"), Ink.Hex("#E4CFAE"), -0.05f, -0.4f));
        k.Fill(Sdf.Box(0f, -0.04f, 0.13f, 0.03f, 0.02f), Ink.Hex("#C9B08A").Alpha(0.6f), 0.02f);
        var cap = Sdf.Intersect(Sdf.Ellipse(0f, 0.02f, 0.42f, 0.36f), Sdf.Box(0f, 0.25f, 1f, 0.26f, 0f));
        var rounded = Sdf.Grow(Sdf.Grow(cap, -0.04f), 0.04f);
        k.Fill(rounded, p => Ink.Mix(Ink.Hex("#FF6B5A"), Ink.Hex("#C22F2A"), Vector2.Distance(p, new(-0.12f, 0.3f)) / 0.5f));
        foreach (var (x, y, r) in new[] { (-0.2f, 0.12f, 0.06f), (0.04f, 0.27f, 0.07f), (0.24f, 0.1f, 0.05f), (-0.05f, 0.07f, 0.035f), (0.17f, 0.28f, 0.03f) })
        {
            // Cutting each spot to the cap keeps one that is moved or enlarged from spilling over
            // the edge.
            k.Fill(Sdf.Intersect(Sdf.Circle(x, y, r), rounded), Ink.Hex("#FFF8EE"));
        }

        k.Fill(Sdf.Move(Sdf.Turn(Sdf.Ellipse(0f, 0f, 0.13f, 0.05f), 28f), -0.15f, 0.26f), Ink.White.Alpha(0.3f), 0.03f);
    }

    private static void Shell(ArtCanvas k)
    {
        var fan = Sdf.Grow(Sdf.Polygon([new(0f, -0.3f), new(-0.36f, 0.06f), new(-0.3f, 0.24f), new(-0.12f, 0.34f), new(0.12f, 0.34f), new(0.3f, 0.24f), new(0.36f, 0.06f)]), 0.05f);
        var hinge = Sdf.Box(0f, -0.32f, 0.12f, 0.07f, 0.05f);
        var whole = Sdf.Union(fan, hinge);
        k.Fill(Sdf.Move(whole, 0.02f, -0.035f), Shadow, 0.03f);
        k.Fill(whole, p => Ink.Mix(Ink.Hex("#FFD8C2"), Ink.Hex("#E98A7A"), Vector2.Distance(p, new(0f, 0.3f)) / 0.7f));
        for (var i = -3; i <= 3; i++)
        {
            // Seven ridges fan out from (0, -0.3) in steps of 0.2 radians around straight up. For
            // i = 0 the end is (0, 0.3), for i = -3 about (0.34, 0.2).
            var angle = MathF.PI / 2f + i * 0.2f;
            var end = new Vector2(MathF.Cos(angle) * 0.6f, -0.3f + MathF.Sin(angle) * 0.6f);
            var ridge = Sdf.Intersect(Sdf.Capsule(new(0f, -0.3f), end, 0.012f), Sdf.Grow(fan, -0.03f));
            k.Fill(ridge, Ink.Hex("#C8655A").Alpha(0.55f), 0.01f);
        }

        k.Fill(Sdf.Intersect(Sdf.Ring(fan, 0.03f), Sdf.Box(0f, 0.4f, 1f, 0.12f, 0f)), Ink.White.Alpha(0.45f), 0.01f);
        // The hinge was already filled as part of the whole; painting it again covers the point
        // where the ridges converge.
        k.Fill(hinge, Ink.Vertical(Ink.Hex("#F4B39E"), Ink.Hex("#D9796B"), -0.25f, -0.39f));
    }

    /// <summary>Points down out of the board where ingredients leave it.</summary>
    private static void Arrow(ArtCanvas k)
    {
        // Growing by 0.03 rounds the corners and lowers the tip from -0.18 to about -0.21, still
        // inside this half-unit picture's edge at -0.25.
        var arrow = Sdf.Grow(Sdf.Polygon([new(-0.07f, 0.2f), new(0.07f, 0.2f), new(0.07f, 0.02f), new(0.16f, 0.02f), new(0f, -0.18f), new(-0.16f, 0.02f), new(-0.07f, 0.02f)]), 0.03f);
        k.Fill(Sdf.Move(arrow, 0f, -0.02f), new Vector4(0.2f, 0.15f, 0.35f, 0.3f), 0.02f);
        k.Fill(arrow, Ink.Vertical(Ink.White, Ink.Hex("#DDE9FF"), 0.2f, -0.2f));
        k.Fill(Sdf.Ring(arrow, 0.012f), Ink.Hex("#9FB6E6").Alpha(0.6f));
    }
}
