using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Engine.Timing;

namespace Pellora.Engine.Animation;

/// <summary>
/// The running state of one clip on one object, shared by <see cref="ClipPlayer"/> and
/// <see cref="Animator"/>: clip time, the next event of the current pass, and the objects the
/// curves act on, looked up once when the clip starts (curves set on the clip later take effect
/// on its next start).
/// </summary>
internal sealed class ClipPlayback
{
    private readonly List<ClipCurve> bound = [];
    private readonly List<SceneObject?> targets = [];
    private readonly List<Drawable?> drawables = [];
    private AnimationClip? clip;
    private double clipTime;
    private int nextEvent;
    private long startFrame;
    private int generation;

    public AnimationClip? Clip => clip;

    public bool IsPlaying => clip is not null;

    /// <summary>Seconds into the current pass.</summary>
    public double Time => clipTime;

    public void Start(SceneObject owner, AnimationClip started, long frame)
    {
        generation++;
        clip = started;
        clipTime = 0;
        nextEvent = 0;
        startFrame = frame;
        bound.Clear();
        targets.Clear();
        drawables.Clear();
        bound.AddRange(started.Curves);
        foreach (var binding in bound)
        {
            var target = binding.path.Length == 0 ? owner : owner.Find(binding.path);
            targets.Add(target);
            drawables.Add(binding.property == ClipProperty.ColorA ? target?.GetComponent<Drawable>() : null);
        }
    }

    public void Stop()
    {
        generation++;
        clip = null;
    }

    /// <summary>
    /// Advances by the frame's time and applies the clip. The frame in which the clip was started
    /// does not count: the clip was started at that frame's time, so it samples its first frame.
    /// </summary>
    public void Step(SceneObject owner, double delta, long frame)
    {
        if (clip is null)
        {
            return;
        }

        var playing = clip;
        if (frame != startFrame)
        {
            clipTime += delta;
        }

        var length = playing.length;
        if (playing.wrapMode == WrapMode.Loop && length > 0)
        {
            StepLoop(owner, playing, length);
            return;
        }

        var ended = Reached(clipTime, length);
        if (ended)
        {
            clipTime = length;
        }

        Sample((float)clipTime);
        if (FireEvents(owner, playing, clipTime) && ended)
        {
            clip = null;
        }
    }

    private void StepLoop(SceneObject owner, AnimationClip playing, float length)
    {
        var passesEnded = 0;
        while (Reached(clipTime, length))
        {
            clipTime = Math.Max(0, clipTime - length);
            passesEnded++;
        }

        Sample((float)clipTime);
        for (var i = 0; i < passesEnded; i++)
        {
            if (!FireEvents(owner, playing, length))
            {
                return;
            }

            nextEvent = 0;
        }

        FireEvents(owner, playing, clipTime);
    }

    /// <returns>false when a handler stopped or restarted the playback, which ends this step.</returns>
    private bool FireEvents(SceneObject owner, AnimationClip playing, double upTo)
    {
        var events = playing.Events;
        var current = generation;
        while (nextEvent < events.Count && Reached(upTo, events[nextEvent].time))
        {
            var name = events[nextEvent].functionName;
            nextEvent++;
            owner.SendMessage(name);
            if (generation != current)
            {
                return false;
            }
        }

        return true;
    }

    // The same deadline as a routine's wait, so an event and a wait of the same length come in the same frame.
    private static bool Reached(double clipTime, double time) => clipTime >= GameTime.Deadline(0, time);

    private void Sample(float time)
    {
        for (var i = 0; i < bound.Count; i++)
        {
            var target = targets[i];
            if (target is null || target.IsDestroyed)
            {
                continue;
            }

            Apply(target, drawables[i], bound[i].property, bound[i].curve.Evaluate(time));
        }
    }

    private static void Apply(SceneObject target, Drawable? drawable, ClipProperty property, float value)
    {
        switch (property)
        {
            case ClipProperty.PositionX:
                target.LocalPosition = target.LocalPosition with { X = value };
                break;
            case ClipProperty.PositionY:
                target.LocalPosition = target.LocalPosition with { Y = value };
                break;
            case ClipProperty.PositionZ:
                target.LocalPosition = target.LocalPosition with { Z = value };
                break;
            case ClipProperty.ScaleX:
                target.LocalScale = target.LocalScale with { X = value };
                break;
            case ClipProperty.ScaleY:
                target.LocalScale = target.LocalScale with { Y = value };
                break;
            case ClipProperty.ScaleZ:
                target.LocalScale = target.LocalScale with { Z = value };
                break;
            case ClipProperty.RotationZ:
                target.LocalRotation = value;
                break;
            case ClipProperty.ColorA when drawable is not null:
                drawable.color = drawable.color.WithAlpha(value);
                break;
        }
    }
}
