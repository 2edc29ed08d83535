/*
 * Runs an iterator step by step, keeping nested iterators on a stack so that the innermost runs
 * first. Advance moves the top one and passes what it yields to Interpret, which either lets the
 * loop go on or records a wait. The scheduler reads that record to choose a queue and decide when
 * to call Advance again. Stopping works through a flag for one routine or the owner's generation
 * number for all of them.
 */
using System.Collections;
using Pellora.Engine.Scene;
using Pellora.Engine.Timing;

namespace Pellora.Engine.Routines;

/// <summary>A running resumable routine; the handle a caller can stop or wait for.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> frames = new();
    /// <summary>
    /// The owner's number at creation; once StopAll raises it, this copy no longer matches and the
    /// routine counts as done.
    /// </summary>
    private readonly int generation;
    private bool finished;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        generation = owner.RoutineGeneration;
        frames.Push(body);
    }

    public Component Owner { get; }

    /// <summary>Ended, stopped, or stopped with all of its owner's routines.</summary>
    public bool IsDone => finished || generation != Owner.RoutineGeneration;

    internal WaitKind Kind { get; set; }

    internal double Target { get; set; }

    internal long Stamp { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Routine? Child { get; set; }

    public void Stop()
    {
        finished = true;
        frames.Clear();
    }

    /// <summary>Runs the routine until it yields something to wait for, or ends.</summary>
    internal void Advance(World world)
    {
        while (!IsDone)
        {
            var top = frames.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception error) when (error is not ComponentFailedException)
            {
                // Stopped before reporting, so the routine is already done if ReportError throws.
                Stop();
                world.ReportError(error);
                return;
            }

            // The step may have stopped its own routine, which empties the stack; going on to Pop
            // would then throw.
            if (IsDone)
            {
                return;
            }

            if (!more)
            {
                frames.Pop();
                if (frames.Count == 0)
                {
                    finished = true;
                    return;
                }

                // The outer iterator resumes at once, without waiting a frame for the nested one's
                // end.
                continue;
            }

            if (Interpret(world, top.Current))
            {
                return;
            }
        }
    }

    /// <returns>true when the routine now waits; false when it can go on at once.</returns>
    private bool Interpret(World world, object? yielded)
    {
        var time = world.Time;
        // The scheduler holds timed, conditional and next-frame waits until frameCount exceeds
        // this stamp, so even a zero-second wait lasts until a later frame.
        Stamp = time.frameCount;
        Condition = null;
        Child = null;
        switch (yielded)
        {
            case IEnumerator nested:
                frames.Push(nested);
                return false;
            case Routine child:
                if (child.IsDone)
                {
                    return false;
                }

                Kind = WaitKind.Child;
                Child = child;
                return true;
            case Wait.SecondsWait seconds:
                Kind = seconds.IsRealtime ? WaitKind.Realtime : WaitKind.Seconds;
                Target = GameTime.Deadline(seconds.IsRealtime ? time.unscaledTime : time.time, seconds.Duration);
                return true;
            case Wait.UntilWait until:
                Kind = WaitKind.Until;
                Condition = until.Condition;
                return true;
            case Wait.EndOfFrameWait:
                Kind = WaitKind.EndOfFrame;
                return true;
            case Wait.FixedStepWait:
                Kind = WaitKind.FixedStep;
                return true;
            // Null lands here, and so does any unrecognised value, such as a yielded number.
            default:
                Kind = WaitKind.NextFrame;
                return true;
        }
    }
}
