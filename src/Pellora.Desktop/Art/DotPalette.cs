using System.Numerics;
using Pellora.Game.scene;

namespace Pellora.Desktop.Art;

/// <summary>
/// The six dot styles and their colours, by colour index: 0 violet, 1 pink, 2 green, 3 red,
/// 4 yellow, 5 blue. Each style keeps the hues apart in lightness too.
/// </summary>
internal static class DotPalette
{
    public static readonly string[] Styles = DotStyles.Names;

    public const int Colours = 6;

    public static Vector4 Colour(string style, int colour) => Ink.Hex(DotStyles.Hex(style, colour));

    /// <summary>The default style, whose colours the colour bomb's speckles use.</summary>
    public static Vector4 Classic(int colour) => Colour("Classic", colour);
}
