/*
 * Checks two text effects that reveal a label letter by letter, by running a headless world for
 * set times and reading the label in between. Label builds a fresh world and host for each test,
 * so no scene or settings pass from one to the other.
 */
using Pellora.Engine.Hosting;
using Pellora.Engine.Rendering;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Menu;

public sealed class TypingTests
{
    [Fact]
    public void A_tutorial_text_is_typed_out_and_its_button_shows_only_when_the_text_is_whole()
    {
        var (host, label) = Label("Tap");
        var button = label.World.Create("Button");
        var typer = label.gameObject.AddComponent(new TextTyper { letterPause = 0.2f, button = button });
        host.Step();

        // At 0.2 seconds a letter, 0.3 seconds is mid-word, and the range of one or two letters
        // leaves open whether the first comes at once or after a pause.
        host.RunFor(0.3);
        Assert.InRange(label.text.Length, 1, 2);
        Assert.False(button.ActiveSelf);
        Assert.False(typer.finished);

        host.RunFor(0.6);
        Assert.Equal("Tap", label.text);
        Assert.True(button.ActiveSelf);
        Assert.True(typer.finished);
    }

    [Fact]
    public void A_typewriter_label_shown_again_types_its_whole_text_again()
    {
        var (host, label) = Label("Hello");
        var writer = label.gameObject.AddComponent(new Typewriter { delayBetweenSymbols = 0.1f });
        host.RunFor(0.25);
        Assert.Equal("He", label.text);

        host.RunFor(0.5);
        Assert.Equal("Hello", label.text);
        Assert.True(writer.Finished);

        // Hiding and showing must blank the label at once, before a frame runs, or the old text
        // would flash up.
        label.gameObject.SetActive(false);
        label.gameObject.SetActive(true);
        Assert.Equal("", label.text);
        host.RunFor(0.6);
        Assert.Equal("Hello", label.text);
    }

    private static (HeadlessHost Host, TextLabel Label) Label(string text)
    {
        var world = new World(new Services { Store = new MemorySettingsStore(), Resources = new MemoryResources() }) { ThrowOnError = true };
        var label = world.Create("Text").AddComponent(new TextLabel { text = text });
        return (new HeadlessHost(world), label);
    }
}
