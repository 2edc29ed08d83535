/*
 * Paints the beach and ocean scenery, and holds Spokes, the ray pattern that the parasol and the
 * circus tent cut to their own outlines. Branching growths are unions of polylines filled once, so
 * that a single gradient runs through all the arms. Decorations such as trunk rings and coral tips
 * sit on points of those lines, so the coordinates have to change together.
 */
using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>The beach and ocean pieces.</summary>
internal static partial class MapSceneryArt
{
    private static void Palm(ArtCanvas k)
    {
        Ground(k, 0.4f);
        Vector2[] trunk = [new(0f, -0.56f), new(0.05f, -0.3f), new(0.12f, -0.04f), new(0.16f, 0.22f)];
        k.Fill(Sdf.Polyline(trunk, 0.065f), Fade("#C99A62", "#8E6238", 0.2f, -0.56f));
        for (var i = 0; i < 4; i++)
        {
            // One ring per trunk point, so the loop count has to match the length of the array.
            k.Fill(Sdf.Capsule(trunk[i] + new Vector2(-0.06f, 0f), trunk[i] + new Vector2(0.06f, 0.02f), 0.012f), Ink.Hex("#7A5230").Alpha(0.6f));
        }

        foreach (var angle in new[] { 20f, 70f, 120f, 165f, -15f })
        {
            var rad = angle * MathF.PI / 180f;
            // This angle is the direction in which the leaf points, and the leaf starts upright,
            // hence the turn by angle - 90. At 120 degrees it turns by 30 and its middle lands
            // near (0.04, 0.38). The smaller factor on y flattens the crown, whose centre sits
            // just above the last trunk point.
            var leaf = Sdf.Move(Sdf.Turn(Sdf.Leaf(0.3f, 0.09f), angle - 90f), 0.16f + MathF.Cos(rad) * 0.24f, 0.24f + MathF.Sin(rad) * 0.16f);
            k.Fill(leaf, Fade("#5DBB55", "#35924A", 0.5f, 0f));
        }

        k.Fill(Sdf.Circle(0.1f, 0.18f, 0.05f), Ink.Hex("#7A5230"));
        k.Fill(Sdf.Circle(0.2f, 0.17f, 0.05f), Ink.Hex("#8A6038"));
    }

    private static void Parasol(ArtCanvas k)
    {
        Ground(k, 0.42f);
        k.Fill(Sdf.Capsule(new(0f, -0.56f), new(0f, 0.2f), 0.025f), Ink.Hex("#EDE3D4"));
        var canopy = Sdf.Intersect(Sdf.Ellipse(0f, 0.1f, 0.52f, 0.34f), p => 0.1f - p.Y);
        k.Fill(Sdf.Move(canopy, 0f, 0.12f), Ink.White);
        // The rays start at the middle of the canopy's flat edge, which the move has lifted from
        // 0.1 to 0.22. A count of 4 puts a red band every 45 degrees.
        k.Fill(Sdf.Intersect(Sdf.Move(canopy, 0f, 0.12f), Spokes(0f, 0.22f, 4f)), Ink.Hex("#FF6F7D"));
        k.Fill(Sdf.Circle(0f, 0.57f, 0.035f), Ink.Hex("#FF6F7D"));
        k.Fill(Sdf.Box(0.28f, -0.52f, 0.2f, 0.05f, 0.03f), Ink.Hex("#4AA3E8"));
    }

    /// <summary>Bands fanning out from a point, as on a parasol; a distance that is only near enough for an edge.</summary>
    private static Shape Spokes(float x, float y, float count) => p =>
    {
        var q = new Vector2(p.X - x, p.Y - y);
        // The sine changes by up to count per radian, so multiplying by the radius and dividing by
        // count turns it into a rough length. The floor of 0.05 stops that length from shrinking
        // to nothing at the centre, where it would read as edge all over. Atan2 jumps at the left,
        // but Abs gives both sides the same value.
        return (MathF.Abs(MathF.Sin(MathF.Atan2(q.Y, q.X) * count)) - 0.5f) * MathF.Max(q.Length(), 0.05f) / count;
    };

