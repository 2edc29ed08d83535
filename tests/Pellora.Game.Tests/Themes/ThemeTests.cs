/*
 * Exercises SelectObjects, the theme controller, from a new profile, from tapped tiles and by
 * direct calls. A choice is followed into the settings store, the backdrop layers and top bar, the
 * ticks in the ThemeChange popup and the analytics events. Stored theme numbers start at 1 while
 * ThemePalette.All starts at 0, so tests look up entry number minus one. Separate tests cover
 * unknown numbers, registered colour items and a badge whose state outlives the game through the
 * store.
 */
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.board;
using Pellora.Game.scene;
using Pellora.Game.Tests.Offers;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Themes;

/// <summary>The theme controller: the snow theme for a new player, tiles that repaint the screen, and numbers it does not know.</summary>
public sealed class ThemeTests
{
    [Fact]
    public void A_new_player_sees_the_snow_theme_and_classic_dots()
    {
        var game = new OffersGame();

        // Theme 2 is Show_White, palette entry 1, whose top colour is checked below.
        Assert.Equal(2, game.Store.GetInt("GameTheme"));
        Assert.Equal(SelectObjects.Themes.Show_White, SelectObjects.Instance!.CurrentTheme);
        Assert.Equal(1, game.Store.GetInt("GameSpots"));
        Assert.Equal(ThemePalette.All[1].Top, Layer(game, "Top").color);
        Assert.Equal("pattern/Show_White", Layer(game, "patternBG").sprite);
        Assert.True(game.Popup("ThemeChange").Find("Image/Theme2/Tick")!.ActiveSelf);
        Assert.False(game.Popup("ThemeChange").Find("Image/Theme1/Tick")!.ActiveSelf);
    }

    [Fact]
    public void A_profile_from_before_the_style_key_keeps_classic_dots()
    {
        var store = new MemorySettingsStore();
        // With no GameSpots key the choice is Classic, but a stored 0 means Blaze, so a missing
        // key must not be read as 0.
        Assert.Equal("dot/Classic/0", DotStyles.Build()[SelectedDots.Chosen(store, DotStyles.Names.Length)].Item_sprites[0]);
        store.SetInt("GameSpots", 0);
        Assert.Equal("dot/Blaze/0", DotStyles.Build()[SelectedDots.Chosen(store, DotStyles.Names.Length)].Item_sprites[0]);
    }

    [Theory]
    [InlineData(14, "Christmas", 1)]
    [InlineData(13, "Halloween", 0)]
    [InlineData(1, "Plain_White", 0)]
    public void A_theme_tile_repaints_the_screen_and_reports_the_theme(int tile, string name, int indicator)
    {
        // A new game starts on theme 2, so each tile in the rows is a real change.
        var game = new OffersGame();
        game.Events.ThemeManuMap();
        game.Host.RunFor(0.5);

        Finger.Tap(game, game.Popup("ThemeChange").Find($"Image/Theme{tile}")!);

        var theme = ThemePalette.All[tile - 1];
        Assert.Equal(tile, game.Store.GetInt("GameTheme"));
        // Among these rows only the Christmas tile sets the indicator; Halloween leaves it at 0.
        Assert.Equal(indicator, game.Store.GetInt("ThemeIndiator"));
        Assert.Equal(theme.Bottom, Layer(game, "Bottom").color);
        Assert.Equal(theme.Bar, game.World.Find("Hud")!.Find("TopBar")!.GetComponent<UiImage>()!.color);
        Assert.Equal(theme.Pattern, Layer(game, "patternBG").sprite);
        // Tile 1 is ticked only in its own row; in the others this shows that choosing a theme
        // does not tick it as well.
        Assert.Equal(tile == 1, game.Popup("ThemeChange").Find("Image/Theme1/Tick")!.ActiveSelf);
        Assert.True(game.Popup("ThemeChange").Find($"Image/Theme{tile}/Tick")!.ActiveSelf);
        Assert.False(game.Popup("ThemeChange").Find("Loading")!.ActiveSelf);
        Assert.Contains($"Themes Type={name}", game.Analytics.Events);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(-3)]
    public void A_theme_number_the_game_does_not_know_changes_nothing(int stored)
    {
        var game = new OffersGame();
        var lines = new List<string>();
        // Subscribed before the bad number is applied, so the warning is caught.
        game.World.Log.Written += lines.Add;
        var before = Layer(game, "Top").color;

        // Writing the store directly bypasses the tile handler, so UpdateTheme meets the unknown
        // number as a saved value.
        game.Store.SetInt("GameTheme", stored);
        SelectObjects.Instance!.UpdateTheme();
        Assert.Equal(before, Layer(game, "Top").color);
        Assert.Contains(lines, l => l.Contains("Theme not Found", StringComparison.Ordinal));

        SelectObjects.Instance.OnButtonChange(stored);
        Assert.Equal(before, Layer(game, "Top").color);
        // A press with an unknown number repaints nothing but still reports an event, under the
        // name Sea_Beach.
        Assert.Contains("Themes Type=Sea_Beach", game.Analytics.Events);
    }

