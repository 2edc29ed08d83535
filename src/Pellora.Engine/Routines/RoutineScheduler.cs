using System.Collections;
using Pellora.Engine.Scene;

namespace Pellora.Engine.Routines;

/// <summary>
/// Resumes waiting routines at their points of the frame. Each phase works on the routines that
/// were waiting when it began, so a routine that yields again inside a phase waits for the next one.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private List<Routine> frameWaiters = [];
    private List<Routine> endOfFrameWaiters = [];
    private List<Routine> fixedWaiters = [];
    private List<Routine> spare = [];

    internal RoutineScheduler(World world) => this.world = world;

    public int Count => frameWaiters.Count + endOfFrameWaiters.Count + fixedWaiters.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.Destroyed)
        {
            routine.Stop();
            return routine;
        }

        Resume(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        Stop(frameWaiters, owner);
        Stop(endOfFrameWaiters, owner);
        Stop(fixedWaiters, owner);
    }

    internal void RunFrame() => Run(ref frameWaiters, ReadyThisFrame);

    internal void RunEndOfFrame() => Run(ref endOfFrameWaiters, static _ => true);

    internal void RunFixedStep() => Run(ref fixedWaiters, static _ => true);

    private static void Stop(List<Routine> routines, Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    private bool ReadyThisFrame(Routine routine)
    {
        var time = world.Time;
        return routine.Kind switch
        {
            WaitKind.Child => routine.Child!.IsDone,
            WaitKind.Seconds => routine.Stamp < time.frameCount && time.time >= routine.Target - 1e-9,
            WaitKind.Realtime => routine.Stamp < time.frameCount && time.unscaledTime >= routine.Target - 1e-9,
            WaitKind.Until => routine.Stamp < time.frameCount && routine.Condition!(),
            _ => routine.Stamp < time.frameCount,
        };
    }

    private void Run(ref List<Routine> waiters, Func<Routine, bool> ready)
    {
        var current = waiters;
        waiters = spare;
        spare = current;
        foreach (var routine in current)
        {
            if (routine.IsDone)
            {
                continue;
            }

            if (ready(routine))
            {
                Resume(routine);
            }
            else
            {
                Queue(routine);
            }
        }

        current.Clear();
    }

    private void Resume(Routine routine)
    {
        routine.Advance(world);
        if (!routine.IsDone)
        {
            Queue(routine);
        }
    }

    private void Queue(Routine routine)
    {
        var list = routine.Kind switch
        {
            WaitKind.EndOfFrame => endOfFrameWaiters,
            WaitKind.FixedStep => fixedWaiters,
            _ => frameWaiters,
        };
        list.Add(routine);
    }
}
