using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>One row of the map's section table: which template, and which levels it carries.</summary>
public sealed class MapLocationInfo
{
    public required Template location;
    public required string name;
    public int levelCount;
    public int firstLevel;
    public int lastLevel;

    /// <summary>Position from the bottom of the map, from 0.</summary>
    public int order;
}
