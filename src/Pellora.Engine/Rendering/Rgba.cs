/*
 * Immutable colour value with helpers to parse, fade and blend it.
 */
namespace Pellora.Engine.Rendering;

/// <summary>A colour with components from 0 to 1.</summary>
public readonly record struct Rgba(float r, float g, float b, float a = 1f)
{
    public static readonly Rgba White = new(1f, 1f, 1f);

    public static readonly Rgba Clear = new(0f, 0f, 0f, 0f);

    public Rgba WithAlpha(float alpha) => this with { a = alpha };

    public static Rgba Hex(string hex, float alpha = 1f)
    {
        var text = hex.TrimStart('#');
        var value = Convert.ToInt32(text, 16);
        // Red is the highest of three bytes: "#FF8000" gives 1, about 0.502 and 0. The masks
        // ignore digits above the sixth; opacity comes only from alpha.
        return new Rgba(((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f, alpha);
    }

    /// <summary>
    /// Blends alpha too; t is not clamped, so values outside 0 to 1 extrapolate.
    /// </summary>
    public static Rgba Lerp(Rgba from, Rgba to, float t) => new(
        from.r + (to.r - from.r) * t,
        from.g + (to.g - from.g) * t,
        from.b + (to.b - from.b) * t,
        from.a + (to.a - from.a) * t);
}
