/*
 * Describes pauses as immutable objects that a routine yields and Routine.Interpret turns into a
 * wait kind with its data. Nothing starts counting on creation: a duration is measured from the
 * moment it is yielded.
 */
namespace Pellora.Engine.Routines;

/// <summary>What a routine yields to be resumed later. Yielding null waits for the next frame.</summary>
public abstract class Wait
{
    /// <summary>
    /// One shared instance is enough, since it carries no data and is recognised by type.
    /// </summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    public static readonly Wait FixedStep = new FixedStepWait();

    public static Wait Seconds(double seconds) => new SecondsWait(seconds, false);

    public static Wait Realtime(double seconds) => new SecondsWait(seconds, true);

    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class FixedStepWait : Wait;

    internal sealed class SecondsWait(double seconds, bool realtime) : Wait
    {
        public double Duration => seconds;

        public bool IsRealtime => realtime;
    }

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition => condition;
    }
}
