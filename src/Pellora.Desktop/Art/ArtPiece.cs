using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// A named picture to draw at start-up: its size in pixels and units, how to paint it, and, for
/// interface pictures, how it stretches.
/// </summary>
internal sealed record ArtPiece(string Name, int Width, int Height, float PixelsPerUnit, Action<ArtCanvas> Paint)
{
    /// <summary>The picture's size in the world when drawn at scale 1.</summary>
    public Vector2 NativeSize { get; init; } = new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public NineSlice? Slice { get; init; }

    /// <summary>Pixels trimmed from each side of the source, so flat pictures stretched large keep hard edges.</summary>
    public int SourceInset { get; init; }

    /// <summary>A square picture of <paramref name="units"/> × <paramref name="units"/> painted at <paramref name="pixelsPerUnit"/>.</summary>
    public static ArtPiece Square(string name, float units, float pixelsPerUnit, Action<ArtCanvas> paint)
    {
        var size = (int)MathF.Ceiling(units * pixelsPerUnit);
        return new ArtPiece(name, size, size, pixelsPerUnit, paint) { NativeSize = new Vector2(units, units) };
    }
}
