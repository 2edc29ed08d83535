using System.Globalization;
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.scene.popups;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>
/// What a theme paints, gathered once the scene is built: the background gradient and pattern,
/// the veils over the map under the main menu and the popups, the pale bars that carry counters,
/// and the theme and dot-style popups' controllers. Elements are found by their paths, so the
/// screens' own builders need not know about themes.
/// </summary>
public static class ThemeColors
{
    /// <summary>How strongly the pattern shows over the background: faint enough never to compete with the board.</summary>
    public const float PatternAlpha = 0.08f;

    /// <summary>The popups' shade keeps its strength; only its hue follows the theme.</summary>
    private const float PopupShadeAlpha = 0.6f;

    /// <summary>The pattern on the title screen shows a little more than behind the board: nothing there competes with it.</summary>
    private const float MenuPatternAlpha = 0.14f;

    /// <summary>Over the map's round buttons, as the daily reward's marker is.</summary>
    private const int BadgeOrder = 13;

    public static void Build(World world, CanvasGlobalMenu menus)
    {
        var backdrop = world.Create("ThemeBackdrop");
        var top = Layer(world, backdrop, "Top");
        var bottom = Layer(world, backdrop, "Bottom");
        var pattern = Layer(world, backdrop, "patternBG");
        pattern.color = Rgba.White.WithAlpha(PatternAlpha);

        var items = new List<ColorObject>
        {
            ColorObject.Of(ThemePalette.Column(t => t.Top), top.gameObject),
            ColorObject.Of(ThemePalette.Column(t => t.Bottom), bottom.gameObject),
            ColorObject.Of(ThemePalette.Column(t => t.Bottom), Found(world, "LevelsMap/MapCanvas/MapLoading")),
            ColorObject.Of(ThemePalette.Column(t => t.Bar), Found(world, "Canvas/Hud/TopBar", "GUIEvents/TopBar/LifeBar", "GUIEvents/TopBar/GemBar")),
        };

        UiImage? menuPattern = null;
        if (menus.mainMenu is { } main)
        {
            items.Add(ColorObject.Of(ThemePalette.Column(t => t.Bottom), Found(main, "Shade")));
            items.Add(ColorObject.Of(ThemePalette.Column(t => t.Top), [.. Found(main, "Sky"), .. Found(main, "Fade")]));
            menuPattern = UiParts.Image(world, main, "patternMenuBG", "white", new Vector2(1080f, 1920f), Vector2.Zero, 28);
            menuPattern.color = Rgba.White.WithAlpha(MenuPatternAlpha);
            menuPattern.gameObject.AddComponent<ScreenCover>();
        }

        items.Add(ColorObject.Of(ThemePalette.Column(t => Rgba.Lerp(t.Veil, Rgba.Hex("#1E1A2E"), 0.4f).WithAlpha(PopupShadeAlpha)), PopupShades(menus)));

        var controllers = world.Create("Themes");
        var themeChange = menus.themeChange;
        controllers.AddComponent(new SelectObjects
        {
            Color_items = items,
            patternTextures = [.. ThemePalette.All.Select(t => t.Pattern)],
            patternBG = pattern,
            patternMenuBG = menuPattern,
            ThemeMenutick = themeChange is null ? [] : Ticks(themeChange),
            loadingMenu = themeChange?.Find("Loading"),
            gameThemeIndiator = SeasonalBadge(world),
        });
        controllers.AddComponent(new BoardTheme
        {
            cellColors = ThemePalette.Column(t => t.Cell),
            cellColors1 = ThemePalette.Column(t => t.CellAlt),
            edgeColors = ThemePalette.Column(t => t.Edge),
        });

        if (menus.spotsChangeMenu is { } spots)
        {
            var rows = DotStyles.Names.Select(name => spots.Find("Image/Style" + name + "/Button")).ToArray();
            controllers.AddComponent(new ChangeDots
            {
                buttons = [.. rows.Select(row => row?.GetComponent<UiImage>()).OfType<UiImage>()],
                buttonTexts = [.. rows.Select(row => row?.Find("Label")?.GetComponent<TextLabel>()).OfType<TextLabel>()],
                selectColor = SpotsChangePopup.SelectColor,
                selectedColor = SpotsChangePopup.SelectedColor,
            });
        }
    }

    /// <summary>A layer of the background; the window reads its colour or picture and draws it behind everything.</summary>
    private static UiImage Layer(World world, SceneObject backdrop, string name)
    {
        var image = world.Create(name, backdrop).AddComponent<UiImage>();
        image.sprite = "white";
        return image;
    }

    /// <summary>
    /// A small star badge on the map's themes button that points a player at the seasonal theme
    /// until they have tried it.
    /// </summary>
    private static SceneObject? SeasonalBadge(World world)
    {
        if (Find(world, "GUIEvents/TopBar/Offers/ThemeMenu") is not { } button)
        {
            return null;
        }

        var badge = UiParts.Image(world, button, "SeasonBadge", "boost/badge", new Vector2(56f, 56f), new Vector2(54f, 54f), BadgeOrder).gameObject;
        UiParts.Image(world, badge, "Star", "star", new Vector2(38f, 38f), Vector2.Zero, BadgeOrder + 1);
        return badge;
    }

    private static SceneObject[] Ticks(SceneObject popup) =>
        [.. Enumerable.Range(1, SelectObjects.ThemeCount)
            .Select(n => popup.Find("Image/Theme" + n.ToString(CultureInfo.InvariantCulture) + "/Tick"))
            .OfType<SceneObject>()];

    /// <summary>The dimmed screen behind every popup made with the shared look.</summary>
    private static SceneObject[] PopupShades(CanvasGlobalMenu menus) =>
        [.. menus.gameObject.Children.Select(popup => popup.Find("Shade")).OfType<SceneObject>().Where(shade => shade.Parent != menus.mainMenu)];

    private static SceneObject[] Found(World world, params string[] paths) =>
        [.. paths.Select(path => Find(world, path)).OfType<SceneObject>()];

    private static SceneObject[] Found(SceneObject root, string path) => root.Find(path) is { } found ? [found] : [];

    private static SceneObject? Find(World world, string path)
    {
        var slash = path.IndexOf('/');
        var root = world.Find(path[..slash]);
        return root?.Find(path[(slash + 1)..]);
    }
}
