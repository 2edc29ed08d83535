/*
 * Checks when a component gets each of its callbacks as objects are shown, hidden, moved or
 * extended. Probes write "label.Callback" entries to a shared journal, and the tests compare its
 * order or count. Awake and OnEnable come at once when an active object gains a component, while
 * Start waits for a frame and precedes the first update of either kind.
 */
namespace Pellora.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void AddedToAnActiveObjectItAwakesAtOnceAndStartsBeforeItsFirstUpdate()
    {
        var journal = new List<string>();
        var (world, _) = TestWorlds.WithProbe(journal);
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);

        world.Run(2);

        // The default test frame is shorter than the fixed step, so the first frame has no
        // FixedUpdate; by the second, enough time has gathered for one.
        Assert.Equal(
            ["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate", "p.FixedUpdate", "p.Update", "p.LateUpdate"],
            journal);
    }

    /// <summary>
    /// It makes no difference whether the object itself or its parent is hidden: Awake is held back
    /// until the object is really visible, and then comes inside the SetActive call.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnAHiddenObjectNothingRunsUntilItFirstShows(bool hideParent)
    {
        var journal = new List<string>();
        var world = TestWorlds.Create();
        var parent = world.Create("parent");
        var target = world.Create("target", parent);
        var hidden = hideParent ? parent : target;
        hidden.SetActive(false);
        var probe = target.AddComponent(new Probe { Journal = journal });
        world.Run(3);
        Assert.Empty(journal);

        hidden.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);

        world.Run(1);
        Assert.Equal(1, probe.Updates);
        Assert.Contains("p.Start", journal);
    }

    [Fact]
    public void ADisabledComponentAwakesWhenItsObjectFirstShowsAndEnablesLater()
    {
        var journal = new List<string>();
        var world = TestWorlds.Create();
        var target = world.Create("target");
        target.SetActive(false);
        var probe = target.AddComponent(new Probe { Journal = journal });
        probe.enabled = false;

        target.SetActive(true);
        world.Run(1);
        // Awake depends on the object being shown, not on enabled, so it comes alone. OnEnable and
        // Start wait for the component to be enabled.
        Assert.Equal(["p.Awake"], journal);

        probe.enabled = true;
        world.Run(1);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate"], journal);
    }

    [Fact]
    public void HidingAParentLeavesAnAlreadyHiddenChildAlone()
    {
        var journal = new List<string>();
        var world = TestWorlds.Create();
        var parent = world.Create("parent");
        var child = world.Create("child", parent);
        parent.AddComponent(new Probe { Journal = journal, Label = "parent" });
        child.AddComponent(new Probe { Journal = journal, Label = "child" });
        world.Run(1);
        journal.Clear();

        child.SetActive(false);
        parent.SetActive(false);
        parent.SetActive(true);
        child.SetActive(true);

        // Each object keeps its own active flag. The child, hidden first, hears nothing when its
        // parent goes and returns, and gets OnEnable only once its own flag is set again.
        Assert.Equal(["child.OnDisable", "parent.OnDisable", "parent.OnEnable", "child.OnEnable"], journal);
    }

    [Fact]
    public void MovingUnderAHiddenParentDisablesAndMovingBackEnables()
    {
        var journal = new List<string>();
        var (world, probe) = TestWorlds.WithProbe(journal);
        var hiddenParent = world.Create("hidden");
        hiddenParent.SetActive(false);
        world.Run(1);
        journal.Clear();

        probe.gameObject.SetParent(hiddenParent);
        world.Run(2);
        probe.gameObject.SetParent(null);
        world.Run(1);

        // FixedUpdate is filtered out because whether one falls into a given frame depends on the
        // time gathered so far. The two frames under the hidden parent add no entries.
        Assert.Equal(["p.OnDisable", "p.OnEnable", "p.Update", "p.LateUpdate"], journal.Where(e => !e.EndsWith("FixedUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void AComponentBuiltWhileItsParentShowsIsEnabledAndUpdatedOnce()
    {
        var journal = new List<string>();
        var world = TestWorlds.Create();
        var popup = world.Create("popup");
        popup.SetActive(false);
        Probe? built = null;
        popup.AddComponent(new Probe
        {
            Journal = journal,
            Label = "popup",
            WhenAwake = p => built = p.World.Create("button", p.gameObject).AddComponent(new Probe { Journal = journal, Label = "button" }),
        });

        popup.SetActive(true);
        world.Run(2);

        Assert.Equal(1, journal.Count(e => e == "button.OnEnable"));
        Assert.Equal(2, built!.Updates);
    }

    [Fact]
    public void EnabledStopsAndResumesUpdatesAndStartRunsOnce()
    {
        var journal = new List<string>();
        var (world, probe) = TestWorlds.WithProbe(journal);
        world.Run(1);

        probe.enabled = false;
        world.Run(2);
        Assert.Equal(1, probe.Updates);

        probe.enabled = true;
        world.Run(2);
        // One update before the pause, none during its two frames and two after it make 3.
        Assert.Equal(3, probe.Updates);
        Assert.Single(journal, "p.Start");
        Assert.Single(journal, "p.OnDisable");
        Assert.Equal(2, journal.Count(e => e == "p.OnEnable"));
    }

    /// <summary>
    /// A component added before the frame's Update phase, in Start or FixedUpdate, starts in frame
    /// 1. One added in Update or later has missed its turn and starts in frame 2, with its first
    /// Update in the same frame.
    /// </summary>
    [Theory]
    [InlineData("Start", 1)]
    [InlineData("Update", 2)]
    [InlineData("LateUpdate", 2)]
    [InlineData("FixedUpdate", 1)]
    [InlineData("EndOfFrame", 2)]
    public void AComponentAddedDuringAFrameStartsByTheNextFrame(string addedIn, long expectedFrame)
    {
        var (world, host) = TestWorlds.WithProbe([]);
        long startedAt = -1;
        long firstUpdateAt = -1;
        var added = false;
        void AddOnce(Probe p)
        {
            // The hooks fire in each of the three frames, and without this flag later additions
            // would overwrite startedAt.
            if (added)
            {
                return;
            }

            added = true;
            p.gameObject.AddComponent(new Probe
            {
                WhenStart = q => startedAt = q.Time.frameCount,
                WhenUpdate = q => firstUpdateAt = firstUpdateAt < 0 ? q.Time.frameCount : firstUpdateAt,
            });
        }

        switch (addedIn)
        {
            case "Start":
                host.WhenStart = AddOnce;
                break;
            case "Update":
                host.WhenUpdate = AddOnce;
                break;
            case "LateUpdate":
                host.WhenLateUpdate = AddOnce;
                break;
            case "FixedUpdate":
                host.WhenFixedUpdate = AddOnce;
                break;
            default:
                host.StartCoroutine(AddAtEndOfFrame(() => AddOnce(host)));
                break;
        }

        // Frames of one fixed step make FixedUpdate run in the first frame too, which the
        // FixedUpdate row relies on.
        world.Run(3, Timing.GameTime.FixedStep);

        Assert.Equal(expectedFrame, startedAt);
        Assert.Equal(expectedFrame, firstUpdateAt);
    }

    [Fact]
    public void StartRunsBeforeTheFirstFixedUpdate()
    {
        var journal = new List<string>();
        var (world, probe) = TestWorlds.WithProbe(journal);

        world.Frame(0.1f);

        // A frame of 0.1 s holds five fixed steps of 0.02 s, and Start must still come ahead of
        // them all.
        Assert.Equal(5, probe.FixedUpdates);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate"], journal.Take(4));
    }

    private static System.Collections.IEnumerator AddAtEndOfFrame(Action add)
    {
        yield return Routines.Wait.EndOfFrame;
        add();
    }
}
