/*
 * Describes three white one-unit pictures as lazily yielded pieces, named from Shapes by index, so
 * reordering that array would swap the pictures' names.
 */
namespace Pellora.Desktop.Art;

/// <summary>The large faint shapes of the background pattern; the renderer draws them nearly transparent.</summary>
internal static class BackdropArt
{
    public static readonly string[] Shapes = ["backdrop/bubble", "backdrop/star", "backdrop/flower"];

    public static IEnumerable<ArtPiece> All()
    {
        yield return ArtPiece.Square(Shapes[0], 1f, 160f, k =>
        {
            k.Fill(Sdf.Circle(0f, 0f, 0.46f), Ink.White.Alpha(0.35f), 0.01f);
            k.Fill(Sdf.Ring(Sdf.Circle(0f, 0f, 0.44f), 0.04f), Ink.White, 0.005f);
            k.Fill(Sdf.Arc(0f, 0f, 0.33f, 105f, 165f, 0.03f), Ink.White, 0.005f);
        });
        yield return ArtPiece.Square(Shapes[1], 1f, 160f, k => k.Fill(Sdf.Grow(Sdf.Star(0f, -0.02f, 0.4f, 0.2f), 0.05f), Ink.White, 0.005f));
        yield return ArtPiece.Square(Shapes[2], 1f, 160f, k =>
        {
            // Neighbouring petal centres are 0.25 apart, less than two radii of 0.17, so the
            // petals merge into one outline. They stop 0.08 short of the centre, where the 0.14
            // disc fills in before the 0.09 hole is cut.
            var petals = new List<Shape> { Sdf.Circle(0f, 0f, 0.14f) };
            for (var i = 0; i < 6; i++)
            {
                var angle = i * MathF.Tau / 6f;
                petals.Add(Sdf.Circle(MathF.Cos(angle) * 0.25f, MathF.Sin(angle) * 0.25f, 0.17f));
            }

            k.Fill(Sdf.Subtract(Sdf.Union(petals.ToArray()), Sdf.Circle(0f, 0f, 0.09f)), Ink.White, 0.005f);
        });
    }
}
