/*
 * Builds the level map's object tree under one root and wires it to the displayer that runs it.
 * Build makes the section table, the content parent and the canvas first, then the displayer,
 * because the button, cover and notice made afterwards are stored in its fields or call its
 * methods. All three start inactive, and the finished root is handed to the level manager.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>
/// The level map "LevelsMap": the sections' parent in the world, seen through the level
/// controller's camera, and the map's own interface: the way back to the current level, the
/// loading cover and the notice for a level that cannot be played.
/// </summary>
public static class LevelMapScene
{
    private static readonly Rgba Sea = Rgba.Hex("#7FCBEA");

    public static LevelMapDisplayer Build(World world, LevelManager level)
    {
        var root = world.Create("LevelsMap");
        // The section count rounds up to whole sections of fifteen slots: the fallback of 4200
        // levels gives 280, and 4201 would give 281.
        var assistant = root.AddComponent(new LevelMapAssistant
        {
            mapSize = MapLayout.MapSize,
            locations = MapSections.ForLevels(InitScript.Instance?.totalLevelsNum ?? 4200),
        });
        var content = world.Create("content", root);
        var ui = world.Create("MapCanvas", root);
        ui.AddComponent(new Canvas { sortingOrder = 2 });

        var displayer = root.AddComponent(new LevelMapDisplayer
        {
            mapCamera = level.gameObject.GetComponent<Camera>(),
            content = content,
            levelButtonTemplate = MapButtons.LevelButton,
            currentMarkerTemplate = MapButtons.Marker,
            markerOffset = new Vector3(0f, 2.4f, 0f),
            topBarDepth = GlobalButtons.TopBarDepth,
        });

        var relocate = UiParts.Image(world, ui, "mapRelcate", "map/relocate", new Vector2(168f, 168f), new Vector2(408f, -770f), 5);
        relocate.gameObject.AddComponent(new UiButton { size = relocate.size, onClick = displayer.Relocate, handler = "Relocate" });
        relocate.gameObject.SetActive(false);
        displayer.mapRelcate = relocate.gameObject;

        // ThemeColors finds this cover by the path LevelsMap/MapCanvas/MapLoading to recolour it,
        // so renaming any of the three objects drops it from theming. Order 40 puts it over the
        // relocate button at 5 and under the level notice, which starts at 50.
        var cover = UiParts.Image(world, ui, "MapLoading", "white", new Vector2(1400f, 2400f), Vector2.Zero, 40);
        cover.color = Sea;
        cover.gameObject.SetActive(false);
        displayer.mapLoading = cover.gameObject;

        BuildLevelError(world, ui, displayer);
        assistant.InitianlizeLocationsInfo();
        level.LevelsMap = root;
        return displayer;
    }

    /// <summary>
    /// Hides the whole notice through its root, so shade, panel and texts switch together. The
    /// detail label starts empty and goes to the displayer beside the root.
    /// </summary>
    private static void BuildLevelError(World world, SceneObject ui, LevelMapDisplayer displayer)
    {
        var root = world.Create("MapLevelError", ui);
        UiParts.Image(world, root, "Shade", "white", new Vector2(1400f, 2400f), Vector2.Zero, 50).color = new Rgba(0.16f, 0.12f, 0.3f, 0.55f);
        var panel = UiParts.Image(world, root, "Panel", "panel", new Vector2(920f, 640f), Vector2.Zero, 51).gameObject;
        UiParts.Label(world, panel, "Title", Localization.Get("This level can't be played"), 64f, new Vector2(0f, 190f), UiParts.Ink, 52, bold: true).maxWidth = 840f;
        var detail = UiParts.Label(world, panel, "Detail", "", 36f, new Vector2(0f, 40f), UiParts.SoftInk, 52);
        detail.maxWidth = 840f;
        UiParts.Button(world, panel, "BackToMap", Localization.Get("Back to map"), "blue", new Vector2(0f, -170f), 52, displayer.CloseLevelError);
        root.SetActive(false);
        displayer.levelError = root;
        displayer.levelErrorText = detail;
    }
}
