using System.Globalization;
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>
/// "ThemeChange": the fourteen themes as tiles, each a small piece of the map in that theme
/// over its name, with a tick on the one in use.
/// </summary>
public static class ThemeChangePopup
{
    private const int Columns = 4;
    private const float StepX = 236f;
    private const float StepY = 318f;
    private static readonly Vector2 TileSize = new(220f, 300f);
    private static readonly Vector2 SwatchSize = new(132f, 200f);

    /// <summary>The ticks in theme order and the cover shown while the screen is repainted, for the theme controller.</summary>
    public sealed record Parts(SceneObject Root, SceneObject[] Ticks, SceneObject Loading);

    public static Parts Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "ThemeChange", "Themes", new Vector2(1000f, 1560f));
        PopupLook.Body(p, p.Image, "Hint", "Choose the look of the menus and the map", new Vector2(0f, 600f), 40f);
        var themes = ThemePalette.All;
        var ticks = new SceneObject[themes.Length];
        for (var t = 0; t < themes.Length; t++)
        {
            ticks[t] = Tile(p, themes[t], t, At(t, themes.Length));
        }

        var loading = UiParts.Image(world, p.Root, "Loading", "white", new Vector2(4000f, 4000f), Vector2.Zero, PopupLook.ContentOrder + 6);
        loading.color = Rgba.Hex("#1E1A2E", 0.3f);
        loading.gameObject.SetActive(false);
        return new Parts(p.Root, ticks, loading.gameObject);
    }

    /// <summary>Rows of four from the top; a short last row is centred.</summary>
    private static Vector2 At(int index, int count)
    {
        var row = index / Columns;
        var inRow = Math.Min(Columns, count - row * Columns);
        var column = index % Columns;
        return new Vector2((column - (inRow - 1) / 2f) * StepX, 400f - row * StepY);
    }

    private static SceneObject Tile(PopupParts p, ThemePalette theme, int index, Vector2 at)
    {
        var world = p.World;
        var name = "Theme" + (index + 1).ToString(CultureInfo.InvariantCulture);
        var tile = PopupLook.Inset(p, p.Image, name, TileSize, at);
        var swatch = UiParts.Image(world, tile.gameObject, "Swatch", "white", SwatchSize, new Vector2(0f, 32f), PopupLook.ContentOrder);
        Map(world, swatch.gameObject, theme, index);
        UiParts.Image(world, tile.gameObject, "Frame", "theme/frame", SwatchSize + new Vector2(12f, 12f), new Vector2(0f, 32f), PopupLook.ContentOrder + 4);

        var caption = PopupLook.Text(p, tile.gameObject, "Name", Localization.Get(Term(theme.Name)), 32f, new Vector2(0f, -112f), PopupLook.SoftInk, bold: true);
        caption.maxWidth = TileSize.X - 20f;
        caption.gameObject.AddComponent(new Localize { term = Term(theme.Name) });

        var tick = UiParts.Image(world, tile.gameObject, "Tick", "round/green", new Vector2(72f, 72f), new Vector2(TileSize.X / 2f - 26f, TileSize.Y / 2f - 26f), PopupLook.ContentOrder + 5);
        UiParts.Image(world, tick.gameObject, "Icon", "icon/tick", new Vector2(44f, 44f), new Vector2(0f, 2f), PopupLook.ContentOrder + 6);
        tick.gameObject.SetActive(false);
        var stored = index + 1;
        tile.gameObject.AddComponent(new UiButton { size = TileSize, onClick = p.Manager.Press(() => SelectObjects.Instance?.OnButtonChange(stored)), handler = "OnButtonChange" });
        return tick.gameObject;
    }

    /// <summary>
    /// A piece of the map as the theme dresses it: the surround with the theme's pattern, the middle of
    /// an island with its path, a piece of its scenery and a few dots on the path. The section keeps its
    /// own shape, so it is taller than the swatch and cut to it.
    /// </summary>
    private static void Map(World world, SceneObject swatch, ThemePalette theme, int index)
    {
        const int template = 0;
        const int order = PopupLook.ContentOrder;
        swatch.GetComponent<UiImage>()!.color = MapThemes.Surround[index];
        swatch.AddComponent(ClipRect.Around(SwatchSize));
        // A little narrower than the section, so the theme's pattern shows on the surround at both sides.
        var unit = new Vector2(0.8f * SwatchSize.X / MapLayout.SectionWidth, SwatchSize.X / MapLayout.SectionWidth);
        UiParts.Image(world, swatch, "Pattern", theme.Pattern, SwatchSize, Vector2.Zero, order + 1).color = Rgba.White.WithAlpha(0.6f);
        UiParts.Image(world, swatch, "Island", MapLayout.GroundSprite(template), new Vector2(MapLayout.SectionWidth, MapLayout.SectionHeight) * unit, Vector2.Zero, order + 2).color = MapThemes.Ground[index];
        UiParts.Image(world, swatch, "Path", MapLayout.PathSprite(template), new Vector2(2f * MapLayout.PathHalfWidth, MapLayout.SectionHeight) * unit, Vector2.Zero, order + 3).color = MapThemes.Path[index];

        var bend = MapLayout.PathX(template, 2.5f);
        var beside = new Vector2(bend > 0f ? bend - 2.6f : bend + 2.6f, 2.5f);
        UiParts.Image(world, swatch, "Scenery", MapThemes.Scenery(index, 0), new Vector2(52f, 52f), beside * unit, order + 3);
        for (var d = 0; d < 3; d++)
        {
            var y = (d - 1) * 5.5f;
            UiParts.Image(world, swatch, "Dot" + d, "dot/Classic/" + (d * 2 + 1), new Vector2(30f, 30f), new Vector2(MapLayout.PathX(template, y), y) * unit, order + 3);
        }
    }

    /// <summary>The theme's name as the player reads it; the table's term is the theme's own name with spaces.</summary>
    public static string Term(string theme) => "Theme " + theme.Replace('_', ' ');
}
