using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// The map's section table: the ordered section templates from the bottom of the map up, and for
/// each the levels it carries. Sections are made from it on demand; the table itself never changes
/// while the map is shown.
/// </summary>
public sealed class LevelMapAssistant : Component
{
    public static LevelMapAssistant? main;

    /// <summary>Width of a section, in camera pixels at 100 per world unit.</summary>
    public float mapSize = 1080f;

    /// <summary>The section templates in order from the bottom of the map.</summary>
    public List<Template> locations = [];

    public List<MapLocationInfo> locationsInfo = [];

    /// <summary>
    /// Rebuilds the table from the templates: each section takes the levels after those of every
    /// section below it, as many as it has slots. A template used for many sections is built once to be counted.
    /// </summary>
    public void InitianlizeLocationsInfo()
    {
        var counted = new Dictionary<Template, (int Slots, string Name)>();
        locationsInfo = new List<MapLocationInfo>(locations.Count);
        var first = 1;
        for (var i = 0; i < locations.Count; i++)
        {
            var template = locations[i];
            if (!counted.TryGetValue(template, out var shape))
            {
                var sample = template(World);
                shape = (sample.GetComponent<MapLocation>()?.GetLevelCount() ?? 0, sample.Name);
                World.DestroyImmediate(sample);
                counted[template] = shape;
            }

            locationsInfo.Add(new MapLocationInfo
            {
                location = template,
                name = shape.Name,
                order = i,
                firstLevel = first,
                levelCount = shape.Slots,
                lastLevel = first + shape.Slots - 1,
            });
            first += shape.Slots;
        }
    }

    public MapLocationInfo? GetLocationInfo(int order) => order >= 0 && order < locationsInfo.Count ? locationsInfo[order] : null;

    public int GetLocationCount() => locationsInfo.Count;

    /// <summary>A new section of that row, named after its template; none past either end of the map.</summary>
    public MapLocation? CreateNewLocation(int order)
    {
        var info = GetLocationInfo(order);
        if (info is null)
        {
            return null;
        }

        var made = info.location(World);
        made.Name = info.name;
        var location = made.GetComponent<MapLocation>();
        if (location is null)
        {
            World.DestroyImmediate(made);
            return null;
        }

        location.order = order;
        return location;
    }

    /// <summary>The section that carries the level, or none when no row does.</summary>
    public MapLocation? CreateNewLocationByLevelNumber(int level)
    {
        var order = FindOrder(level);
        return order < 0 ? null : CreateNewLocation(order);
    }

    /// <summary>The row whose levels include this one, by halving: rows are in level order.</summary>
    public int FindOrder(int level)
    {
        int low = 0, high = locationsInfo.Count - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var row = locationsInfo[middle];
            if (level < row.firstLevel)
            {
                high = middle - 1;
            }
            else if (level > row.lastLevel)
            {
                low = middle + 1;
            }
            else
            {
                return middle;
            }
        }

        return -1;
    }

    protected override void Awake() => main = this;
}
