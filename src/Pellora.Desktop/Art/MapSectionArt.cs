using System.Numerics;
using Pellora.Game.scene;

namespace Pellora.Desktop.Art;

/// <summary>
/// A map section's ground and path, each its own picture in light neutral shades so that a theme's
/// tint gives it its colour: the island with a soft bank and a line of foam, and the path with its
/// edge, shadow and sheen. The surround beyond the shore is a strip shaded across only. Everything
/// that touches the top or bottom edge depends on x alone there, so any two sections meet without a seam.
/// </summary>
internal static class MapSectionArt
{
    public const float PixelsPerUnit = 50f;

    private const float HalfHeight = MapLayout.SectionHeight / 2f;

    private static readonly Vector4 Light = Ink.Hex("#FFFFFF");
    private static readonly Vector4 Mottled = Ink.Hex("#E4E2DE");
    private static readonly Vector4 Bank = Ink.Hex("#C9C5BE");
    private static readonly Vector4 Edge = Ink.Hex("#A49C92");
    private static readonly Vector4 Fill = Ink.Hex("#EDEBE8");

    public static IEnumerable<ArtPiece> All()
    {
        for (var shape = 0; shape < MapLayout.TemplateCount; shape++)
        {
            var template = shape;
            yield return Tall(MapLayout.GroundSprite(shape), MapLayout.SectionWidth, k => Ground(k, template));
            yield return Tall(MapLayout.PathSprite(shape), 2f * MapLayout.PathHalfWidth, k => Path(k, template));
        }

        yield return new ArtPiece(MapSections.SurroundSprite, (int)(MapLayout.SectionWidth * PixelsPerUnit), 16, PixelsPerUnit, Surround)
        {
            NativeSize = new Vector2(MapLayout.SectionWidth, 1f),
            SourceInset = 2,
        };
    }

    /// <summary>A picture the section's height, trimmed so filtering never reaches past the edge where neighbouring sections meet.</summary>
    private static ArtPiece Tall(string name, float width, Action<ArtCanvas> paint) => new(
        name,
        (int)(width * PixelsPerUnit),
        (int)(MapLayout.SectionHeight * PixelsPerUnit),
        PixelsPerUnit,
        paint)
    {
        NativeSize = new Vector2(width, MapLayout.SectionHeight),
        SourceInset = 2,
    };

    private static void Ground(ArtCanvas k, int shape)
    {
        var island = Island(shape);
        k.Fill(Sdf.Grow(island, 0.5f), Ink.White.Alpha(0.45f), 0.12f);
        k.Fill(Sdf.Grow(island, 0.3f), Bank);
        k.Fill(island, p => Ink.Mix(Light, Mottled, Mottle(p, shape)));
        k.Fill(Sdf.Ring(Sdf.Grow(island, -0.05f), 0.1f), Bank.Alpha(0.6f), 0.05f);
    }

    private static void Path(ArtCanvas k, int shape)
    {
        var path = PathShape(shape);
        k.Fill(Sdf.Move(Sdf.Grow(path, 0.46f), 0.05f, -0.08f), new Vector4(0.2f, 0.2f, 0.2f, 0.2f), 0.08f);
        k.Fill(Sdf.Grow(path, 0.44f), Edge);
        k.Fill(Sdf.Grow(path, 0.34f), Fill);
        k.Fill(Sdf.Move(Sdf.Grow(path, 0.12f), -0.06f, 0.05f), Ink.White.Alpha(0.6f), 0.06f);
    }

    /// <summary>Deeper towards the screen's edges, so the shore stands out against it.</summary>
    private static void Surround(ArtCanvas k) =>
        k.Fill(_ => -1f, p => Ink.Mix(Light, Ink.Hex("#D2D2D2"), (MathF.Abs(p.X) - 4.6f) / 1.2f));

    private static Shape Island(int shape) => p => MathF.Abs(p.X) - MapLayout.Shore(shape, p.Y, p.X);

    /// <summary>Distance across the path, corrected for its slant; exact enough for a soft edge.</summary>
    private static Shape PathShape(int shape) => p =>
    {
        var slope = MapLayout.PathSlope(shape, p.Y);
        return MathF.Abs(p.X - MapLayout.PathX(shape, p.Y)) / MathF.Sqrt(1f + slope * slope);
    };

    /// <summary>Soft patches, fading to flat colour near the edges where sections join.</summary>
    private static float Mottle(Vector2 p, int shape)
    {
        var fade = Math.Clamp((HalfHeight - MathF.Abs(p.Y)) / 1.5f, 0f, 1f);
        return (ArtNoise.Fractal(p.X * 0.55f, p.Y * 0.55f, 40 + shape) - 0.35f) * 0.9f * fade;
    }
}
