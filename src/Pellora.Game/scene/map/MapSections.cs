using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>
/// The section templates: the island picture, fifteen slots along its path, the chest of the last
/// level, the edges where neighbours join, and the sign that marks where the shipped levels end.
/// </summary>
public static class MapSections
{
    /// <summary>One template per shape; the map's table repeats them, so each is one delegate that it can count once.</summary>
    private static readonly Template[] Templates = [.. Enumerable.Range(0, MapLayout.TemplateCount).Select(Make)];

    /// <summary>The map from the bottom up: enough sections for every level, cycling through the shapes.</summary>
    public static List<Template> ForLevels(int totalLevels)
    {
        var count = (totalLevels + MapLayout.SlotsPerSection - 1) / MapLayout.SlotsPerSection;
        return [.. Enumerable.Range(0, count).Select(i => Templates[i % Templates.Length])];
    }

    private static Template Make(int shape) => world => Build(world, shape);

    private static SceneObject Build(World world, int shape)
    {
        var root = world.Create("Meadow" + shape);
        var background = world.Create("Background", root);
        background.AddComponent(new SpriteRenderer { sprite = MapLayout.SectionSprite(shape), sortingLayerName = "Background" });

        var slots = MapLayout.Slots(shape);
        var buttons = world.Create("Buttons", root);
        for (var k = 0; k < slots.Count; k++)
        {
            world.Create("Slot" + k, buttons).LocalPosition = new Vector3(slots[k], 0f);
        }

        var boxes = world.Create("Boxes", root);
        var chest = world.Create("Chest", boxes);
        chest.LocalPosition = new Vector3(MapLayout.Chest(shape), 0f);
        chest.AddComponent(new SpriteRenderer { sprite = "map/chest", sortingOrder = 8 });
        MapChests.Dress(world, chest);

        var top = world.Create("NextConnector", root);
        top.LocalPosition = new Vector3(0f, MapLayout.SectionHeight / 2f, 0f);
        var bottom = world.Create("PreviousConnector", root);
        bottom.LocalPosition = new Vector3(0f, -MapLayout.SectionHeight / 2f, 0f);

        var sign = world.Create("ComingSoon", root);
        sign.LocalPosition = new Vector3(MapLayout.SignBeside(slots[1]), 0f);
        sign.AddComponent(new SpriteRenderer { sprite = "map/sign", sortingOrder = 8 });
        var caption = world.Create("Label", sign);
        caption.LocalPosition = new Vector3(0f, 0.32f, 0f);
        caption.AddComponent(new TextLabel
        {
            text = Localization.Get("Coming soon"),
            fontSize = 0.42f,
            bold = true,
            color = Rgba.Hex("#FFF6E0"),
            outlineColor = Rgba.Hex("#6B4320"),
            maxWidth = 2.3f,
            sortingOrder = 9,
        });
        sign.SetActive(false);

        root.AddComponent(new MapLocation
        {
            nextLocationConnector = top,
            previousLocationConnector = bottom,
            buttonsParent = buttons,
            boxParent = boxes,
            comingSoon = sign,
        });
        return root;
    }
}
