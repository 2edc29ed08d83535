namespace Pellora.Game.play;

/// <summary>What a demo dot does: is chained, pops, falls into a new row (maybe as a new dot), or turns special.</summary>
public enum DemoEventKind
{
    Select,
    Pop,
    Fade,
    Fall,
    Turn,
}
