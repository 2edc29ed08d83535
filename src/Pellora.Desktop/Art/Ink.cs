/*
 * Turns hex strings into colour vectors and blends them for the painters. Mix clamps its position,
 * so gradients built on it, such as Vertical, hold their end colours outside the given range.
 */
using System.Globalization;
using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>Colours for painting, as straight RGBA from 0 to 1.</summary>
internal static class Ink
{
    public static readonly Vector4 White = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// Skips the first character unchecked, then reads red, green and blue from the low 24 bits:
    /// #E0A460 gives 224, 164 and 96, each divided by 255. Opacity comes only from the argument.
    /// </summary>
    public static Vector4 Hex(string hex, float alpha = 1f)
    {
        var value = int.Parse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Vector4(((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f, alpha);
    }

    public static Vector4 Alpha(this Vector4 colour, float alpha) => colour with { W = alpha };

    public static Vector4 Mix(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    public static Vector4 Lighten(this Vector4 colour, float amount) => Mix(colour, White with { W = colour.W }, amount);

    public static Vector4 Darken(this Vector4 colour, float amount)
    {
        var keep = 1f - amount;
        return new Vector4(colour.X * keep, colour.Y * keep, colour.Z * keep, colour.W);
    }

    /// <summary>A vertical blend from <paramref name="top"/> at y = <paramref name="yTop"/> to <paramref name="bottom"/>.</summary>
    public static Paint Vertical(Vector4 top, Vector4 bottom, float yTop, float yBottom) =>
        p => Mix(bottom, top, (p.Y - yBottom) / (yTop - yBottom));
}
