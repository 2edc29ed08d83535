/*
 * Pins down the exact frame, and the place within it, where each kind of wait resumes. The tests
 * start a routine on a probe, step the world with a fixed frame time and note frameCount at the
 * moment of resuming. Several stop one frame short to show that nothing happened early, then run
 * the deciding frame. The frame count goes up before routines resume, so a resume in the first
 * frame reads 1.
 */
using System.Collections;
using Pellora.Engine.Routines;
using Pellora.Engine.Timing;

namespace Pellora.Engine.Tests.Core;

public sealed class RoutineWaitTests
{
    [Fact]
    public void StartingRunsToTheFirstWaitThroughNestedSteps()
    {
        var (world, probe) = TestWorlds.WithProbe([]);
        var steps = new List<string>();

        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return null;
            steps.Add("inner after");
        }

        IEnumerator Outer()
        {
            steps.Add("outer");
            yield return Inner();
            steps.Add("outer after " + world.Time.frameCount);
        }

        probe.StartCoroutine(Outer());
        Assert.Equal(["outer", "inner"], steps);

        // One frame finishes both levels: when the inner iterator ends, the outer one goes on in
        // the same frame instead of waiting for another.
        world.Frame(TestWorlds.Frame);
        Assert.Equal(["outer", "inner", "inner after", "outer after 1"], steps);
    }

    [Fact]
    public void YieldingNullResumesOncePerFrame()
    {
        var (world, probe) = TestWorlds.WithProbe([]);
        var frames = new List<long>();

        IEnumerator Body()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return null;
                frames.Add(world.Time.frameCount);
            }
        }

        world.Run(2);
        probe.StartCoroutine(Body());
        // Two frames were run before the start, so the three resumes fall on 3, 4 and 5. The two
        // spare frames show that nothing follows once the body has ended.
        world.Run(5);

        Assert.Equal([3L, 4L, 5L], frames);
    }

    /// <summary>
    /// The waits in these rows come to whole numbers of frames, the hard case: a small shortfall in
    /// the summed float frame times would delay the resume by a frame. The 30 second row gives such
    /// errors 1500 frames to build up.
    /// </summary>
    [Theory]
    [InlineData(60, 1.0, 0, 1.0)]
    [InlineData(60, 1.0, 7, 1.0)]
    [InlineData(60, 0.25, 11, 1.0)]
    [InlineData(60, 1.0, 0, 0.5)]
    [InlineData(50, 1.0, 0, 1.0)]
    [InlineData(50, 2.0, 3, 1.0)]
    [InlineData(30, 0.5, 1, 1.0)]
    [InlineData(10, 0.3, 0, 1.0)]
    [InlineData(100, 0.07, 2, 1.0)]
    [InlineData(50, 30.0, 0, 1.0)]
    public void SecondsResumeInTheFirstFrameThatReachesTheTarget(int framesPerSecond, double seconds, int startFrame, double timeScale)
    {
        var (world, probe) = TestWorlds.WithProbe([]);
        var frameTime = 1f / framesPerSecond;
        world.Time.timeScale = (float)timeScale;
        world.Run(startFrame, frameTime);
        long resumedAt = -1;

        IEnumerator Body()
        {
            yield return Wait.Seconds(seconds);
            resumedAt = world.Time.frameCount;
        }

        probe.StartCoroutine(Body());
        // Half speed doubles the frames needed: 1 second at 60 frames per second and scale 0.5
        // takes 120. Decimal keeps the products exact; in double, 0.07 * 100 comes out just above
        // 7 and would be rounded up to 8.
        var expected = startFrame + (long)Math.Ceiling((decimal)seconds * framesPerSecond / (decimal)timeScale);
        // Stops one frame before the target. With 0.07 seconds at 100 frames per second from frame
        // 2, the target is 9, so this runs 6 frames and ends on 8.
        world.Run((int)expected - startFrame - 1, frameTime);
        Assert.Equal(-1, resumedAt);

        world.Frame(frameTime);
        Assert.Equal(expected, resumedAt);
    }

    [Fact]
    public void EndOfFrameResumesAfterEveryLateUpdateAndTheDraw()
    {
        var journal = new List<string>();
        var (world, first) = TestWorlds.WithProbe(journal, "a");
        world.Create("b").AddComponent(new Probe { Journal = journal, Label = "b" });

        IEnumerator Body()
        {
            yield return Wait.EndOfFrame;
            journal.Add("end " + world.Time.frameCount);
            yield return Wait.EndOfFrame;
            journal.Add("end " + world.Time.frameCount);
        }

        // Starts the routine from inside the first LateUpdate, before b has had its own, and
        // clears the action so that the second frame does not start another. The wait must still
        // hold until b's LateUpdate and the draw are over.
        first.WhenLateUpdate = p =>
        {
            p.WhenLateUpdate = null;
            p.StartCoroutine(Body());
        };
        world.Frame(TestWorlds.Frame, () => journal.Add("draw"));
        world.Frame(TestWorlds.Frame, () => journal.Add("draw"));

        // Drops the Update and FixedUpdate entries, which do not matter here. LateUpdate also ends
        // in "Update", so it has to be let through by name.
        var order = journal.Where(e => !e.EndsWith("Update", StringComparison.Ordinal) || e.EndsWith(".LateUpdate", StringComparison.Ordinal));
        Assert.Equal(
            ["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start",
             "a.LateUpdate", "b.LateUpdate", "draw", "end 1", "a.LateUpdate", "b.LateUpdate", "draw", "end 2"],
            order);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(50)]
    [InlineData(30)]
    [InlineData(100)]
    [InlineData(10)]
    public void FixedStepsRunFiftyTimesPerSecondOfGameTime(int framesPerSecond)
    {
        var (world, probe) = TestWorlds.WithProbe([]);
        var resumedAtStep = new List<long>();
        var deltas = new HashSet<float>();

        IEnumerator Body()
        {
            while (true)
            {
                yield return Wait.FixedStep;
                resumedAtStep.Add(world.Time.fixedStepCount);
                deltas.Add(world.Time.deltaTime);
            }
        }

        probe.StartCoroutine(Body());
        // Runs one second of game time whatever the frame rate. At 10 frames per second that means
        // five steps in a frame, at 100 one step in every two frames, so the routine must resume
        // per step and not per frame.
        world.Run(framesPerSecond, 1f / framesPerSecond);

        Assert.Equal(50, probe.FixedUpdates);
        Assert.Equal(Enumerable.Range(1, 50).Select(i => (long)i), resumedAtStep);
        // The set collapses equal values, so a single entry proves that deltaTime read as the
        // fixed step at each of the resumes.
        Assert.Equal([GameTime.FixedStep], deltas);
    }

    [Fact]
    public void TimeScaleZeroFreezesGameTimeButNotRealtimeOrTheFrameLoop()
    {
        var (world, probe) = TestWorlds.WithProbe([]);
        var resumed = new Dictionary<string, long>();
        var fixedResumes = 0;

        IEnumerator After(string name, Wait wait)
        {
            yield return wait;
            resumed[name] = world.Time.frameCount;
        }

        IEnumerator EveryFixedStep()
        {
            while (true)
            {
                yield return Wait.FixedStep;
                fixedResumes++;
            }
        }

        world.Time.timeScale = 0f;
        probe.StartCoroutine(After("seconds", Wait.Seconds(0.5)));
        probe.StartCoroutine(After("realtime", Wait.Realtime(0.5)));
        probe.StartCoroutine(EveryFixedStep());
        // Sixty frames make one real second, so the half-second realtime wait ends in frame 30
        // while the game-time wait has not moved at all.
        world.Run(60);

        Assert.Equal(60, probe.Updates);
        Assert.Equal(0, probe.FixedUpdates);
        Assert.Equal(0, fixedResumes);
        Assert.Equal(0d, world.Time.time);
        Assert.Equal(new Dictionary<string, long> { ["realtime"] = 30 }, resumed);

        world.Time.timeScale = 1f;
        world.Run(30);

        // Half a second of game time takes the 30 frames after the unfreeze, hence frame 90. Just
        // 25 fixed steps run, so the frozen second is not made up for afterwards.
        Assert.Equal(90L, resumed["seconds"]);
        Assert.Equal(25, probe.FixedUpdates);
        Assert.Equal(25, fixedResumes);
    }

    [Fact]
    public void UntilResumesInTheFirstFrameAfterTheConditionHolds()
    {
        var (world, probe) = TestWorlds.WithProbe([]);
        var open = false;
        long resumedAt = -1;

        IEnumerator Body()
        {
            yield return Wait.Until(() => open);
            resumedAt = world.Time.frameCount;
        }

        probe.StartCoroutine(Body());
        world.Run(5);
        Assert.Equal(-1, resumedAt);

        // The condition changes between frames 5 and 6, so frame 6 is the first to find it true.
        open = true;
        world.Run(2);
        Assert.Equal(6, resumedAt);
    }

    [Fact]
    public void YieldingARoutineWaitsForItToEnd()
    {
        var (world, probe) = TestWorlds.WithProbe([]);
        var steps = new List<string>();

        IEnumerator Child()
        {
            yield return Wait.Seconds(0.5);
            steps.Add("child " + world.Time.frameCount);
        }

        IEnumerator Parent()
        {
            yield return probe.StartCoroutine(Child());
            steps.Add("parent " + world.Time.frameCount);
            var finished = probe.StartCoroutine(Child());
            // A routine that is already over must not hold up whoever yields it: the parent goes
            // on in frame 30, and the stopped child never writes its entry.
            finished.Stop();
            yield return finished;
            steps.Add("parent again " + world.Time.frameCount);
        }

        var parent = probe.StartCoroutine(Parent());
        world.Run(29);
        Assert.Empty(steps);

        world.Run(1);
        Assert.Equal(["child 30", "parent 30", "parent again 30"], steps);
        Assert.True(parent.IsDone);
    }
}
