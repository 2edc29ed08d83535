using Pellora.Engine.Rendering;

namespace Pellora.Game.play;

/// <summary>The chain line's colours of one dot style, one per dot colour.</summary>
public sealed class SpotsColors
{
    public Rgba[] item_Colors = [];
}
