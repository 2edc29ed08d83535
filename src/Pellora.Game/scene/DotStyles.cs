using Pellora.Engine.Rendering;
using Pellora.Game.board;

namespace Pellora.Game.scene;

/// <summary>The six dot styles, in the order their index is stored under "GameSpots"; a player who has chosen none sees Classic.</summary>
public static class DotStyles
{
    public static readonly string[] Names = ["Blaze", "Classic", "Vintage", "Vivid", "Serene", "Natural"];

    private static readonly string[][] Palettes =
    [
        ["#8E3CF0", "#FF3E9A", "#2EDB5B", "#FF3B2F", "#FFC300", "#1E90FF"],
        ["#9B6BDF", "#F27BB7", "#5BC98A", "#EE5A5A", "#F6C945", "#4AA3E8"],
        ["#7D6A9E", "#C98B9E", "#7FA27A", "#B8574B", "#D9B45A", "#5E86A8"],
        ["#B040FF", "#FF4FD8", "#00E0A0", "#FF5060", "#FFE040", "#30C0FF"],
        ["#B7A6E8", "#F2B5CF", "#A8DDBF", "#F0A0A0", "#F7DE9C", "#A3CDEE"],
        ["#7B5EA7", "#D47FA6", "#6B9E4F", "#C4553A", "#E0B040", "#3F7FB5"],
    ];

    /// <summary>A style's colour as "#RRGGBB", the one table the art and the game both read.</summary>
    public static string Hex(string style, int colour) => Palettes[Array.IndexOf(Names, style)][colour];

    public static SelectedDots[] Build()
    {
        var styles = new SelectedDots[Names.Length];
        for (var s = 0; s < Names.Length; s++)
        {
            var name = Names[s];
            styles[s] = new SelectedDots
            {
                Item_sprites = Pictures("dot/" + name),
                Item_animations = Pictures("dotSel/" + name),
                Item_bombs = Pictures("dotBomb/" + name),
                item_Colors = Palettes[s].Select(hex => Rgba.Hex(hex)).ToArray(),
            };
        }

        return styles;
    }

    private static string[] Pictures(string prefix) => Enumerable.Range(0, 6).Select(c => $"{prefix}/{c}").ToArray();
}
