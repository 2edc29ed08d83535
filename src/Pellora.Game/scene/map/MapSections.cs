using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>
/// The section templates: the island's ground, the path, one set of scenery per theme, fifteen slots
/// along the path, the chest of the last level, the edges where neighbours join, and the sign that
/// marks where the shipped levels end. Until a theme is applied a section wears the new player's.
/// </summary>
public static class MapSections
{
    /// <summary>One template per shape; the map's table repeats them, so each is one delegate that it can count once.</summary>
    /// <summary>A strip as wide as the section and one unit tall, shaded across only, so it stretches to any height without a seam.</summary>
    public const string SurroundSprite = "map/surround";

    private const string Layer = "Background";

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
        background.AddComponent(new SpriteRenderer { sprite = MapLayout.GroundSprite(shape), sortingLayerName = Layer, color = MapThemes.Ground[MapThemes.Default] });
        var curves = world.Create("Curves", root);
        var path = world.Create("Path", curves);
        path.AddComponent(new SpriteRenderer { sprite = MapLayout.PathSprite(shape), sortingLayerName = Layer, sortingOrder = 2, color = MapThemes.Path[MapThemes.Default] });
        var themes = world.Create("Themes", root);
        var sceneries = Enumerable.Range(0, MapThemes.Count).Select(t => Scenery(world, themes, shape, t)).ToArray();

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
            color = MapThemes.ComingSoon[MapThemes.Default],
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
            theme_objects = sceneries,
            partBackground = background,
            bg_colors = [.. MapThemes.Ground],
            curvesObj = curves,
            curve_colors = [.. MapThemes.Path],
            coming_Soon = [.. MapThemes.ComingSoon],
        });
        return root;
    }

    /// <summary>
    /// One theme's dressing: its surround under the ground, marks sprinkled on it, and its pieces on
    /// the section's scenery spots, lower ones drawn over higher ones so they overlap as seen from above.
    /// </summary>
    private static SceneObject Scenery(World world, SceneObject parent, int shape, int theme)
    {
        var root = world.Create(MapThemes.Names[theme], parent);
        var surround = world.Create("Surround", root);
        surround.LocalScale = new Vector3(1f, MapLayout.SectionHeight, 1f);
        surround.AddComponent(new SpriteRenderer { sprite = SurroundSprite, sortingLayerName = Layer, sortingOrder = -2, color = MapThemes.Surround[theme] });

        var (accent, tint) = MapThemes.Accents[theme];
        var accents = MapScenery.Accents(shape);
        for (var i = 0; i < accents.Count; i++)
        {
            var mark = world.Create("Accent" + i, root);
            mark.LocalPosition = new Vector3(accents[i], 0f);
            mark.AddComponent(new SpriteRenderer { sprite = accent, sortingLayerName = Layer, sortingOrder = -1, color = tint });
        }

        var spots = MapScenery.Spots(shape);
        for (var i = 0; i < spots.Count; i++)
        {
            var spot = spots[i];
            var piece = world.Create("Piece" + i, root);
            piece.LocalPosition = new Vector3(spot.At, 0f);
            piece.LocalScale = new Vector3(spot.Size, spot.Size, 1f);
            var order = 5 + (int)((MapLayout.SectionHeight / 2f - spot.At.Y) * 3f);
            piece.AddComponent(new SpriteRenderer { sprite = MapThemes.Scenery(theme, spot.Kind), sortingLayerName = Layer, sortingOrder = order, flipX = spot.Flip });
        }

        root.SetActive(theme == MapThemes.Default);
        return root;
    }
}
