using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>
/// The popup "Settings": sound and music switches, the game's languages, the device's language,
/// the accessibility switches in rows along the bottom, and the way to the theme and dot-style popups.
/// </summary>
public static class SettingsPopup
{
    /// <summary>
    /// The panel is drawn at 50 and its shade at 49; the controls go from 51 up to the ticks at 54.
    /// </summary>
    private const int Order = 50;

    /// <summary>Every caption on a button or switch of the popup, so none looks smaller than its neighbour.</summary>
    private const float CaptionSize = 44f;

    /// <summary>The rows along the bottom: both switches, then the links, one row inside the other's width.</summary>
    private const float RowWidth = 800f;

    public static void Build(World world, CanvasGlobalMenu menus, GUIEvents events)
    {
        var (popup, panel) = MenuParts.Popup(world, menus.gameObject, "Settings", new Vector2(900f, 1700f), Order);
        var manager = popup.GetComponent<AnimationManager>()!;
        MenuParts.Text(world, panel, "Title", "Settings", 84f, new Vector2(0f, 730f), UiParts.Ink, Order + 1, bold: true);
        MenuParts.IconButton(world, panel, "Close", "icon/close", "grey", new Vector2(390f, 790f), 110f, Order + 2, manager.CloseMenu, handler: "CloseMenu");

        Switch(world, panel, "Sound", "icon/sound", new Vector2(-170f, 500f), manager.SoundOff);
        Switch(world, panel, "Music", "icon/music", new Vector2(170f, 500f), manager.MusicOff);

        MenuParts.Text(world, panel, "LanguageCaption", "Language", 44f, new Vector2(0f, 265f), UiParts.SoftInk, Order + 1, bold: true);
        var languages = Languages(world, panel);

        var row = world.Create("DeviceLanguage", panel);
        row.LocalPosition = new Vector3(0f, -190f, 0f);
        MenuParts.Text(world, row, "Caption", "Device language", 38f, new Vector2(0f, 112f), UiParts.SoftInk, Order + 1);
        var settings = new SettingsMenu { deviceRow = row, languages = languages };
        var english = Caption(UiParts.Button(world, row, "English", "English", "blue", new Vector2(-200f, 0f), Order + 1, settings.SetEnglish, width: 380f), 340f);
        var device = Caption(UiParts.Button(world, row, "Device", "", "blue", new Vector2(200f, 0f), Order + 1, settings.SetDeviceLanguage, width: 380f), 340f);
        settings.deviceLabel = device.gameObject.Find("Label")!.GetComponent<TextLabel>();
        settings.englishTick = Tick(world, english.gameObject, new Vector2(160f, 40f));
        settings.deviceTick = Tick(world, device.gameObject, new Vector2(160f, 40f));
        languages.settings = settings;
        settings.symbolsTick = Toggle(world, panel, "SymbolsOnDots", "Symbols on dots", new Vector2(0f, -330f), settings.SymbolsOnDots);
        settings.motionTick = Toggle(world, panel, "ReducedMotion", "Reduced motion", new Vector2(0f, -454f), settings.ReducedMotion);

        // Two rows of links: the longest name ("Estilos de puntos") gets the wider half. Rows and
        // buttons stand far enough apart for the keyboard's focus ring to fit between them.
        Link(world, panel, "Themes", "Themes", "blue", new Vector2(-260f, -595f), 280f, events.ThemeManu, "ThemeManu");
        Link(world, panel, "DotStyles", "Dot styles", "blue", new Vector2(160f, -595f), 480f, events.SpotsChangeManu, "SpotsChangeManu");
        Link(world, panel, "HowToPlay", "How to play", "green", new Vector2(0f, -751f), RowWidth, manager.Info, "Info");
        popup.AddComponent(settings);
        menus.settingsMenu = popup;
    }

    /// <summary>
    /// The name serves four ends: for "Sound" it names the button, makes the handler "SoundOff" and
    /// the child "SoundOff", and is the term of the caption.
    /// </summary>
    private static void Switch(World world, SceneObject panel, string name, string icon, Vector2 at, Action flip)
    {
        var button = MenuParts.IconButton(world, panel, name, icon, "blue", at, 180f, Order + 1, flip, handler: name + "Off");
        // Order 53 puts the crossing mark over the button's face at 51 and its icon at 52. It
        // starts hidden.
        var off = UiParts.Image(world, button.gameObject, name + "Off", "icon/off", new Vector2(150f, 150f), Vector2.Zero, Order + 3).gameObject;
        off.SetActive(false);
        MenuParts.Text(world, panel, name + "Caption", name, 38f, at - new Vector2(0f, 130f), UiParts.SoftInk, Order + 1);
    }

