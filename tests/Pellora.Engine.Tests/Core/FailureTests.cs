/*
 * Checks what a world does when game code throws, for callbacks, a coroutine body and a wait
 * condition. FailOnce plants a single failure in a probe; by default the world logs it and carries
 * on, and with ThrowOnError it logs it and throws a ComponentFailedException around the cause.
 */
using System.Collections;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Engine.Timing;

namespace Pellora.Engine.Tests.Core;

public sealed class FailureTests
{
    public static TheoryData<string> Sources => ["Start", "Update", "FixedUpdate", "LateUpdate", "Routine", "Condition"];

    [Theory]
    [MemberData(nameof(Sources))]
    public void AFailureIsLoggedAndTheLoopGoesOn(string source)
    {
        var (world, failing) = TestWorlds.WithProbe([]);
        var survivor = world.Create("survivor").AddComponent(new Probe());
        var routine = FailOnce(failing, source);

        // Frames one fixed step long give one FixedUpdate each, so both counters should reach 3.
        world.Run(3, GameTime.FixedStep);

        Assert.Equal(1, world.Log.ErrorCount);
        Assert.Contains(world.Log.Recent, line => line.Contains("broke in " + source, StringComparison.Ordinal));
        Assert.Equal(3, survivor.Updates);
        Assert.Equal(3, survivor.FixedUpdates);
        Assert.Equal(3, failing.Updates);
        // Only the two coroutine sources return a routine; for the others null counts as done.
        Assert.True(routine?.IsDone ?? true);
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void AFailureStopsTheRunWhenTheWorldThrowsOnError(string source)
    {
        var (world, failing) = TestWorlds.WithProbe([]);
        world.ThrowOnError = true;
        FailOnce(failing, source);

        var error = Assert.Throws<ComponentFailedException>(() => world.Run(3, GameTime.FixedStep));

        Assert.IsType<ArgumentException>(error.InnerException);
        Assert.Equal(1, world.Log.ErrorCount);
    }

    private static Routine? FailOnce(Probe probe, string source)
    {
        var armed = true;
        void Fail()
        {
            if (armed)
            {
                // Disarming comes before the throw because the hook stays installed and would
                // otherwise fail again in each later frame, spoiling the count of one error.
                armed = false;
                throw new ArgumentException("broke in " + source);
            }
        }

        IEnumerator Body()
        {
            yield return null;
            Fail();
        }

        IEnumerator WaitOnCondition()
        {
            yield return Wait.Until(() =>
            {
                Fail();
                // The condition never holds, so the routine can be done only because the failure
                // ended it.
                return false;
            });
        }

        switch (source)
        {
            case "Routine":
                return probe.StartCoroutine(Body());
            case "Condition":
                return probe.StartCoroutine(WaitOnCondition());
        }

        probe.WhenStart = source == "Start" ? _ => Fail() : null;
        probe.WhenUpdate = source == "Update" ? _ => Fail() : null;
        probe.WhenFixedUpdate = source == "FixedUpdate" ? _ => Fail() : null;
        probe.WhenLateUpdate = source == "LateUpdate" ? _ => Fail() : null;
        return null;
    }
}
