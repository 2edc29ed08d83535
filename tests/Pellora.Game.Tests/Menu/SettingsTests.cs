/*
 * Checks the settings popup, and the text tables behind it, by tapping through a MenuGame and
 * reading the scene tree, the settings store and the audio state. The language in use is static
 * state in Localization, shared by each game and by the two tests that set it directly, so those
 * put it back to English when they are done. Tests that follow a choice across a restart hand one
 * store to two games in turn. The recursive helpers at the end search the scene tree by name,
 * flatten it, or gather terms that lack a translation.
 */
using Pellora.Engine.Rendering;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Menu;

public sealed class SettingsTests
{
    [Fact]
    public void OnASpanishDeviceTheGameSpeaksSpanishAndTheSettingsNameTheDeviceLanguage()
    {
        using var game = new MenuGame(deviceLanguage: "Spanish").ToMainMenu();
        Assert.Equal("Jugar", game.Label("MainMenu/Play/Label").text);

        game.Tap(game.Button("MainMenu/Settings"));

        Assert.True(game.Popup("Settings").ActiveSelf);
        Assert.Equal("Ajustes", game.Label("Settings/Image/Title").text);
        Assert.True(game.Popup("Settings").Find("Image/DeviceLanguage")!.ActiveSelf);
        Assert.Equal("Español", game.Label("Settings/Image/DeviceLanguage/Device/Label").text);
        Assert.True(game.Popup("Settings").Find("Image/DeviceLanguage/Device/Tick")!.ActiveSelf);
        // The device's row and the English row are separate choices, so the tick has to stand on
        // the first and be absent from the second.
        Assert.False(game.Popup("Settings").Find("Image/DeviceLanguage/English/Tick")!.ActiveSelf);
        Assert.Equal("Español", game.Label("Settings/Image/Languages/Name").text);
    }

    [Fact]
    public void TheLevelsScoreCaptionIsTranslated()
    {
        using var game = new MenuGame(deviceLanguage: "Spanish").ToMainMenu();

        // Single makes the test fail if the world holds no ScoreBar or more than one, so the
        // caption read here cannot be an arbitrary pick.
        var caption = Named(game.World.Roots, "ScoreBar").Single().Find("Caption")!.GetComponent<TextLabel>()!;

        Assert.Equal("Puntuación", caption.text);
    }

    [Fact]
    public void OnAnEnglishDeviceTheDeviceLanguageRowIsHidden()
    {
        using var game = new MenuGame().ToMainMenu();
        game.Tap(game.Button("MainMenu/Settings"));

        // The row has to exist and be switched off; a row missing from the popup would fail at the
        // lookup instead of passing as hidden.
        Assert.False(game.Popup("Settings").Find("Image/DeviceLanguage")!.ActiveSelf);
        Assert.True(game.Popup("Settings").Find("Image/Languages/Lang0/Tick")!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "Jugar", "Ajustes")]
    [InlineData(2, "Jogar", "Configurações")]
    [InlineData(0, "Play", "Settings")]
    public void ChoosingALanguageTranslatesTheShownLabelsAtOnceAndIsKept(int index, string play, string title)
    {
        var store = new Engine.Storage.MemorySettingsStore();
        using (var game = new MenuGame(store: store).ToMainMenu())
        {
            game.Tap(game.Button("MainMenu/Settings"));
            game.Host.RunFor(0.5);
            // Another language is tapped first so that the second tap is a real change. For index
            // 0 the detour goes through Lang1, because the game already starts in English and
            // tapping Lang0 alone would prove nothing; for 1 and 2 it goes through Lang0.
            game.Tap(game.Button("Settings/Image/Languages/Lang" + (index == 0 ? 1 : 0)));
            game.Tap(game.Button("Settings/Image/Languages/Lang" + index));

            Assert.Equal(play, game.Label("MainMenu/Play/Label").text);
            Assert.Equal(title, game.Label("Settings/Image/Title").text);
            Assert.True(game.Popup("Settings").Find("Image/Languages/Lang" + index + "/Tick")!.ActiveSelf);
            Assert.Equal(index, store.GetInt("gameLanguage"));
        }

        // The first game is disposed by now, so the second can know the chosen language only from
        // the shared store.
        using var again = new MenuGame(store: store).ToMainMenu();
        Assert.Equal(play, again.Label("MainMenu/Play/Label").text);
    }

    [Fact]
    public void TheSoundAndMusicSwitchesFlipTheirMarkersAndAreStored()
    {
        using var game = new MenuGame().ToMainMenu();
        game.Tap(game.Button("MainMenu/Settings"));
        game.Host.RunFor(0.5);
        var soundOff = game.Popup("Settings").Find("Image/Sound/SoundOff")!;

        game.Tap(game.Button("Settings/Image/Sound"));
        Assert.True(soundOff.ActiveSelf);
        // The fallback of 1 means an unwritten key would read as on, so a 0 proves that the tap
        // stored the switch.
        Assert.Equal(0, game.Store.GetInt("Sound", 1));
        Assert.False(game.World.Audio.SoundOn);

        game.Tap(game.Button("Settings/Image/Music"));
        Assert.Equal(0, game.Store.GetInt("Music", 1));
        Assert.False(game.World.Audio.MusicOn);

        game.Tap(game.Button("Settings/Image/Sound"));
        Assert.False(soundOff.ActiveSelf);
        Assert.Equal(1, game.Store.GetInt("Sound"));
        Assert.True(game.World.Audio.SoundOn);
    }

