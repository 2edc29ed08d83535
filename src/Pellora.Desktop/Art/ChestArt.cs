using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// The chest's other looks beside the shut one: the open chest once every reward is taken, its lid
/// thrown back over an empty golden inside, and the warm light that breathes behind a chest with a
/// reward waiting. Same units as the shut chest, so the three line up.
/// </summary>
internal static class ChestArt
{
    private const float Detail = 90f;

    private static readonly Vector4 Shadow = new(0.12f, 0.2f, 0.08f, 0.3f);

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece("map/chest/open", (int)(1.5f * Detail), (int)(1.5f * Detail), Detail, Open);
        yield return ArtPiece.Square("map/chest/glow", 2.6f, 60f, Glow);
    }

    private static void Open(ArtCanvas k)
    {
        k.Fill(Sdf.Ellipse(0.04f, -0.44f, 0.66f, 0.12f), Shadow, 0.06f);

        // The lid stands tilted back, seen from inside: darker wood with its band.
        var lid = Sdf.Polygon([new(-0.6f, 0.16f), new(0.6f, 0.16f), new(0.52f, 0.62f), new(-0.52f, 0.62f)]);
        k.Fill(Sdf.Grow(lid, 0.03f), Ink.Vertical(Ink.Hex("#8A5128"), Ink.Hex("#5E3519"), 0.66f, 0.14f));
        k.Fill(Sdf.Intersect(lid, Sdf.Box(0f, 0.5f, 1f, 0.03f, 0f)), Ink.Hex("#E9B43E"));
        foreach (var x in new[] { -0.36f, 0.36f })
        {
            k.Fill(Sdf.Intersect(lid, Sdf.Box(x, 0.4f, 0.055f, 0.3f, 0f)), Ink.Vertical(Ink.Hex("#FFD866"), Ink.Hex("#D49A24"), 0.62f, 0.16f));
        }

        // The empty inside, lit gold by what it held.
        var mouth = Sdf.Box(0f, 0.13f, 0.54f, 0.07f, 0.05f);
        k.Fill(mouth, Ink.Vertical(Ink.Hex("#4A2A12"), Ink.Hex("#2E1A0C"), 0.2f, 0.06f));
        k.Fill(Sdf.Ellipse(0f, 0.15f, 0.4f, 0.05f), Ink.Hex("#FFD45A").Alpha(0.55f), 0.05f);

        var body = Sdf.Box(0f, -0.14f, 0.58f, 0.26f, 0.07f);
        k.Fill(body, Ink.Vertical(Ink.Hex("#B0713A"), Ink.Hex("#7E4A22"), 0.12f, -0.4f));
        k.Fill(Sdf.Intersect(body, Sdf.Box(0f, -0.14f, 1f, 0.012f, 0f)), Ink.Hex("#6A3D1B").Alpha(0.6f));
        k.Fill(Sdf.Box(0f, 0.1f, 0.62f, 0.035f, 0.02f), Ink.Hex("#E9B43E"));
        foreach (var x in new[] { -0.38f, 0.38f })
        {
            k.Fill(Sdf.Box(x, -0.14f, 0.06f, 0.26f, 0.03f), Ink.Vertical(Ink.Hex("#FFD866"), Ink.Hex("#D49A24"), 0.12f, -0.4f));
        }

        // The latch hangs open below the rim.
        var latch = Sdf.Box(0f, -0.02f, 0.1f, 0.1f, 0.04f);
        k.Fill(Sdf.Grow(latch, 0.02f), Ink.Hex("#8A5A14"));
        k.Fill(latch, Ink.Vertical(Ink.Hex("#FFE27A"), Ink.Hex("#E0A128"), 0.08f, -0.12f));
        k.Fill(Sdf.Arc(-0.3f, 0.04f, 0.2f, 100f, 150f, 0.02f), Ink.White.Alpha(0.35f), 0.01f);
    }

    /// <summary>Soft gold falling off from the middle, with eight faint rays, so the chest seems to shine.</summary>
    private static void Glow(ArtCanvas k)
    {
        k.Fill(Sdf.Circle(0f, 0f, 1.25f), p =>
        {
            var t = Math.Clamp(p.Length() / 1.25f, 0f, 1f);
            return Ink.Hex("#FFE27A").Alpha(0.75f * (1f - t) * (1f - t));
        });
        for (var ray = 0; ray < 8; ray++)
        {
            var angle = ray * MathF.PI / 4f;
            var tip = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 1.15f;
            k.Fill(Sdf.Capsule(Vector2.Zero, tip, 0.06f), Ink.Hex("#FFF3C0").Alpha(0.35f), 0.08f);
        }
    }
}
