/*
 * Checks that a tutorial animation fades together with the popup it sits in and comes back at full
 * strength. The one test runs each animation name through play, close, fade, deactivation and
 * reopening in a headless world, and a recursive walk gathers the drawables whose alpha is
 * compared. The stages must stay in this order, since each timed run starts where the last one
 * left the fade.
 */
using Pellora.Engine.Hosting;
using Pellora.Engine.Rendering;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.play;
using Pellora.Game.scene;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Tutorials;

public sealed class DemoFadeTests
{
    public static TheoryData<AnimationNames> All() => new(Enum.GetValues<AnimationNames>());

    [Theory]
    [MemberData(nameof(All))]
    public void A_closing_popup_fades_its_animation_with_it_and_shows_it_whole_when_opened_again(AnimationNames name)
    {
        var world = new World(new Services { Store = new MemorySettingsStore(), Resources = new MemoryResources() }) { ThrowOnError = true };
        var popup = world.Create("Popup");
        popup.AddComponent<Canvas>();
        var panel = popup.AddComponent<PopupPanel>();
        var root = TutorialAnimations.Build(world, popup, name);
        var host = new HeadlessHost(world);
        root.GetComponent<TutorialAnimation>()!.Play(true);
        host.RunFor(0.5);
        Assert.Contains(Drawables(root), d => d.color.a > 0.95f);

        panel.Close();
        // This lands inside the fade. The next 0.2 s brings the total to 0.32 s, by which time the
        // popup must be inactive.
        host.RunFor(0.12);
        Assert.All(Drawables(root), d => Assert.True(d.color.a < 0.6f, $"{d.gameObject.Name} still shows at {d.color.a} halfway through the fade"));

        host.RunFor(0.2);
        Assert.False(popup.ActiveSelf);

        popup.SetActive(true);
        host.RunFor(0.5);
        Assert.Equal(1f, panel.fade);
        Assert.Contains(Drawables(root), d => d.color.a > 0.95f);
    }

    private static List<Drawable> Drawables(SceneObject root)
    {
        var found = new List<Drawable>();
        Walk(root);
        return found;

        void Walk(SceneObject node)
        {
            // Takes all drawables of a node, the root included, whether or not it is active.
            found.AddRange(node.Components.OfType<Drawable>());
            foreach (var child in node.Children)
            {
                Walk(child);
            }
        }
    }
}
