using Pellora.Engine.Scene;
using Pellora.Engine.Timing;

namespace Pellora.Engine.Animation;

/// <summary>
/// A running change of one value over time, made by <see cref="TweenRunner"/>. The setters
/// return the tween so a call can be written as one chain. A tween takes its start value when
/// its delay is over, not when it is made, so it starts from wherever the target is by then.
/// </summary>
public abstract class Tween
{
    private readonly long bornFrame;
    private Action? completed;
    private Ease ease;
    private double elapsed;
    private float delay;
    private bool unscaled;
    private bool started;

    private protected Tween(SceneObject? target, float duration, Ease ease, long bornFrame)
    {
        Target = target;
        Duration = duration;
        this.ease = ease;
        this.bornFrame = bornFrame;
    }

    /// <summary>The object whose destruction ends the tween; none for a plain value tween.</summary>
    public SceneObject? Target { get; }

    public float Duration { get; }

    /// <summary>True from creation, through any delay, until it completes or is killed.</summary>
    public bool IsPlaying { get; private set; } = true;

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs on real time, so it still plays while the game is paused with a time scale of 0.</summary>
    public Tween SetUnscaled()
    {
        unscaled = true;
        return this;
    }

    /// <summary>Called once when the tween reaches its end value; replaces an earlier handler.</summary>
    public Tween OnComplete(Action action)
    {
        completed = action;
        return this;
    }

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> jumps to the end value and calls the completion handler.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsPlaying)
        {
            return;
        }

        if (complete && Target is not { IsDestroyed: true })
        {
            Finish();
            return;
        }

        IsPlaying = false;
    }

    /// <summary>
    /// The frame a tween is made in does not count towards it: it was made at that frame's time,
    /// and counting the frame would run it one frame ahead of a routine started beside it.
    /// </summary>
    internal void Advance(GameTime time)
    {
        if (Target is { IsDestroyed: true })
        {
            IsPlaying = false;
            return;
        }

        if (time.frameCount != bornFrame)
        {
            elapsed += unscaled ? time.unscaledDeltaTime : time.deltaTime;
        }

        // The same deadlines as the routine waits, so a tween and a wait of the same length end in the same frame.
        if (elapsed < GameTime.Deadline(0, delay))
        {
            return;
        }

        BeginOnce();
        if (Duration <= 0f || elapsed >= GameTime.Deadline(0, delay + Duration))
        {
            Finish();
            return;
        }

        Apply(Easing.Evaluate(ease, (float)((elapsed - delay) / Duration)));
    }

    /// <summary>Reads the start value from the target.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the target for eased progress p, where p = 1 must give the end value exactly.</summary>
    private protected abstract void Apply(float p);

    private void BeginOnce()
    {
        if (!started)
        {
            started = true;
            Begin();
        }
    }

    private void Finish()
    {
        BeginOnce();
        IsPlaying = false;
        Apply(1f);
        completed?.Invoke();
    }
}
