/*
 * Checks how a world ends objects: deferred to the end of the frame, after a delay in game time,
 * or at once through DestroyImmediate. The tests drive a world frame by frame and read the outcome
 * from IsDestroyed, from update counts and from the journal that each Probe writes its callbacks
 * to. Across these routes, an object gets OnDisable and OnDestroy once each.
 */
using System.Collections;

namespace Pellora.Engine.Tests.Core;

public sealed class DestroyTests
{
    [Fact]
    public void DestroyEndsTheObjectAndItsChildrenAtTheEndOfTheFrame()
    {
        var journal = new List<string>();
        var world = TestWorlds.Create();
        var holder = world.Create("holder");
        var target = world.Create("target", holder);
        var child = world.Create("child", target);
        var ticks = new Dictionary<string, int> { ["target"] = 0, ["child"] = 0 };
        var targetProbe = target.AddComponent(new Probe { Journal = journal, Label = "target" });
        var childProbe = child.AddComponent(new Probe { Journal = journal, Label = "child" });
        targetProbe.StartCoroutine(Tick(ticks, "target"));
        childProbe.StartCoroutine(Tick(ticks, "child"));
        // The object destroys itself in the middle of its own Update, so what the rest of that
        // frame still does to it becomes visible.
        targetProbe.WhenUpdate = p => p.World.Destroy(p.gameObject);

        world.Frame(TestWorlds.Frame);
        world.Run(3);

        Assert.True(target.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Empty(holder.Children);
        Assert.Null(world.Find("child"));
        // One tick each shows that both coroutines still resumed in the frame that asked for the
        // destroy, and not in the three frames after it.
        Assert.Equal(new Dictionary<string, int> { ["target"] = 1, ["child"] = 1 }, ticks);
        Assert.Equal(1, targetProbe.Updates);
        Assert.Contains("target.LateUpdate", journal);
        foreach (var label in new[] { "target", "child" })
        {
            Assert.Single(journal, label + ".OnDisable");
            Assert.Single(journal, label + ".OnDestroy");
        }
    }

    [Theory]
    [InlineData(60, 1.0, 0)]
    [InlineData(50, 1.0, 0)]
    [InlineData(30, 2.0, 0)]
    [InlineData(60, 0.5, 10)]
    public void ADelayedDestroyHappensAtTheGivenGameTime(int framesPerSecond, double delay, int pausedFrames)
    {
        var (world, probe) = TestWorlds.WithProbe([]);
        var frameTime = 1f / framesPerSecond;
        world.Destroy(probe.gameObject, delay);
        // With timeScale at 0 the paused frames add no game time, so they must not use up the
        // delay: 0.5 s at 60 frames per second still takes 30 running frames after 10 paused ones.
        world.Time.timeScale = 0f;
        world.Run(pausedFrames, frameTime);
        world.Time.timeScale = 1f;

        // Decimal arithmetic keeps binary rounding out of the product, which Ceiling could
        // otherwise push up by a whole frame.
        var expected = (int)Math.Ceiling((decimal)delay * framesPerSecond);
        world.Run(expected - 1, frameTime);
        Assert.False(probe.gameObject.IsDestroyed);

        world.Frame(frameTime);
        Assert.True(probe.gameObject.IsDestroyed);
    }

    [Theory]
    [InlineData("now", "now")]
    [InlineData("later", "now")]
    [InlineData("later", "later")]
    [InlineData("now", "immediate")]
    [InlineData("immediate", "now")]
    [InlineData("immediate", "later")]
    [InlineData("now", "from OnDisable")]
    [InlineData("immediate", "from OnDestroy")]
    public void DestroyingTwiceEndsTheObjectOnce(string first, string second)
    {
        var journal = new List<string>();
        var (world, probe) = TestWorlds.WithProbe(journal);
        var target = probe.gameObject;

        foreach (var how in new[] { first, second })
        {
            switch (how)
            {
                case "from OnDisable":
                    // This only installs a hook. After a first "now" the destroy is still pending,
                    // so the hook is in place when OnDisable runs and destroys the object again
                    // from inside its own teardown.
                    probe.WhenDisable = p => world.DestroyImmediate(p.gameObject);
                    break;
                case "from OnDestroy":
                    probe.WhenDestroy = p => world.DestroyImmediate(p.gameObject);
                    break;
                case "now":
                    world.Destroy(target);
                    break;
                case "later":
                    world.Destroy(target, 0.5);
                    break;
                default:
                    world.DestroyImmediate(target);
                    break;
            }
        }

        world.Run(60);

        Assert.True(target.IsDestroyed);
        Assert.Single(journal, "p.OnDisable");
        Assert.Single(journal, "p.OnDestroy");
    }

    [Fact]
    public void AHiddenObjectIsNotDisabledAgainWhenDestroyed()
    {
        var journal = new List<string>();
        var (world, probe) = TestWorlds.WithProbe(journal);
        probe.gameObject.SetActive(false);

        world.DestroyImmediate(probe.gameObject);

        // SetActive(false) already gave OnDisable, so the destroy adds only OnDestroy. There is no
        // Start because no frame ran.
        Assert.Equal(["p.Awake", "p.OnEnable", "p.OnDisable", "p.OnDestroy"], journal);
    }

    private static IEnumerator Tick(Dictionary<string, int> ticks, string name)
    {
        while (true)
        {
            yield return null;
            // Counting after the yield makes the number one of resumes; the first run up to the
            // yield adds nothing.
            ticks[name]++;
        }
    }
}
