using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.play;

namespace Pellora.Game.scene;

/// <summary>The chain's line object: one segment to start from, and each dot style's colours.</summary>
public static class ChainLine
{
    public static void Build(World world, LevelManager level)
    {
        var root = world.Create("Line");
        var first = world.Create("Segment", root);
        first.AddComponent(new LineRenderer { width = 0.22f });
        var colours = DotStyles.Build().Select(style => new SpotsColors { item_Colors = style.item_Colors }).ToArray();
        level.line = root.AddComponent(new Line { lineColor = colours });
    }
}
