/*
 * Checks when a scene is swapped and what is carried over. Loads take a callback that fills the
 * new world content, and the tests read the journal, the roots and the load's progress after
 * stepping frames. The quit test covers a plain request flag on the same world.
 */
using Pellora.Engine.Scene;

namespace Pellora.Engine.Tests.Core;

public sealed class SceneLoadTests
{
    [Fact]
    public void ANewSceneReplacesEveryRootAtTheEndOfTheFrame()
    {
        var journal = new List<string>();
        var (world, probe) = TestWorlds.WithProbe(journal, "old");
        world.Create("second root");
        var tweened = world.Create("tweened");
        // The tween lasts 5 seconds and is tied to no object, so it would outlive the frame unless
        // the scene change clears it.
        world.Tweens.Value(0f, 1f, 5f, Pellora.Engine.Animation.Ease.linear, _ => journal.Add("tween"));
        world.Run(1);
        // Gives the load a changed time scale to reset to 1, and keeps FixedUpdate entries out of
        // the journal.
        world.Time.timeScale = 0f;

        probe.WhenUpdate = _ => world.LoadScene(next => next.Create("new").AddComponent(new Probe { Journal = journal, Label = "new" }));
        journal.Clear();
        world.Run(1);

        // The old scene finished its frame, then went; the new one is built and starts next frame.
        Assert.Equal(["old.Update", "tween", "old.LateUpdate", "old.OnDisable", "old.OnDestroy", "new.Awake", "new.OnEnable"], journal);
        Assert.Equal(["new"], world.Roots.Select(root => root.Name));
        Assert.True(tweened.IsDestroyed);
        Assert.Equal(0, world.Tweens.Count);
        Assert.Equal(1f, world.Time.timeScale);
        Assert.Equal(1, world.SceneCount);
    }

    [Fact]
    public void ABackgroundLoadWaitsAtNinetyPercentUntilItMayComeIn()
    {
        var world = TestWorlds.Create();
        world.Create("old");
        var load = world.LoadSceneAsync(next => next.Create("new"));
        // Even after 120 frames the load holds back and the old root stays alone, since activation
        // has not been allowed yet.
        world.Run(120);

        Assert.Equal(SceneLoading.ReadyProgress, load.progress);
        Assert.False(load.isDone);
        Assert.Equal("old", world.Roots.Single().Name);

        load.allowSceneActivation = true;
        world.Run(1);
        Assert.True(load.isDone);
        Assert.Equal(1f, load.progress);
        Assert.Equal("new", world.Roots.Single().Name);
    }

    [Fact]
    public void AQuitRequestIsKeptForTheHost()
    {
        var world = TestWorlds.Create();
        Assert.False(world.QuitRequested);
        world.Quit();
        Assert.True(world.QuitRequested);
    }
}
