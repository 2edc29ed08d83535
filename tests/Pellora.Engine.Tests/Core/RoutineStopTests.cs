/*
 * Checks that stopped or destroyed owners' coroutines do not resume, even when the stop comes from
 * another routine in the same frame. Each test starts iterators through probes, steps the world by
 * whole frames and reads what the iterators noted. The expected counts rely on StartCoroutine
 * running a body up to its first yield before it returns.
 */
using System.Collections;
using Pellora.Engine.Routines;

namespace Pellora.Engine.Tests.Core;

public sealed class RoutineStopTests
{
    [Fact]
    public void StopAllInsideARoutineStopsItAndItsSiblingsAtOnce()
    {
        var (world, probe) = TestWorlds.WithProbe([]);
        var steps = new List<string>();

        IEnumerator Stopper()
        {
            yield return null;
            // Stopping cannot cut an iterator off in the middle of a step: the code up to the next
            // yield still runs, which is why the line after this one is noted. The sibling was due
            // in this same frame and must lose that turn.
            probe.StopAllCoroutines();
            steps.Add("stopper goes on to its next wait");
            yield return null;
            steps.Add("stopper resumed");
        }

        IEnumerator Sibling()
        {
            yield return null;
            steps.Add("sibling resumed");
        }

        var stopper = probe.StartCoroutine(Stopper());
        var sibling = probe.StartCoroutine(Sibling());
        world.Run(3);

        Assert.Equal(["stopper goes on to its next wait"], steps);
        Assert.True(stopper.IsDone);
        Assert.True(sibling.IsDone);
        // Both routines must have left the world's list as well, not just be marked as done.
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void StopAllLeavesOtherComponentsRoutinesAndLaterStartsRunning()
    {
        var (world, probe) = TestWorlds.WithProbe([]);
        var other = world.Create("other").AddComponent(new Probe());
        var ticks = new Dictionary<string, int> { ["probe"] = 0, ["other"] = 0 };

        IEnumerator Tick(string name)
        {
            while (true)
            {
                ticks[name]++;
                yield return null;
            }
        }

        probe.StartCoroutine(Tick("probe"));
        other.StartCoroutine(Tick("other"));
        world.Run(2);
        probe.StopAllCoroutines();
        world.Run(2);
        // Each start ticks once by itself, and two frames make 3. The probe stops there, while the
        // other goes on for two more frames to 5.
        Assert.Equal(new Dictionary<string, int> { ["probe"] = 3, ["other"] = 5 }, ticks);

        probe.StartCoroutine(Tick("probe"));
        // The new routine ticks once on starting and once in this frame, taking the count from 3
        // to 5, so the earlier stop does not hold back later starts.
        world.Run(1);
        Assert.Equal(5, ticks["probe"]);
    }

    [Fact]
    public void ARoutineDestroyingAnotherObjectAtOnceKeepsThatObjectsRoutinesFromResuming()
    {
        var (world, probe) = TestWorlds.WithProbe([]);
        var victim = world.Create("victim");
        var victimProbe = victim.AddComponent(new Probe());
        var victimResumes = 0;

        IEnumerator Killer()
        {
            yield return null;
            world.DestroyImmediate(victim);
        }

        IEnumerator Victim()
        {
            while (true)
            {
                yield return null;
                victimResumes++;
            }
        }

        // The killer starts first, so in frame 1 it destroys the victim while the victim's own
        // resume is still due.
        probe.StartCoroutine(Killer());
        victimProbe.StartCoroutine(Victim());
        world.Run(3);

        Assert.Equal(0, victimResumes);
    }

    [Fact]
    public void ARoutineOfADestroyedComponentDoesNotStart()
    {
        var world = TestWorlds.Create();
        var target = world.Create("gone");
        var probe = target.AddComponent(new Probe());
        world.DestroyImmediate(target);
        var ran = false;

        IEnumerator Body()
        {
            // Calling Body only creates the iterator. This line runs when something steps it, so
            // the flag shows whether the engine took the first step.
            ran = true;
            yield break;
        }

        var routine = probe.StartCoroutine(Body());

        Assert.False(ran);
        Assert.True(routine.IsDone);
    }
}
