/*
 * Paints furniture, books and lab glass as stacks of fills, back to front, on the canvas that an
 * ArtPiece hands to its painter. Repeated parts such as leaves, books and tubes come from loops
 * whose counters set position, size and colour, so a picture comes out the same each time it is
 * drawn. Glass pieces build one outline and derive the body, the contents and the rim from it,
 * which keeps the three in line when the outline changes.
 */
using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>The room, library and lab pieces.</summary>
internal static partial class MapSceneryArt
{
    /// <summary>
    /// Bookshelf takes these colours by remainder, so the list can grow or shrink but must not be
    /// empty, as that would divide by zero.
    /// </summary>
    private static readonly string[] Spines = ["#E25B57", "#4AA3E8", "#F6C945", "#5BC98A", "#9B6BDF", "#F27BB7"];

    private static void Lamp(ArtCanvas k)
    {
        Ground(k, 0.26f);
        k.Fill(Sdf.Ellipse(0f, -0.54f, 0.16f, 0.05f), Ink.Hex("#6B5A4A"));
        k.Fill(Sdf.Capsule(new(0f, -0.54f), new(0f, 0.16f), 0.025f), Ink.Hex("#8A7868"));
        k.Fill(Sdf.Circle(0f, 0.22f, 0.3f), Ink.Hex("#FFE9A8").Alpha(0.35f), 0.14f);
        var shade = Sdf.Polygon([new(-0.28f, 0.12f), new(0.28f, 0.12f), new(0.16f, 0.46f), new(-0.16f, 0.46f)]);
        k.Fill(Sdf.Grow(shade, 0.02f), Fade("#FFE6B0", "#F2B866", 0.46f, 0.12f));
        // The trim box is far wider than the shade, and the intersection cuts it to the slanted
        // sides.
        k.Fill(Sdf.Intersect(shade, Sdf.Box(0f, 0.16f, 1f, 0.02f, 0f)), Ink.Hex("#E09A48"));
    }

    private static void PottedPlant(ArtCanvas k)
    {
        Ground(k, 0.3f);
        foreach (var angle in new[] { -40f, -15f, 10f, 35f, 60f })
        {
            var rad = (90f + angle) * MathF.PI / 180f;
            // The angle counts from straight up, hence the added 90 for the position: at -40 the
            // direction is 50 degrees and the leaf's middle lands near (0.13, 0.05). Turning comes
            // before moving so that the leaf spins about its own middle and not about the centre
            // of the picture.
            var leaf = Sdf.Move(Sdf.Turn(Sdf.Leaf(0.22f, 0.08f), angle), MathF.Cos(rad) * 0.2f, -0.12f + MathF.Sin(rad) * 0.22f);
            k.Fill(leaf, Fade("#6CC46A", "#3E9A4E", 0.4f, -0.1f));
        }

        // The pot is painted after the leaves, so it hides their lower ends.
        var pot = Sdf.Polygon([new(-0.2f, -0.14f), new(0.2f, -0.14f), new(0.14f, -0.56f), new(-0.14f, -0.56f)]);
        k.Fill(Sdf.Grow(pot, 0.02f), Fade("#F08A5D", "#C9623A", -0.14f, -0.56f));
        k.Fill(Sdf.Box(0f, -0.15f, 0.23f, 0.05f, 0.03f), Ink.Hex("#F5A07A"));
    }

    private static void Rug(ArtCanvas k)
    {
        var rug = Sdf.Ellipse(0f, -0.3f, 0.62f, 0.3f);
        // A rug lies flat, so its shadow is its own outline shifted slightly instead of the
        // ellipse from Ground.
        k.Fill(Sdf.Move(rug, 0.02f, -0.04f), Shadow, 0.04f);
        k.Fill(rug, Ink.Hex("#8E6CC8"));
        k.Fill(Sdf.Ring(Sdf.Ellipse(0f, -0.3f, 0.5f, 0.22f), 0.035f), Ink.Hex("#F6C945"));
        k.Fill(Sdf.Ellipse(0f, -0.3f, 0.3f, 0.12f), Ink.Hex("#F27BB7"));
        k.Fill(Sdf.Ellipse(0f, -0.3f, 0.12f, 0.05f), Ink.Hex("#F6C945"));
    }

