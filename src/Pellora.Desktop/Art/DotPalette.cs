using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// The six dot styles and their colours, by colour index: 0 violet, 1 pink, 2 green, 3 red,
/// 4 yellow, 5 blue. Each style keeps the hues apart in lightness too.
/// </summary>
internal static class DotPalette
{
    public static readonly string[] Styles = ["Blaze", "Classic", "Vintage", "Vivid", "Serene", "Natural"];

    public const int Colours = 6;

    private static readonly string[][] Hex =
    [
        ["#8E3CF0", "#FF3E9A", "#2EDB5B", "#FF3B2F", "#FFC300", "#1E90FF"],
        ["#9B6BDF", "#F27BB7", "#5BC98A", "#EE5A5A", "#F6C945", "#4AA3E8"],
        ["#7D6A9E", "#C98B9E", "#7FA27A", "#B8574B", "#D9B45A", "#5E86A8"],
        ["#B040FF", "#FF4FD8", "#00E0A0", "#FF5060", "#FFE040", "#30C0FF"],
        ["#B7A6E8", "#F2B5CF", "#A8DDBF", "#F0A0A0", "#F7DE9C", "#A3CDEE"],
        ["#7B5EA7", "#D47FA6", "#6B9E4F", "#C4553A", "#E0B040", "#3F7FB5"],
    ];

    public static Vector4 Colour(string style, int colour) => Ink.Hex(Hex[Array.IndexOf(Styles, style)][colour]);

    /// <summary>The default style, whose colours the colour bomb's speckles use.</summary>
    public static Vector4 Classic(int colour) => Colour("Classic", colour);
}
