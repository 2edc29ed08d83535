using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Tools.Game;

/// <summary>The level map as the player sees it: which level coins are on the screen, and where.</summary>
public static class MapView
{
    /// <summary>The shown map, or null when the map is not on the screen.</summary>
    public static LevelMapDisplayer? Shown(World world) =>
        LevelMapDisplayer.Instance is { IsActiveAndEnabled: true, mapCamera: { IsActiveAndEnabled: true } } map && map.World == world ? map : null;

    /// <summary>Every level coin of the sections made so far, with its screen point.</summary>
    public static IEnumerable<(LevelButton Button, Vector2 At)> Coins(LevelMapDisplayer map)
    {
        if (map.content is null || map.mapCamera is not { } camera)
        {
            yield break;
        }

        var found = new List<LevelButton>();
        Collect(map.content, found);
        foreach (var coin in found)
        {
            yield return (coin, camera.WorldToScreenPoint(coin.gameObject.Position));
        }
    }

    /// <summary>Every chest of the sections made so far, with its screen point.</summary>
    public static IEnumerable<(MapBoxClick Chest, Vector2 At)> Chests(LevelMapDisplayer map)
    {
        if (map.content is null || map.mapCamera is not { } camera)
        {
            yield break;
        }

        var found = new List<MapBoxClick>();
        Collect(map.content, found);
        foreach (var chest in found)
        {
            yield return (chest, camera.WorldToScreenPoint(chest.gameObject.Position));
        }
    }

    /// <summary>The lowest level whose coin is on the screen; 0 when none is.</summary>
    public static int First(LevelMapDisplayer map)
    {
        var height = map.World.Screen.height;
        return Coins(map).Where(c => c.At.Y >= 0 && c.At.Y <= height).Select(c => c.Button.level).DefaultIfEmpty(0).Min();
    }

    /// <summary>True when a map object belongs to the map's sections, which its own camera shows.</summary>
    public static bool Holds(SceneObject target) =>
        LevelMapDisplayer.Instance?.content is { } content && Under(target, content);

    /// <summary>True when the node is the ancestor or lies anywhere below it.</summary>
    public static bool Under(SceneObject node, SceneObject ancestor)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static void Collect<T>(SceneObject node, List<T> into)
        where T : IMapButton
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (node.GetComponent<T>() is { } coin)
        {
            into.Add(coin);
        }

        foreach (var child in node.Children)
        {
            Collect(child, into);
        }
    }
}