    [Fact]
    public void Labels_take_the_colour_before_pictures_and_a_bare_element_is_left_alone()
    {
        var game = new OffersGame();
        var root = game.World.Create("Probe");
        // Three targets cover the cases: a label together with an image, a sprite alone, and an
        // object with neither.
        var both = root.World.Create("Both", root);
        var label = both.AddComponent(new TextLabel { color = Rgba.White });
        var image = both.AddComponent(new UiImage { color = Rgba.White });
        var sprite = root.World.Create("Sprite", root).AddComponent(new SpriteRenderer { color = Rgba.White });
        var bare = root.World.Create("Bare", root);
        var button = bare.AddComponent(new UiButton());
        // One colour per theme, told apart by red: entry 7 has 7/20, or 0.35.
        var colours = Enumerable.Range(0, 14).Select(t => new Rgba(t / 20f, 0.5f, 0.5f)).ToArray();
        var controller = SelectObjects.Instance!;
        // The item must be registered before OnChangeTheme, which paints what the list holds at
        // that moment.
        controller.Color_items.Add(ColorObject.Of(colours, both, sprite.gameObject, bare));

        controller.OnChangeTheme((int)SelectObjects.Themes.Lab);

        Assert.Equal(colours[7], label.color);
        // The label took the colour, so the image on the same object stays white.
        Assert.Equal(Rgba.White, image.color);
        Assert.Equal(colours[7], sprite.color);
        Assert.Same(button, bare.GetComponent<UiButton>());

        // A theme outside the table paints the plain theme's colour.
        controller.OnChangeTheme(40);
        Assert.Equal(colours[0], label.color);
        Assert.True(game.Popup("ThemeChange").Find("Image/Theme1/Tick")!.ActiveSelf);
    }

    [Fact]
    public void The_seasonal_badge_on_the_maps_themes_button_shows_until_the_seasonal_theme_is_tried_and_stays_gone()
    {
        // Both games share this store, which carries the badge's state from one to the other.
        var store = new MemorySettingsStore();
        var game = new OffersGame(store);
        var badge = game.World.Find("GUIEvents")!.Find("TopBar/Offers/ThemeMenu/SeasonBadge")!;
        // Ties the object found by its path to the one the controller switches, so the checks
        // below watch the right badge.
        Assert.Same(badge, SelectObjects.Instance!.gameThemeIndiator);
        Assert.True(badge.ActiveSelf);

        SelectObjects.Instance.OnButtonChange(14);
        Assert.False(badge.ActiveSelf);
        // Moving on to an ordinary theme must not bring the badge back.
        SelectObjects.Instance.OnButtonChange(3);
        Assert.False(badge.ActiveSelf);

        // A second game on the same store stands for a restart: the badge must already be hidden
        // with no theme pressed.
        var again = new OffersGame(store);
        Assert.False(again.World.Find("GUIEvents")!.Find("TopBar/Offers/ThemeMenu/SeasonBadge")!.ActiveSelf);
    }

    private static UiImage Layer(OffersGame game, string name) => game.World.Find("ThemeBackdrop")!.Find(name)!.GetComponent<UiImage>()!;
}