    [Theory]
    [InlineData("SymbolsOnDots")]
    [InlineData("ReducedMotion")]
    public void AnAccessSwitchShowsItsOffStateUntilTappedAndItsOnStateAfter(string name)
    {
        using var game = new MenuGame().ToMainMenu();
        game.Tap(game.Button("MainMenu/Settings"));
        game.Host.RunFor(0.5);
        var row = game.Popup("Settings").Find("Image/" + name)!;
        var off = row.Find("Off")!;
        var on = row.Find("Tick")!;
        Assert.True(off.ActiveInHierarchy);
        Assert.False(on.ActiveSelf);

        game.Tap(game.Button("Settings/Image/" + name));
        Assert.True(on.ActiveSelf);
        // Nothing here requires Off to be hidden after the tap, so the on state has to be drawn
        // over it, knob included.
        Assert.True(on.GetComponent<UiImage>()!.sortingOrder > off.Find("Knob")!.GetComponent<UiImage>()!.sortingOrder, "the off state's knob shows through the on state");
        Assert.NotEqual(off.Find("Knob")!.LocalPosition.X, on.Find("Knob")!.LocalPosition.X);
        Assert.NotEqual(off.GetComponent<UiImage>()!.sprite, on.GetComponent<UiImage>()!.sprite);
    }

    [Fact]
    public void EveryCaptionOnTheSettingsButtonsAndSwitchesHasOneSize()
    {
        using var game = new MenuGame().ToMainMenu();
        // The popup's tree is walked without opening it. A button counts when it has a Label child
        // and no Icon child, and the node name is kept so a failure can be traced.
        var sizes = game.Popup("Settings").Find("Image")!.Children
            .SelectMany(Descendants)
            .Where(node => node.GetComponent<UiButton>() is not null && node.Find("Label") is not null && node.Find("Icon") is null)
            .Select(node => (node.Name, node.Find("Label")!.GetComponent<TextLabel>()!.fontSize))
            .ToList();

        // Makes sure the filter really reached a known button before the sizes are compared.
        Assert.Contains(sizes, entry => entry.Name == "DotStyles");
        Assert.Single(sizes.Select(entry => entry.fontSize).Distinct());
    }

    /// <summary>
    /// Yields the node itself first and then its whole subtree, parents before children.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject node) => node.Children.SelectMany(Descendants).Prepend(node);

    [Fact]
    public void EveryTermTheMenusShowIsTranslatedIntoEveryLanguage()
    {
        using var game = new MenuGame().ToMainMenu();
        var missing = new List<string>();
        foreach (var root in game.World.Roots)
        {
            // Hidden objects are visited too, since Collect never looks at the active flag; closed
            // popups are therefore covered.
            Collect(root, missing);
        }

        Assert.Empty(missing);
    }

    [Fact]
    public void TablesAreReadFromEveryFileAndAMissingTranslationShowsTheTerm()
    {
        // Each row tries one rule. The second Play must not replace the first, so Spanish gives
        // Jugar and not Otro. Shop has an empty Spanish cell and Back has no Portuguese column, so
        // both fall back to the term. The c.txt row must stay unread, so Other is not turned into
        // Otro.
        var resources = new MemoryResources()
            .Add("Localization/a.tsv", "term\ten\tes\tpt\nPlay\tPlay\tJugar\tJogar\n# a note\n\nShop\tShop\t\tLoja\n")
            .Add("Localization/b.tsv", "Play\tPlay\tOtro\tOutro\nBack\tBack\tAtrás\n")
            .Add("Localization/c.txt", "Other\tOther\tOtro\tOutro\n");
        try
        {
            Localization.Load(resources);
            Localization.CurrentLanguage = "Spanish";
            Assert.Equal(["Jugar", "Shop", "Atrás", "Other"], new[] { "Play", "Shop", "Back", "Other" }.Select(Localization.Get));
            Localization.CurrentLanguage = "Portuguese";
            Assert.Equal(["Jogar", "Loja", "Back"], new[] { "Play", "Shop", "Back" }.Select(Localization.Get));
        }
        finally
        {
            // Localization is static, so the language and the made-up rows would reach other
            // tests; the finally block runs even when an assertion fails.
            Localization.CurrentLanguage = "English";
            Localization.Load(new MemoryResources());
        }
    }

    /// <summary>
    /// Searches depth first and keeps looking below a match, so nested objects of the same name are
    /// all returned.
    /// </summary>
    private static IEnumerable<SceneObject> Named(IEnumerable<SceneObject> nodes, string name) =>
        nodes.SelectMany(node => (node.Name == name ? [node] : Enumerable.Empty<SceneObject>()).Concat(Named(node.Children, name)));

    private static void Collect(SceneObject node, List<string> missing)
    {
        if (node.GetComponent<Localize>() is { } localized)
        {
            foreach (var language in Localization.Languages.Skip(1))
            {
                Localization.CurrentLanguage = language;
                // Get returns the term itself when a translation is missing, so equality is the
                // sign of a gap. A translation spelt like its term looks the same, which is why No
                // and OK are exempt.
                if (Localization.Get(localized.term) == localized.term && localized.term is not ("No" or "OK"))
                {
                    missing.Add(language + ": " + localized.term);
                }
            }

            Localization.CurrentLanguage = "English";
        }

        foreach (var child in node.Children)
        {
            Collect(child, missing);
        }
    }
}
