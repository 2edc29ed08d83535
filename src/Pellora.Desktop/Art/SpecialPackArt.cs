/*
 * Yields one square gift icon per entry in Wrappings, with Gift painting shadow, box, lid, ribbon
 * and bow in that order. Names come from an entry's position, counted from 1, so reordering
 * entries changes which colours a name gets.
 */
namespace Pellora.Desktop.Art;

/// <summary>The special-pack button's icons: a gift box in four wrappings, one per offer design.</summary>
internal static class SpecialPackArt
{
    private static readonly (string Box, string Ribbon)[] Wrappings =
    [
        ("#FF6B86", "#FFD54A"), ("#9A7BF0", "#7CE0B0"), ("#3FA9F5", "#FFFFFF"), ("#E0304F", "#62CC5C"),
    ];

    public static IEnumerable<ArtPiece> All()
    {
        for (var i = 0; i < Wrappings.Length; i++)
        {
            // These locals are new on each pass, so a callback run later still has its own
            // colours.
            var (box, ribbon) = Wrappings[i];
            yield return ArtPiece.Square("pack/" + (i + 1), 1f, 256f, k => Gift(k, Ink.Hex(box), Ink.Hex(ribbon)));
        }
    }

    private static void Gift(ArtCanvas k, System.Numerics.Vector4 box, System.Numerics.Vector4 ribbon)
    {
        var body = Sdf.Box(0f, -0.1f, 0.3f, 0.24f, 0.04f);
        var lid = Sdf.Box(0f, 0.16f, 0.35f, 0.08f, 0.04f);
        // A single union keeps the translucent shadow from darkening where box and lid overlap,
        // between 0.08 and 0.14.
        k.Fill(Sdf.Move(Sdf.Union(body, lid), 0f, -0.03f), new System.Numerics.Vector4(0.2f, 0.12f, 0.32f, 0.3f), 0.03f);
        k.Fill(body, Ink.Vertical(box, box.Darken(0.2f), 0.14f, -0.34f));
        k.Fill(lid, Ink.Vertical(box.Lighten(0.15f), box, 0.24f, 0.08f));
        k.Fill(Sdf.Box(0f, -0.04f, 0.06f, 0.32f, 0f), ribbon);
        k.Fill(Sdf.Turn(Sdf.Ellipse(-0.11f, 0.3f, 0.11f, 0.06f), -25f), ribbon);
        k.Fill(Sdf.Turn(Sdf.Ellipse(0.11f, 0.3f, 0.11f, 0.06f), 25f), ribbon);
        k.Fill(Sdf.Circle(0f, 0.27f, 0.05f), ribbon.Darken(0.15f));
    }
}
