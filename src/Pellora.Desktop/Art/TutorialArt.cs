using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// The tutorials' pointing hand: a friendly cartoon hand with its index finger out, tilted so the
/// fingertip sits at the picture's top left corner, where the game puts it on a dot.
/// </summary>
internal static class TutorialArt
{
    private static readonly Vector4 Outline = Ink.Hex("#6B3F2A");
    private static readonly Vector4 Skin = Ink.Hex("#FFE1C4");
    private static readonly Vector4 SkinShade = Ink.Hex("#F3B98E");
    private static readonly Vector4 Cuff = Ink.Hex("#6A5BD6");

    public static IEnumerable<ArtPiece> All()
    {
        yield return ArtPiece.Square("tutorial/hand", 2f, 128f, Hand);
    }

    private static void Hand(ArtCanvas k)
    {
        // Drawn pointing straight up, then turned a quarter to the left and moved to the corner.
        Shape Place(Shape upright) => Sdf.Move(Sdf.Turn(upright, 45f), -0.2f, 0.2f);
        var finger = Sdf.Capsule(new Vector2(0f, -0.15f), new Vector2(0f, 0.72f), 0.135f);
        var palm = Sdf.Box(0.14f, -0.42f, 0.34f, 0.3f, 0.16f);
        var knuckles = Sdf.Union(
            Sdf.Capsule(new Vector2(0.14f, -0.14f), new Vector2(0.44f, -0.14f), 0.11f),
            Sdf.Capsule(new Vector2(0.14f, -0.34f), new Vector2(0.46f, -0.34f), 0.11f),
            Sdf.Capsule(new Vector2(0.14f, -0.54f), new Vector2(0.42f, -0.54f), 0.1f));
        var thumb = Sdf.Capsule(new Vector2(-0.12f, -0.52f), new Vector2(-0.3f, -0.2f), 0.11f);
        var hand = Sdf.Union(finger, palm, knuckles, thumb);
        var cuff = Sdf.Box(0.14f, -0.8f, 0.3f, 0.11f, 0.06f);

        k.Fill(Place(Sdf.Move(Sdf.Union(hand, cuff), 0.04f, -0.05f)), new Vector4(0.12f, 0.08f, 0.2f, 0.3f), 0.05f);
        k.Fill(Place(Sdf.Grow(Sdf.Union(hand, cuff), 0.035f)), Outline);
        k.Fill(Place(hand), Ink.Vertical(Skin, SkinShade, 0.6f, -0.6f));
        k.Fill(Place(Sdf.Ring(knuckles, 0.025f)), Outline.Alpha(0.55f));
        k.Fill(Place(Sdf.Capsule(new Vector2(-0.04f, 0.1f), new Vector2(-0.04f, 0.6f), 0.035f)), Ink.White.Alpha(0.55f));
        k.Fill(Place(cuff), Cuff);
        k.Fill(Place(Sdf.Box(0.14f, -0.77f, 0.26f, 0.025f, 0.02f)), Ink.White.Alpha(0.45f));
    }
}
