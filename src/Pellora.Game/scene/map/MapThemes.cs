using Pellora.Engine.Rendering;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>
/// How each theme dresses a map section, by theme value: the ground's tint, the path's tint, the
/// "coming soon" caption, and the surround beyond the shore with the little marks sprinkled on it.
/// The ground and path are painted in light neutral shades, so a tint gives each theme its own.
/// </summary>
public static class MapThemes
{
    public const int Count = SelectObjects.ThemeCount;

    /// <summary>The theme a new player starts with, shown until the chosen one is applied.</summary>
    public const int Default = 1;

    /// <summary>Scenery pictures per theme, from the largest (most often picked) to the smallest.</summary>
    public const int SceneryKinds = 3;

    /// <summary>The themes' names by value, which the sections' theme objects are named after.</summary>
    public static readonly string[] Names = Enum.GetNames<SelectObjects.Themes>();

    public static readonly Rgba[] Ground = Table(
        "#F3F0F7", "#FFFFFF", "#F8E3AE", "#9C8FD8", "#8FD6CF", "#E9CDA6", "#E8D5B2",
        "#DCEEF2", "#F6DCA6", "#A9D970", "#C9D1DA", "#E2B57A", "#8F7BA8", "#F2F8FC");

    public static readonly Rgba[] Path = Table(
        "#D9D0EC", "#CFE3F3", "#FFF4D8", "#FFE6A8", "#F2E7C4", "#B98A62", "#A8734E",
        "#FFFFFF", "#E2524B", "#E8C889", "#6E7884", "#A6653A", "#F09A3E", "#E25B57");

    public static readonly Rgba[] ComingSoon = Table(
        "#FFF6E0", "#FFFFFF", "#FFF6E0", "#FFE6A8", "#E6FFFB", "#FFF0DC", "#FFF0D0",
        "#E8FBFF", "#FFF3B0", "#FFF6E0", "#FFFFFF", "#FFE2B0", "#FFB65C", "#FFFFFF");

    /// <summary>What lies beyond the shore: sea, sky, space, a wall or a floor.</summary>
    public static readonly Rgba[] Surround = Table(
        "#D7D4E6", "#9ACDEA", "#5EC2E6", "#2C2660", "#2E78B8", "#C7A5D6", "#7E5238",
        "#8DB8CC", "#C9423F", "#74C4E6", "#9FD6F2", "#A95A33", "#2B2746", "#2F7A52");

    /// <summary>The mark sprinkled on the surround, and its tint.</summary>
    public static readonly (string Sprite, Rgba Tint)[] Accents =
    [
        ("map/accent/dot", Rgba.White.WithAlpha(0.5f)),
        ("map/accent/flake", Rgba.White.WithAlpha(0.8f)),
        ("map/accent/wave", Rgba.White.WithAlpha(0.6f)),
        ("map/accent/twinkle", Rgba.Hex("#FFF3B8")),
        ("map/accent/bubble", Rgba.White.WithAlpha(0.6f)),
        ("map/accent/dot", Rgba.White.WithAlpha(0.35f)),
        ("map/accent/dot", Rgba.Hex("#F2C98A", 0.4f)),
        ("map/accent/bubble", Rgba.White.WithAlpha(0.5f)),
        ("map/accent/twinkle", Rgba.Hex("#FFE066")),
        ("map/accent/wave", Rgba.White.WithAlpha(0.55f)),
        ("map/accent/dot", Rgba.White.WithAlpha(0.7f)),
        ("map/accent/dot", Rgba.Hex("#F7D08A", 0.5f)),
        ("map/accent/twinkle", Rgba.Hex("#FFB65C")),
        ("map/accent/flake", Rgba.White.WithAlpha(0.75f)),
    ];

    public static IEnumerable<string> AccentSprites => Accents.Select(a => a.Sprite).Distinct();

    public static string Scenery(int theme, int kind) => $"map/scenery/{theme}/{kind}";

    private static Rgba[] Table(params string[] hex) => [.. hex.Select(h => Rgba.Hex(h))];
}
