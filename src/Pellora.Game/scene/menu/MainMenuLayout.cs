using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.monetisation;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>
/// The main menu, a title screen of its own over the map: the theme's gradient and pattern behind
/// the game's name, Play and the settings button; and the quit popup.
/// </summary>
public static class MainMenuLayout
{
    /// <summary>
    /// Base of the drawing orders: the shade takes 29, the logo 30, captions and buttons 31 and up.
    /// The quit popup starts at 40 to lie over them.
    /// </summary>
    private const int Order = 30;

    public static void Build(World world, CanvasGlobalMenu menus, GUIEvents buttons, LevelManager level, bool shown)
    {
        var root = menus.gameObject;
        var main = world.Create(MainMenuScript.Menu, root);
        main.AddComponent<DisableBannerAd>();
        main.SetActive(shown);
        var script = new MainMenuScript();
        TitleBackdrop(world, main);

        var titleSet = world.Create("TitleSet", main);
        titleSet.LocalPosition = new Vector3(0f, 380f, 0f);
        UiParts.Image(world, titleSet, "Logo", "menu/logo", new Vector2(520f, 520f), new Vector2(0f, 150f), Order);
        var title = UiParts.Label(world, titleSet, "Title", "Pellora", 168f, new Vector2(0f, -190f), Rgba.White, Order + 1, bold: true);
        title.outlineColor = MenuParts.TitleOutline;
        script.titleSet = titleSet;
        level.titleSet = titleSet;

        var play = MenuParts.Button(world, main, "Play", "Play", "green", new Vector2(0f, -300f), Order + 1, script.PlayButton, width: 600f);
        play.gameObject.AddComponent(new tweens { buttonTween = Tweenbuttons.bringToTop });
        var settings = MenuParts.IconButton(world, main, "Settings", "icon/gear", "blue", new Vector2(-380f, -780f), 150f, Order + 1, () => buttons.Settings(null));
        settings.gameObject.AddComponent(new tweens { buttonTween = Tweenbuttons.IconScaleLoop, selectTweentyep = Tweentype.easeOutBack });

        // Under the settings gear, on a soft pill of its own: the bottom middle is the map's first level.
        var tag = UiParts.Image(world, main, "VersionTag", "menu/chip", new Vector2(230f, 56f), new Vector2(-380f, -892f), Order);
        tag.color = Rgba.Hex("#2A1E4A", 0.45f);
        VersionPopup.VersionLine(world, tag.gameObject, 30f, Vector2.Zero, Rgba.Hex("#FFFFFF", 0.9f), Order + 1);
        var versionPopup = VersionPopup.Build(world, menus);
        var details = main.AddComponent(new VersionDetails { versionPopup = versionPopup.Popup });
        versionPopup.Ok.onClick = details.Close;

        script.quitGame = QuitPopup(world, menus, script);
        main.AddComponent(script);
        menus.mainMenu = main;
    }

    /// <summary>
    /// The theme's gradient over the whole window, opaque so the map does not show through: its
    /// bottom colour everywhere, its top colour above the canvas and fading down over it.
    /// </summary>
    private static void TitleBackdrop(World world, SceneObject main)
    {
        UiParts.Image(world, main, "Shade", "white", new Vector2(4000f, 4000f), Vector2.Zero, Order - 4);
        UiParts.Image(world, main, "Sky", "white", new Vector2(4000f, 2100f), new Vector2(0f, 960f + 1050f), Order - 3);
        UiParts.Image(world, main, "Fade", "menu/fade", new Vector2(4000f, 1920f), Vector2.Zero, Order - 3);
    }

    /// <summary>
    /// Needs the script only for its QuitNo and QuitYes handlers. The popup comes back hidden, as
    /// MenuParts.Popup leaves it.
    /// </summary>
    private static SceneObject QuitPopup(World world, CanvasGlobalMenu menus, MainMenuScript script)
    {
        var (popup, panel) = MenuParts.Popup(world, menus.gameObject, "QuitGame", new Vector2(880f, 600f), Order + 10);

        // The exit banner hangs under the panel; with it the panel wears a frame that reaches down around it.
        UiParts.Image(world, panel, "BG", "inset", new Vector2(800f, 520f), Vector2.Zero, Order + 10).color = Rgba.Hex("#F3EEFF");
        // Its top edge meets the panel's: -365 + 1330 / 2 = 300, half the panel's height of 600.
        // The bottom reaches -1030, which is 730 below the panel. Order 39 keeps it behind the
        // panel at 40.
        UiParts.Image(world, panel, "BGLarge", "panel", new Vector2(880f, 1330f), new Vector2(0f, -365f), Order + 9).color = Rgba.Hex("#EDE6FF");
        popup.AddComponent<QuitUIBanner>();
        MenuParts.Text(world, panel, "Title", "Quit game?", 84f, new Vector2(0f, 170f), UiParts.Ink, Order + 11, bold: true);
        MenuParts.Text(world, panel, "Text", "Your progress is saved.", 44f, new Vector2(0f, 40f), UiParts.SoftInk, Order + 11);
        MenuParts.Button(world, panel, "No", "No", "green", new Vector2(-200f, -160f), Order + 11, script.QuitNo, width: 360f);
        MenuParts.Button(world, panel, "Yes", "Yes", "grey", new Vector2(200f, -160f), Order + 11, script.QuitYes, width: 360f);
        menus.quitGame = popup;
        return popup;
    }
}
