using Pellora.Engine.Rendering;
using Pellora.Game.board;

namespace Pellora.Game.scene;

/// <summary>The six dot styles, in the order their index is stored under "GameSpots"; a player who has chosen none sees Classic.</summary>
public static class DotStyles
{
    public static readonly string[] Names = ["Blaze", "Classic", "Vintage", "Vivid", "Serene", "Natural"];

    private static readonly string[][] Palettes =
    [
        ["#7E24DD", "#FF68A7", "#51F373", "#F83228", "#FFCB4B", "#3196FF"],
        ["#8F5ED1", "#FF98C9", "#60CE8F", "#CA383D", "#FFD356", "#4AA3E8"],
        ["#7B689C", "#DA9BAE", "#88AB83", "#A4453A", "#E8C369", "#6890B3"],
        ["#A12AEE", "#FF50D8", "#53FFBE", "#F54658", "#FFE35D", "#57C7FE"],
        ["#9685C4", "#FDC0DA", "#A2D7B9", "#D98B8B", "#FFE6A5", "#92BCDC"],
        ["#684B92", "#E48EB5", "#7DB161", "#D6654A", "#EFBE50", "#3D7DB3"],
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
