using Pellora.Engine.Rendering;

namespace Pellora.Game.scene;

/// <summary>
/// One theme's colours: the background gradient from top to bottom, the veil laid over the map
/// under the main menu and the popups, the tint of the light bars that carry counters (kept pale
/// so their dark text stays readable), the accent of its tile and pattern, and the board: two
/// close tints for the checkerboard's cells and the colour of the line around the board's shape.
/// </summary>
public sealed record ThemePalette(string Name, Rgba Top, Rgba Bottom, Rgba Veil, Rgba Bar, Rgba Accent, string Pattern, Rgba Cell, Rgba CellAlt, Rgba Edge)
{
    /// <summary>The fourteen themes in their stored order (the stored number is the index plus one).</summary>
    public static readonly ThemePalette[] All =
    [
        Of("Plain_White", "#F7F8FC", "#DDE3EF", "#3A4058", "#FFFFFF", "#8C96AE", "pattern/Plain_White", "#FFFFFF", "#E4E8F2", "#B4BDD2"),
        Of("Show_White", "#BFE1F7", "#F3F9FF", "#22466E", "#EEF6FF", "#5E9BD6", "pattern/Show_White", "#EAF4FD", "#D0E4F6", "#8DB8E0"),
        Of("Sea_Beach", "#86D3F0", "#F7E3B2", "#1D5B7A", "#FFF6E2", "#F09A50", "pattern/Sea_Beach", "#FFF8E8", "#F3E0B8", "#E0B26A"),
        Of("Space_Galaxy", "#140F38", "#4A2A7E", "#0A0620", "#E6DEFF", "#A07CFF", "pattern/Space_Galaxy", "#2E2466", "#251D54", "#B9A8F0"),
        Of("Ocean", "#3A9AD2", "#0E4A80", "#05304F", "#E2F4FF", "#3CC6C8", "pattern/Ocean", "#123E6A", "#0E3358", "#CFEFFF"),
        Of("Room", "#F7DCC6", "#DFAE88", "#5A3A26", "#FFF4EA", "#D77E58", "pattern/Room", "#FFF2E6", "#F4D8C0", "#C58A62"),
        Of("Library", "#EBDAB6", "#B58E5C", "#47301E", "#FFF8EA", "#8A5A34", "pattern/Library", "#FFF6E4", "#EAD5AC", "#94693F"),
        Of("Lab", "#DDF5F0", "#96D3CA", "#1B4D48", "#F0FFFC", "#2AB39C", "pattern/Lab", "#F2FFFC", "#CCEEE7", "#58BBAA"),
        Of("Circus", "#FFE4E9", "#FFC09E", "#72203A", "#FFF5F0", "#E4465C", "pattern/Circus", "#FFF4F2", "#FFD8D0", "#E06C7A"),
        Of("Outdoor", "#C6EBAE", "#79BC73", "#22502A", "#F4FFEE", "#4E9E44", "pattern/Outdoor", "#F4FFEA", "#D4EFC0", "#66A856"),
        Of("Airport", "#B6D9FF", "#ECF3FB", "#214069", "#F2F8FF", "#3A7CD8", "pattern/Airport", "#F3F8FF", "#D4E4F9", "#7AA2DA"),
        Of("Tribal", "#F3C78E", "#C46C38", "#4C2412", "#FFF2E2", "#A8432A", "pattern/Tribal", "#FFF1DE", "#F1D0A2", "#B05E36"),
        Of("Halloween", "#33204E", "#D86E28", "#1A0E28", "#FFE9D6", "#F28A26", "pattern/Halloween", "#FFE4C8", "#F2BE8A", "#FFB35C"),
        Of("Christmas", "#1E6A47", "#0D3F2A", "#10301F", "#FFF1F0", "#D8403E", "pattern/Christmas", "#E9F7ED", "#C4E5CE", "#F2CF72"),
    ];

    /// <summary>One colour of every theme, in theme order, for a theme-coloured element.</summary>
    public static Rgba[] Column(Func<ThemePalette, Rgba> colour) => [.. All.Select(colour)];

    private static ThemePalette Of(string name, string top, string bottom, string veil, string bar, string accent, string pattern, string cell, string cellAlt, string edge) =>
        new(name, Rgba.Hex(top), Rgba.Hex(bottom), Rgba.Hex(veil), Rgba.Hex(bar), Rgba.Hex(accent), pattern, Rgba.Hex(cell), Rgba.Hex(cellAlt), Rgba.Hex(edge));
}
