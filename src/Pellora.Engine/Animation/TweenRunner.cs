using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Engine.Animation;

/// <summary>
/// Makes and advances the world's tweens, once a frame after the components' Update. Tweens run
/// on game time unless made unscaled, and a tween whose object has been destroyed just stops.
/// Several tweens may drive one object at once; <see cref="Kill"/> ends them all.
/// </summary>
public sealed class TweenRunner
{
    private readonly World world;
    private readonly List<Tween> running = [];
    private long updatedFrame = -1;

    internal TweenRunner(World world) => this.world = world;

    /// <summary>Tweens still playing or waiting out their delay.</summary>
    public int Count => running.Count;

    public Tween Move(SceneObject target, Vector3 to, float duration, Ease ease = Ease.linear) =>
        Add(new MoveTween(target, to, false, duration, ease, BornFrame));

    public Tween LocalMove(SceneObject target, Vector3 to, float duration, Ease ease = Ease.linear) =>
        Add(new MoveTween(target, to, true, duration, ease, BornFrame));

    public Tween Scale(SceneObject target, Vector3 to, float duration, Ease ease = Ease.linear) =>
        Add(new ScaleTween(target, to, duration, ease, BornFrame));

    /// <summary>Turns the local rotation to the angle in degrees, without wrapping it.</summary>
    public Tween Rotate(SceneObject target, float degrees, float duration, Ease ease = Ease.linear) =>
        Add(new RotateTween(target, degrees, duration, ease, BornFrame));

    public Tween Fade(Drawable target, float alpha, float duration, Ease ease = Ease.linear) =>
        Add(new FadeTween(target, alpha, duration, ease, BornFrame));

    public Tween Color(Drawable target, Rgba to, float duration, Ease ease = Ease.linear) =>
        Add(new ColorTween(target, to, duration, ease, BornFrame));

    /// <summary>Shakes the local position by up to <paramref name="strength"/> on x and y, with <paramref name="vibrato"/> jolts a second.</summary>
    public Tween Shake(SceneObject target, float strength, float duration, int vibrato = 10) =>
        Add(new ShakeTween(target, strength, duration, vibrato, BornFrame));

    public Tween Value(float from, float to, float duration, Ease ease, Action<float> update) =>
        Add(new ValueTween(from, to, duration, ease, update, BornFrame));

    /// <summary>Ends every tween of the object: where it is, or at its end value with its completion handler.</summary>
    public void Kill(SceneObject target, bool complete = false)
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].Target == target)
            {
                running[i].Kill(complete);
            }
        }
    }

    /// <summary>Ends every tween where it is, without completion handlers: a new scene starts with none.</summary>
    internal void KillAll()
    {
        foreach (var tween in running)
        {
            tween.Kill();
        }

        running.Clear();
    }

    /// <summary>
    /// Tweens made during this pass (in a completion handler) wait for the next frame. A tween
    /// made before this frame's pass carries this frame's number and skips the frame's time.
    /// </summary>
    internal void Update()
    {
        var time = world.Time;
        updatedFrame = time.frameCount;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!tween.IsPlaying)
            {
                continue;
            }

            try
            {
                tween.Advance(time);
            }
            catch (Exception error) when (error is not ComponentFailedException)
            {
                tween.Kill();
                world.ReportError(error);
            }
        }

        running.RemoveAll(static tween => !tween.IsPlaying);
    }

    // Made between frames, or after this frame's pass, a tween starts counting with the next frame.
    private long BornFrame => world.Time.frameCount > updatedFrame ? world.Time.frameCount : -1;

    private Tween Add(Tween tween)
    {
        running.Add(tween);
        return tween;
    }
}
