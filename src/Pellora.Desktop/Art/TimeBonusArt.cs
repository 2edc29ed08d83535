using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>The time bonus badge a dot carries on a time level: a little alarm clock with a green plus.</summary>
internal static class TimeBonusArt
{
    private const float Size = 0.5f;

    public static IEnumerable<ArtPiece> All()
    {
        yield return ArtPiece.Square("timeBonus", Size, 256f, Clock);
    }

    private static void Clock(ArtCanvas k)
    {
        var rim = Ink.Hex("#F39A2B");
        var shadow = new Vector4(0.15f, 0.1f, 0.25f, 0.35f);
        const float r = 0.16f;
        var body = Sdf.Circle(-0.02f, 0f, r);
        var bells = Sdf.Union(Sdf.Circle(-0.13f, 0.15f, 0.045f), Sdf.Circle(0.09f, 0.15f, 0.045f));
        k.Fill(Sdf.Move(Sdf.Union(body, bells), 0f, -0.015f), shadow, 0.015f);
        k.Fill(bells, rim.Darken(0.1f));
        k.Fill(body, Ink.Vertical(rim.Lighten(0.25f), rim.Darken(0.1f), r, -r));
        var face = Sdf.Circle(-0.02f, 0f, r - 0.03f);
        k.Fill(face, Ink.Vertical(Ink.White, Ink.Hex("#FFF1DC"), r, -r));
        var ink = Ink.Hex("#4A3F5C");
        k.Fill(Sdf.Capsule(new(-0.02f, 0f), new(-0.02f, 0.085f), 0.013f), ink);
        k.Fill(Sdf.Capsule(new(-0.02f, 0f), new(0.04f, -0.035f), 0.013f), ink);
        k.Fill(Sdf.Circle(-0.02f, 0f, 0.02f), rim);
        k.Fill(Sdf.Arc(-0.02f, 0f, r - 0.015f, 100f, 160f, 0.008f), Ink.White.Alpha(0.6f), 0.004f);

        // The plus says "more time" even to a player who never reads the clock.
        var plus = Sdf.Union(
            Sdf.Capsule(new(0.12f, -0.13f), new(0.2f, -0.13f), 0.022f),
            Sdf.Capsule(new(0.16f, -0.17f), new(0.16f, -0.09f), 0.022f));
        k.Fill(Sdf.Grow(plus, 0.018f), Ink.White);
        k.Fill(plus, Ink.Hex("#3DBE6A"));
    }
}