    private static void Bookshelf(ArtCanvas k)
    {
        Ground(k, 0.44f);
        k.Fill(Sdf.Box(0f, -0.04f, 0.42f, 0.56f, 0.04f), Fade("#A8703E", "#7E4E28", 0.5f, -0.6f));
        for (var shelf = 0; shelf < 3; shelf++)
        {
            var floor = -0.5f + shelf * 0.36f;
            k.Fill(Sdf.Box(0f, floor + 0.15f, 0.35f, 0.15f, 0.01f), Ink.Hex("#5E3A1E"));
            var x = -0.32f;
            // Here x is the left edge of the next book, while w and h are half sizes, so x moves
            // on by 2w plus a gap of 0.012. The remainders vary width and height without chance.
            // On the middle shelf the half-widths run 0.055, 0.075, 0.035, 0.055, 0.075, and x
            // reaches 0.33 after five books, which ends the loop.
            for (var b = 0; x < 0.28f; b++)
            {
                var w = 0.035f + 0.02f * ((b + shelf) % 3);
                var h = 0.1f + 0.03f * ((b * 2 + shelf) % 3);
                k.Fill(Sdf.Box(x + w, floor + h, w, h, 0.008f), Ink.Hex(Spines[(b + shelf * 2) % Spines.Length]));
                x += 2f * w + 0.012f;
            }

            // The board comes after the books and rises 0.015 above floor, so it covers their
            // feet.
            k.Fill(Sdf.Box(0f, floor - 0.01f, 0.4f, 0.025f, 0f), Ink.Hex("#C48A52"));
        }
    }

    private static void BookStack(ArtCanvas k)
    {
        Ground(k, 0.42f, -0.52f);
        (float Y, float W, float Tilt, string C)[] books = [(-0.44f, 0.34f, 0f, "#4AA3E8"), (-0.3f, 0.3f, 4f, "#E25B57"), (-0.17f, 0.32f, -3f, "#5BC98A"), (-0.04f, 0.26f, 6f, "#F6C945")];
        foreach (var (y, w, tilt, c) in books)
        {
            var cover = Sdf.Move(Sdf.Turn(Sdf.Box(0f, 0f, w, 0.06f, 0.02f), tilt), 0f, y);
            k.Fill(cover, Ink.Hex(c));
            // Cover, pages and spine are all built around the origin, then given the same tilt and
            // the same lift, which holds them together. With w = 0.34 the pages run from -0.28 to
            // 0.32, and the spine then covers -0.34 to -0.26.
            k.Fill(Sdf.Move(Sdf.Turn(Sdf.Box(0.02f, 0f, w - 0.04f, 0.035f, 0.01f), tilt), 0f, y), Ink.Hex("#FFF8EC"));
            k.Fill(Sdf.Move(Sdf.Turn(Sdf.Box(-w + 0.04f, 0f, 0.04f, 0.06f, 0.02f), tilt), 0f, y), Ink.Hex(c).Darken(0.15f));
        }
    }

    private static void OpenBook(ArtCanvas k)
    {
        Ground(k, 0.44f, -0.44f);
        k.Fill(Sdf.Polygon([new(-0.46f, -0.42f), new(0.46f, -0.42f), new(0.44f, -0.04f), new(-0.44f, -0.04f)]), Ink.Hex("#B8574B"));
        foreach (var side in new[] { -1f, 1f })
        {
            var page = Sdf.Polygon([new(0f, -0.36f), new(side * 0.4f, -0.32f), new(side * 0.4f, 0.02f), new(0f, -0.02f)]);
            // The mix is 1 at the fold and falls to 0 at 0.3 units on either side, which darkens
            // the gutter between the pages.
            k.Fill(page, p => Ink.Mix(Ink.Hex("#FFFDF6"), Ink.Hex("#EADFC8"), 1f - MathF.Abs(p.X) / 0.3f));
            for (var line = 0; line < 4; line++)
            {
                var y = -0.1f - line * 0.06f;
                k.Fill(Sdf.Capsule(new(side * 0.08f, y), new(side * 0.32f, y + 0.01f), 0.008f), Ink.Hex("#C9BBA0"));
            }
        }
    }