    /// <summary>
    /// A switch row: its caption on the left of a card, the switch on the right, grey with its knob to
    /// the left while off. The on state "Tick" lies over it, green with the knob to the right.
    /// </summary>
    private static SceneObject Toggle(World world, SceneObject panel, string name, string term, Vector2 at, Action flip)
    {
        var face = UiParts.Image(world, panel, name, "inset", new Vector2(RowWidth, 106f), at, Order + 1);
        var caption = MenuParts.Text(world, face.gameObject, "Label", term, CaptionSize, new Vector2(-RowWidth / 2f + 36f, 0f), UiParts.Ink, Order + 2, bold: true);
        caption.alignment = TextAlign.Left;
        caption.maxWidth = RowWidth - 250f;
        face.gameObject.AddComponent(new UiButton { size = face.size, onClick = flip, handler = name });
        var track = new Vector2(RowWidth / 2f - 100f, 0f);
        Knob(world, face.gameObject, "Off", "button/grey", track, -1f, Order + 3);
        var on = Knob(world, face.gameObject, "Tick", "button/green", track, 1f, Order + 5);
        on.SetActive(false);
        return on;
    }

    /// <summary>A switch's track with its white knob at one end (-1 left, 1 right).</summary>
    private static SceneObject Knob(World world, SceneObject row, string name, string colour, Vector2 at, float end, int order)
    {
        var track = UiParts.Image(world, row, name, colour, new Vector2(136f, 72f), at, order).gameObject;
        UiParts.Image(world, track, "Knob", "circle", new Vector2(56f, 56f), new Vector2(end * 32f, 2f), order + 1);
        return track;
    }

    /// <summary>A pill that opens another popup over this one, its caption in the popup's one size.</summary>
    private static void Link(World world, SceneObject panel, string name, string term, string colour, Vector2 at, float width, Action open, string handler) =>
        Caption(MenuParts.Button(world, panel, name, term, colour, at, Order + 1, open, width: width, handler: handler), width - 50f);

    private static UiButton Caption(UiButton button, float room)
    {
        var label = button.gameObject.Find("Label")!.GetComponent<TextLabel>()!;
        label.fontSize = CaptionSize;
        label.maxWidth = room;
        return button;
    }

    private static ChageLanguageUI Languages(World world, SceneObject panel)
    {
        var list = world.Create("Languages", panel);
        list.LocalPosition = new Vector3(0f, 95f, 0f);
        var languages = new ChageLanguageUI();
        for (var i = 0; i < Localization.Languages.Length; i++)
        {
            var index = i;
            var entry = MenuParts.IconButton(world, list, "Lang" + i, "flag/" + i, "white", new Vector2(-260f + 260f * i, 40f), 170f, Order + 1, () => languages.Choose(index), handler: "Language");
            entry.gameObject.Find("Icon")!.GetComponent<UiImage>()!.size = new Vector2(130f, 130f);
            languages.ticks.Add(Tick(world, entry.gameObject, new Vector2(60f, -60f)));
        }

        var flags = world.Create("Flags", list);
        flags.LocalPosition = new Vector3(-150f, -120f, 0f);
        for (var i = 0; i < Localization.Languages.Length; i++)
        {
            languages.flags.Add(UiParts.Image(world, flags, "Flag" + i, "flag/" + i, new Vector2(64f, 64f), Vector2.Zero, Order + 1).gameObject);
        }

        languages.nameLabel = UiParts.Label(world, list, "Name", "", 48f, new Vector2(30f, -120f), UiParts.Ink, Order + 1, bold: true);
        list.AddComponent(languages);
        return languages;
    }

    /// <summary>
    /// Starts hidden and at the popup's highest order, 54, so that it lies over whatever control it
    /// marks.
    /// </summary>
    private static SceneObject Tick(World world, SceneObject parent, Vector2 at)
    {
        var tick = UiParts.Image(world, parent, "Tick", "icon/tick", new Vector2(64f, 64f), at, Order + 4).gameObject;
        tick.SetActive(false);
        return tick;
    }
}
