using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// The intro animations' own pieces: the pointing hand, a soft white glove with the index finger
/// up so the fingertip (near the top, a little left of the middle) reads clearly as where it
/// touches, and the gallery's arrows.
/// </summary>
internal static class DemoArt
{
    public static IEnumerable<ArtPiece> All()
    {
        yield return ArtPiece.Square("tutorial/demoHand", 1f, 256f, Hand);
        yield return ArtPiece.Square("icon/arrowNext", 1f, 128f, k => Arrow(k, 1f));
        yield return ArtPiece.Square("icon/arrowPrevious", 1f, 128f, k => Arrow(k, -1f));
    }

    /// <summary>A rounded chevron pointing right (or left), white like the other button icons.</summary>
    private static void Arrow(ArtCanvas k, float way)
    {
        var points = new[] { new Vector2(-0.1f * way, 0.24f), new Vector2(0.13f * way, 0f), new Vector2(-0.1f * way, -0.24f) };
        k.Fill(Sdf.Polyline(points, 0.085f), Ink.White);
    }

    private static void Hand(ArtCanvas k)
    {
        var finger = Sdf.Capsule(new Vector2(-0.08f, 0.36f), new Vector2(-0.08f, -0.02f), 0.075f);
        var palm = Sdf.Box(0.04f, -0.17f, 0.19f, 0.17f, 0.1f);
        var knuckles = Sdf.Union(
            Sdf.Capsule(new Vector2(0.06f, 0.04f), new Vector2(0.06f, -0.04f), 0.065f),
            Sdf.Capsule(new Vector2(0.165f, 0.02f), new Vector2(0.165f, -0.05f), 0.06f),
            Sdf.Capsule(new Vector2(0.255f, -0.01f), new Vector2(0.255f, -0.08f), 0.052f));
        var thumb = Sdf.Capsule(new Vector2(-0.13f, -0.2f), new Vector2(-0.26f, -0.02f), 0.062f);
        var hand = Sdf.Blend(Sdf.Union(finger, palm, knuckles), thumb, 0.03f);
        var cuff = Sdf.Box(0.06f, -0.39f, 0.17f, 0.07f, 0.035f);

        k.Fill(Sdf.Move(Sdf.Union(hand, cuff), 0.025f, -0.03f), new Vector4(0.25f, 0.18f, 0.4f, 0.28f), 0.04f);
        k.Fill(Sdf.Grow(hand, 0.012f), Ink.Hex("#8C7BB8"));
        k.Fill(hand, p => Ink.Mix(Ink.White, Ink.Hex("#E4DDF3"), (0.3f - p.Y) / 0.7f + p.X * 0.4f));

        // The folds between the fingers, so the fist reads as fingers and not a mitten.
        foreach (var x in new[] { 0.113f, 0.21f })
        {
            k.Fill(Sdf.Capsule(new Vector2(x, 0.01f), new Vector2(x, -0.07f), 0.006f), Ink.Hex("#B9AED6"));
        }

        k.Fill(Sdf.Capsule(new Vector2(-0.1f, 0.3f), new Vector2(-0.1f, 0.12f), 0.018f), Ink.White.Alpha(0.8f), 0.01f);
        k.Fill(Sdf.Grow(cuff, 0.012f), Ink.Hex("#3E74B8"));
        k.Fill(cuff, Ink.Vertical(Ink.Hex("#7DB6F0"), Ink.Hex("#4A8AD6"), -0.32f, -0.46f));
    }
}
