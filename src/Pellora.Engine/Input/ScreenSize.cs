/*
 * Parses and prints window sizes, both in the invariant culture, so a printed size within the
 * limits parses back to the same value.
 */
using System.Globalization;

namespace Pellora.Engine.Input;

/// <summary>A window size in pixels, written "WIDTHxHEIGHT".</summary>
public readonly record struct ScreenSize(int Width, int Height)
{
    public const int Smallest = 64;

    public const int Largest = 16384;

    public static bool TryParse(string text, out ScreenSize size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        // Digits only: "+800x600" and "800 x600" fail to parse, "800x600x2" splits into three
        // parts, and "63x600" is below Smallest.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= Smallest and <= Largest
            && height is >= Smallest and <= Largest)
        {
            size = new ScreenSize(width, height);
            return true;
        }

        return false;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
