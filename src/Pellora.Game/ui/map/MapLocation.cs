using System.Globalization;
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// One section of the map: a stretch of path with its level slots and chest. It makes its
/// neighbours as its edges come into view and removes itself once it has scrolled off, so only
/// the few sections near the screen ever exist.
/// </summary>
public sealed partial class MapLocation : Component
{
    public int order;
    public MapLocation? nextLocation;
    public MapLocation? previousLocation;
    public LevelMapDisplayer? displayer;
    public Action<int>? onDestroy;
    public SceneObject? nextLocationConnector;
    public SceneObject? previousLocationConnector;
    public SceneObject? buttonsParent;
    public bool buttons = true;
    public SceneObject? boxParent;

    /// <summary>The sign shown beside the first level that has not shipped yet.</summary>
    public SceneObject? comingSoon;

    /// <summary>The section's scenery, one object per theme; only the chosen theme's is shown.</summary>
    public SceneObject[] theme_objects = [];

    /// <summary>The island the path runs over, tinted per theme with <see cref="bg_colors"/>.</summary>
    public SceneObject? partBackground;

    public Rgba[] bg_colors = [];

    /// <summary>The path's pictures, tinted per theme with <see cref="curve_colors"/>.</summary>
    public SceneObject? curvesObj;

    public Rgba[] curve_colors = [];

    /// <summary>The colour of the "coming soon" sign's caption per theme.</summary>
    public Rgba[] coming_Soon = [];

    public int GetLevelCount() => buttonsParent?.Children.Count ?? 0;

    /// <summary>The slot of the level, or none when the level is not on this section.</summary>
    public SceneObject? GetLevelButton(int targetLevel)
    {
        var info = LevelMapAssistant.main?.GetLocationInfo(order);
        if (info is null || buttonsParent is null || targetLevel < info.firstLevel || targetLevel > info.lastLevel)
        {
            return null;
        }

        var index = targetLevel - info.firstLevel;
        return index < buttonsParent.Children.Count ? buttonsParent.Children[index] : null;
    }

    /// <summary>Puts a level button on every slot, the marker on the current level, and names the chests after their levels.</summary>
    public void CreateButtons()
    {
        var info = LevelMapAssistant.main?.GetLocationInfo(order);
        if (!buttons || info is null || displayer is null || buttonsParent is null)
        {
            return;
        }

        if (boxParent is not null)
        {
            for (var k = 0; k < boxParent.Children.Count; k++)
            {
                boxParent.Children[k].Name = (info.firstLevel + 14 + 15 * k).ToString(CultureInfo.InvariantCulture);
            }
        }

        var current = World.Store.GetInt("CurrentUnlockedLevel", 1);
        for (var idx = 0; idx < info.levelCount && idx < buttonsParent.Children.Count; idx++)
        {
            var slot = buttonsParent.Children[idx];
            while (slot.Children.Count > 0)
            {
                World.DestroyImmediate(slot.Children[0]);
            }

            var level = info.firstLevel + idx;
            var made = displayer.levelButtonTemplate(World);
            made.SetParent(slot);
            made.LocalPosition = new Vector3(0f, 0f, -1f);
            var button = made.GetComponent<LevelButton>();
            if (button is not null)
            {
                button.level = level;
                button.InitializeButton(displayer);
            }

            if (level == current)
            {
                var marker = displayer.currentMarkerTemplate(World);
                marker.SetParent(made);
                marker.LocalPosition = displayer.markerOffset;
            }
        }

        PlaceComingSoon(info);
    }

    /// <summary>
    /// Both edges off the same side of the screen: the section goes. An edge in view with nothing
    /// beyond it: the neighbour there is made.
    /// </summary>
    public void OnPositionChanged()
    {
        if (displayer is null || nextLocationConnector is null || previousLocationConnector is null || gameObject.IsDestroyed)
        {
            return;
        }

        var top = displayer.OffScreen(nextLocationConnector.Position);
        var bottom = displayer.OffScreen(previousLocationConnector.Position);
        if (top != 0 && top == bottom)
        {
            World.DestroyImmediate(gameObject);
            return;
        }

        if (top == 0 && nextLocation is null)
        {
            nextLocation = displayer.ShowNextLocation(this);
        }

        if (bottom == 0 && previousLocation is null)
        {
            previousLocation = displayer.ShowPreviuosLocation(this);
        }
    }

    protected override void Start() => OnPositionChanged();

    protected override void OnDestroy()
    {
        if (nextLocation is not null && nextLocation.previousLocation == this)
        {
            nextLocation.previousLocation = null;
        }

        if (previousLocation is not null && previousLocation.nextLocation == this)
        {
            previousLocation.nextLocation = null;
        }

        onDestroy?.Invoke(order);
    }

    /// <summary>The sign stands on the section where the shipped levels end, so it is seen as the path runs out.</summary>
    private void PlaceComingSoon(MapLocationInfo info)
    {
        if (comingSoon is null || displayer is null)
        {
            return;
        }

        var firstMissing = displayer.LastShippedLevel + 1;
        comingSoon.SetActive(firstMissing >= info.firstLevel && firstMissing <= info.lastLevel);
    }
}
