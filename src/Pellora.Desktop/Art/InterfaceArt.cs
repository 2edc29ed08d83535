using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// Panels, buttons and the score bar, painted at twice the reference canvas's pixels and stretched by
/// their slices to any size.
/// </summary>
internal static class InterfaceArt
{
    /// <summary>Picture pixels per reference-canvas pixel.</summary>
    private const float Detail = 2f;

    public static IEnumerable<ArtPiece> All()
    {
        yield return Panel();
        foreach (var (name, face, baseHex) in new[]
        {
            ("button/green", "#62CC5C", "#3D9A3E"), ("button/orange", "#FFA43C", "#D2721A"),
            ("button/blue", "#4CA9F0", "#2E78BE"), ("button/grey", "#AEB3C0", "#7D8392"),

            // Tinted where it is used, for buttons whose colour says a state (a chosen style).
            ("button/white", "#FFFFFF", "#C4CAD8"),
        })
        {
            yield return Button(name, face, baseHex, 0f);

            // Pressed, the face sits 4 px lower on a base 4 px thinner.
            yield return Button(name + "/down", face, baseHex, 4f);
        }

        yield return Pill("bar", 48, Track);
        yield return Pill("barFill", 48, Fill);
    }

    /// <summary>36 px corners, a 6 px lighter top edge and a soft 16 px shadow.</summary>
    private static ArtPiece Panel()
    {
        const int size = 140;
        const float border = 56f;
        return new ArtPiece("panel", (int)(size * Detail), (int)(size * Detail), Detail, k =>
        {
            const float half = size / 2f - 20f;
            var body = Sdf.Box(0f, 2f, half, half, 36f);
            k.Fill(Sdf.Move(body, 0f, -6f), new Vector4(0.2f, 0.14f, 0.35f, 0.3f), 14f);
            k.Fill(body, Ink.White);
            k.Fill(Sdf.Move(Sdf.Grow(body, -2f), 0f, -6f), Ink.Vertical(Ink.Hex("#F8F5FF"), Ink.Hex("#ECE6FA"), half, -half));
            k.Fill(Sdf.Ring(body, 1.5f), Ink.Hex("#D9D0F0").Alpha(0.8f));
        })
        {
            NativeSize = new Vector2(size / 100f, size / 100f),
            Slice = new NineSlice(border * Detail, border * Detail, border * Detail, border * Detail, 1f / Detail, false),
        };
    }

    /// <summary>A pill 120 px tall with a lighter top half and a 6 px darker base.</summary>
    internal static ArtPiece Button(string name, string face, string baseHex, float pressed) => Pill(name, 132, k =>
    {
        var top = Ink.Hex(face);
        var bottom = Ink.Hex(baseHex);
        var halfWidth = k.Half.X - 4f;
        var faceShape = Sdf.Box(0f, 3f - pressed, halfWidth, 60f, 60f);
        k.Fill(Sdf.Box(0f, -3f, halfWidth, 60f, 60f), bottom);
        k.Fill(faceShape, Ink.Vertical(top.Lighten(0.08f), top.Darken(0.04f), 63f - pressed, -57f - pressed));
        var upper = Sdf.Intersect(Sdf.Grow(faceShape, -6f), Sdf.Box(0f, 40f - pressed, 1000f, 37f, 0f));
        k.Fill(upper, Ink.White.Alpha(0.2f), 1f);
        k.Fill(Sdf.Capsule(new(-halfWidth + 44f, 46f - pressed), new(-halfWidth + 70f, 46f - pressed), 5f), Ink.White.Alpha(0.5f), 1f);
        k.Fill(Sdf.Ring(faceShape, 2f), bottom.Alpha(0.45f));
    });

    private static void Track(ArtCanvas k)
    {
        var halfWidth = k.Half.X - 2f;
        var track = Sdf.Box(0f, 0f, halfWidth, 22f, 22f);
        k.Fill(track, new Vector4(0.2f, 0.15f, 0.35f, 0.35f));
        k.Fill(Sdf.Intersect(Sdf.Ring(Sdf.Grow(track, -2f), 4f), Sdf.Box(0f, 20f, 1000f, 14f, 0f)), new Vector4(0.1f, 0.05f, 0.2f, 0.25f), 2f);
        k.Fill(Sdf.Intersect(Sdf.Ring(track, 2f), Sdf.Box(0f, -20f, 1000f, 12f, 0f)), Ink.White.Alpha(0.45f));
    }

    private static void Fill(ArtCanvas k)
    {
        var halfWidth = k.Half.X - 4f;
        var fill = Sdf.Box(0f, 0f, halfWidth, 18f, 18f);
        k.Fill(fill, Ink.Vertical(Ink.Hex("#FFE46A"), Ink.Hex("#FFA928"), 18f, -18f));
        var shine = Sdf.Intersect(Sdf.Grow(fill, -4f), Sdf.Box(0f, 10f, 1000f, 6f, 0f));
        k.Fill(shine, Ink.White.Alpha(0.45f), 1.5f);
    }

    /// <summary>A horizontal pill <paramref name="height"/> reference pixels tall whose round ends stretch with the height.</summary>
    private static ArtPiece Pill(string name, int height, Action<ArtCanvas> paint)
    {
        var h = (int)(height * Detail);
        var w = h * 2;
        return new ArtPiece(name, w, h, Detail, paint)
        {
            NativeSize = new Vector2(w / Detail / 100f, height / 100f),
            Slice = new NineSlice(h / 2f, h / 2f, 0f, 0f, 1f / Detail, true),
        };
    }
}
