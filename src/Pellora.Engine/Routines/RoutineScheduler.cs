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

    // The batch a phase is working through; routines before `unvisited` are already requeued.
    private List<Routine> batch = [];
    private int unvisited;

    internal RoutineScheduler(World world) => this.world = world;

    /// <summary>Routines that have not ended or been stopped.</summary>
    public int Count => Running(frameWaiters, 0) + Running(endOfFrameWaiters, 0) + Running(fixedWaiters, 0) + Running(batch, unvisited);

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

    /// <summary>Ends every routine of the owner, including any running or about to run in this phase.</summary>
    internal static void StopAll(Component owner) => owner.RoutineGeneration++;

    internal void RunFrame() => Run(ref frameWaiters, checkReady: true);

    internal void RunEndOfFrame() => Run(ref endOfFrameWaiters, checkReady: false);

    internal void RunFixedStep() => Run(ref fixedWaiters, checkReady: false);

    private static int Running(List<Routine> routines, int from)
    {
        var count = 0;
        for (var i = from; i < routines.Count; i++)
        {
            if (!routines[i].IsDone)
            {
                count++;
            }
        }

        return count;
    }

    private void Run(ref List<Routine> waiters, bool checkReady)
    {
        var current = waiters;
        waiters = batch;
        batch = current;
        for (unvisited = 0; unvisited < current.Count;)
        {
            var routine = current[unvisited++];
            if (routine.IsDone)
            {
                continue;
            }

            if (!checkReady || IsReady(routine))
            {
                Resume(routine);
            }
            else if (!routine.IsDone)
            {
                Queue(routine);
            }
        }

        current.Clear();
        unvisited = 0;
    }

    private bool IsReady(Routine routine)
    {
        var time = world.Time;
        return routine.Kind switch
        {
            WaitKind.Child => routine.Child!.IsDone,
            WaitKind.Seconds => routine.Stamp < time.frameCount && time.time >= routine.Target,
            WaitKind.Realtime => routine.Stamp < time.frameCount && time.unscaledTime >= routine.Target,
            WaitKind.Until => routine.Stamp < time.frameCount && Holds(routine),
            _ => routine.Stamp < time.frameCount,
        };
    }

    /// <summary>A condition that throws fails its routine, as a throwing step would.</summary>
    private bool Holds(Routine routine)
    {
        try
        {
            return routine.Condition!();
        }
        catch (Exception error) when (error is not ComponentFailedException)
        {
            routine.Stop();
            world.ReportError(error);
            return false;
        }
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