    private static void Microscope(ArtCanvas k)
    {
        Ground(k, 0.36f);
        k.Fill(Sdf.Box(0f, -0.52f, 0.3f, 0.06f, 0.04f), Ink.Hex("#5E6A80"));
        k.Fill(Sdf.Arc(0.02f, -0.1f, 0.3f, -70f, 70f, 0.05f), Ink.Hex("#7E8AA2"));
        k.Fill(Sdf.Box(-0.04f, -0.26f, 0.18f, 0.025f, 0.01f), Ink.Hex("#5E6A80"));
        var tube = Sdf.Capsule(new(-0.16f, -0.12f), new(0.02f, 0.42f), 0.07f);
        k.Fill(tube, p => Ink.Mix(Ink.Hex("#F4F6FA"), Ink.Hex("#B9C2D4"), (p.X + 0.08f) / 0.16f));
        k.Fill(Sdf.Capsule(new(-0.18f, -0.2f), new(-0.2f, -0.24f), 0.04f), Ink.Hex("#3A4458"));
        k.Fill(Sdf.Capsule(new(0.01f, 0.4f), new(0.03f, 0.48f), 0.05f), Ink.Hex("#3A4458"));
        k.Fill(Sdf.Circle(0.12f, 0.02f, 0.05f), Ink.Hex("#4AA3E8"));
    }

    private static void Flask(ArtCanvas k)
    {
        Ground(k, 0.32f);
        var flask = Sdf.Grow(Sdf.Polygon([new(-0.06f, 0.3f), new(0.06f, 0.3f), new(0.06f, 0.06f), new(0.28f, -0.52f), new(-0.28f, -0.52f), new(-0.06f, 0.06f)]), 0.04f);
        k.Fill(flask, Ink.Hex("#E6F6FB").Alpha(0.9f));
        // The liquid is the flask shrunk by 0.035, so a rim of glass stays around it, and cut to
        // what lies below y = -0.22. The gradient starts at that same height, so move both to
        // change the level.
        k.Fill(Sdf.Intersect(Sdf.Grow(flask, -0.035f), p => p.Y + 0.22f), Fade("#7BE3A0", "#2EBF78", -0.22f, -0.54f));
        k.Fill(Sdf.Ring(flask, 0.025f), Ink.Hex("#9CC6D6"));
        k.Fill(Sdf.Box(0f, 0.34f, 0.1f, 0.035f, 0.02f), Ink.Hex("#9CC6D6"));
        foreach (var (x, y, r) in new[] { (-0.06f, -0.36f, 0.035f), (0.08f, -0.28f, 0.025f), (0.02f, 0.46f, 0.03f), (-0.04f, 0.58f, 0.02f) })
        {
            k.Fill(Sdf.Circle(x, y, r), Ink.White.Alpha(0.85f));
        }

        k.Fill(Sdf.Capsule(new(-0.14f, -0.3f), new(-0.04f, 0.02f), 0.015f), Ink.White.Alpha(0.6f));
    }

    private static void TestTubes(ArtCanvas k)
    {
        Ground(k, 0.4f, -0.5f);
        string[] fills = ["#F27BB7", "#4AA3E8", "#F6C945"];
        for (var i = 0; i < 3; i++)
        {
            var x = -0.2f + i * 0.2f;
            var tube = Sdf.Capsule(new(x, -0.4f), new(x, 0.18f), 0.06f);
            k.Fill(tube, Ink.Hex("#EAF6FA").Alpha(0.9f));
            // The surface rises by 0.06 from tube to tube, at y = -0.12, -0.06 and 0.
            k.Fill(Sdf.Intersect(Sdf.Grow(tube, -0.02f), p => p.Y - (-0.12f + i * 0.06f)), Ink.Hex(fills[i]));
            k.Fill(Sdf.Ring(tube, 0.018f), Ink.Hex("#9CC6D6"));
        }

        k.Fill(Sdf.Box(0f, -0.12f, 0.36f, 0.04f, 0.02f), Ink.Hex("#A8703E"));
        k.Fill(Sdf.Box(0f, -0.48f, 0.36f, 0.05f, 0.02f), Ink.Hex("#8A5A34"));
        foreach (var x in new[] { -0.34f, 0.34f })
        {
            k.Fill(Sdf.Box(x, -0.3f, 0.025f, 0.2f, 0.01f), Ink.Hex("#8A5A34"));
        }
    }
}
