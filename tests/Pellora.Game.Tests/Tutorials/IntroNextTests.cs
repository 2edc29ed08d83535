using Pellora.Engine.Hosting;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.play;
using Pellora.Game.scene;

namespace Pellora.Game.Tests.Tutorials;

/// <summary>An intro popup's Next comes as soon as its animation has acted out the idea, not after the rest of the pass.</summary>
public sealed class IntroNextTests
{
    // The latest a player waits for Next: about two seconds for a one-move lesson; the two-move
    // lessons (a bomb counting down, moss spreading) need their whole pass to show both moves.
    [Theory]
    [InlineData(AnimationNames.three_connect, 2.0)]
    [InlineData(AnimationNames.two_power_connect, 2.0)]
    [InlineData(AnimationNames.blocks, 2.0)]
    [InlineData(AnimationNames.cages, 2.0)]
    [InlineData(AnimationNames.items, 2.5)]
    [InlineData(AnimationNames.solid_blocks, 2.5)]
    [InlineData(AnimationNames.shovel, 2.5)]
    [InlineData(AnimationNames.bomb_power, 3.0)]
    [InlineData(AnimationNames.energy, 3.0)]
    [InlineData(AnimationNames.six_connect, 4.0)]
    [InlineData(AnimationNames.collect, 4.0)]
    [InlineData(AnimationNames.bomb, 5.0)]
    [InlineData(AnimationNames.virus, 5.5)]
    public void Next_shows_once_every_dot_has_popped_or_turned_and_no_later(AnimationNames name, double latest)
    {
        var world = new World(new Services { Store = new MemorySettingsStore(), Resources = new MemoryResources() }) { ThrowOnError = true };
        var host = new HeadlessHost(world);
        var popup = IntroPopup.Build(world, world.Create("Menus"), name);
        popup.SetActive(true);
        var intro = popup.GetComponent<HelpPopup>()!;
        intro.Tutorial();
        var clock = intro.tutorialAnimation!;

        Assert.True(host.RunUntil(() => intro.button!.ActiveSelf, latest), $"{name} shows no Next within {latest} s");
        var shownAt = clock.passes > 0 ? 1f : clock.phase;
        var scene = clock.gameObject.GetComponentInChildren<DemoScene>()!;
        var later = Enumerable.Range(0, scene.dots.Count)
            .SelectMany(cell => scene.EventsOf(cell).Where(e => e.kind is DemoEventKind.Pop or DemoEventKind.Turn && e.at > shownAt && e.at < 1f)
                .Select(e => $"{e.kind} of dot {cell} at {e.at}"));
        Assert.Empty(later);
    }
}