    private static void Shells(ArtCanvas k)
    {
        Ground(k, 0.38f, -0.44f);
        var star = Sdf.Grow(Sdf.Star(-0.14f, -0.26f, 0.22f, 0.09f), 0.03f);
        k.Fill(star, Fade("#FF9E7A", "#F07454", -0.05f, -0.5f));
        k.Fill(Sdf.Circle(-0.14f, -0.26f, 0.03f), Ink.Hex("#FFD3BF"));
        var shell = Sdf.Intersect(Sdf.Circle(0.2f, -0.38f, 0.17f), p => -0.42f - p.Y);
        k.Fill(Sdf.Move(shell, 0f, 0.1f), Fade("#FFF1E4", "#F2CDB4", -0.16f, -0.4f));
        for (var i = -2; i <= 2; i++)
        {
            k.Fill(Sdf.Capsule(new(0.2f, -0.3f), new(0.2f + i * 0.06f, -0.16f), 0.008f), Ink.Hex("#D9A88A"));
        }
    }

    private static void Coral(ArtCanvas k)
    {
        Ground(k, 0.4f);
        var coral = Sdf.Union(
            Sdf.Polyline([new(0f, -0.56f), new(0f, -0.2f), new(-0.22f, 0.1f), new(-0.26f, 0.36f)], 0.07f),
            Sdf.Polyline([new(0f, -0.2f), new(0.2f, 0.02f), new(0.22f, 0.3f)], 0.07f),
            Sdf.Polyline([new(-0.12f, -0.02f), new(0.02f, 0.22f), new(0.0f, 0.46f)], 0.06f),
            Sdf.Polyline([new(0.2f, 0.02f), new(0.34f, 0.1f)], 0.055f));
        k.Fill(coral, Fade("#FF8AA2", "#E45A7C", 0.5f, -0.56f));
        // These are the end points of the four branches, repeated by hand; a branch that moves
        // must take its tip along.
        foreach (var (x, y) in new[] { (-0.26f, 0.36f), (0.22f, 0.3f), (0f, 0.46f), (0.34f, 0.1f) })
        {
            k.Fill(Sdf.Circle(x, y, 0.075f), Ink.Hex("#FFB0C0"));
        }
    }

    private static void Fish(ArtCanvas k)
    {
        // The fish swims clear of the ground, so it casts a fainter shadow than Ground would give.
        k.Fill(Sdf.Ellipse(0.05f, -0.5f, 0.3f, 0.06f), Shadow.Alpha(0.14f), 0.06f);
        var body = Sdf.Ellipse(-0.06f, 0f, 0.34f, 0.22f);
        var tail = Tri(0.22f, 0f, 0.48f, 0.18f, 0.48f, -0.18f);
        // The tail goes first because its point at x = 0.22 lies inside the body, which ends at
        // 0.28 and hides the joint.
        k.Fill(Sdf.Grow(tail, 0.02f), Ink.Hex("#F07F2E"));
        k.Fill(body, Fade("#FFB347", "#F08A24", 0.22f, -0.22f));
        k.Fill(Sdf.Intersect(body, Sdf.Box(0.02f, 0f, 0.05f, 1f, 0f)), Ink.White);
        k.Fill(Sdf.Circle(-0.24f, 0.05f, 0.05f), Ink.White);
        k.Fill(Sdf.Circle(-0.25f, 0.05f, 0.026f), Ink.Hex("#3A3550"));
        Shine(k, -0.1f, 0.12f, 0.06f);
        k.Fill(Sdf.Ring(Sdf.Circle(-0.42f, 0.3f, 0.06f), 0.02f), Ink.White.Alpha(0.8f));
    }

    private static void Bubbles(ArtCanvas k)
    {
        Ground(k, 0.3f);
        var weed = Sdf.Union(
            Sdf.Polyline([new(-0.2f, -0.56f), new(-0.12f, -0.3f), new(-0.22f, -0.05f), new(-0.14f, 0.18f)], 0.045f),
            Sdf.Polyline([new(-0.06f, -0.56f), new(0.02f, -0.34f), new(-0.04f, -0.12f)], 0.04f));
        k.Fill(weed, Fade("#6FCB7A", "#3E9A5A", 0.2f, -0.56f));
        foreach (var (x, y, r) in new[] { (0.2f, -0.2f, 0.09f), (0.28f, 0.08f, 0.065f), (0.16f, 0.3f, 0.05f), (0.3f, 0.46f, 0.035f) })
        {
            k.Fill(Sdf.Circle(x, y, r), Ink.White.Alpha(0.25f));
            k.Fill(Sdf.Ring(Sdf.Circle(x, y, r), 0.02f), Ink.White.Alpha(0.9f));
            // Offset and size follow the radius, so the glint keeps its place at the upper left of
            // a bubble of any size.
            k.Fill(Sdf.Circle(x - r * 0.35f, y + r * 0.35f, r * 0.22f), Ink.White);
        }
    }
}
