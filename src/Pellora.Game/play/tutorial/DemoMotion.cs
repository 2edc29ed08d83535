using Pellora.Engine.Animation;

namespace Pellora.Game.play;

/// <summary>The house curves the demo scenes move on: gentle, with a little overshoot where things land.</summary>
public static class DemoMotion
{
    /// <summary>How far <paramref name="phase"/> is through the span from <paramref name="from"/> to <paramref name="to"/>, 0 to 1.</summary>
    public static float Span(float phase, float from, float to) =>
        to <= from ? (phase >= to ? 1f : 0f) : Math.Clamp((phase - from) / (to - from), 0f, 1f);

    public static float Settle(float t) => Easing.Evaluate(Ease.easeOutBack, t);

    public static float Smooth(float t) => Easing.Evaluate(Ease.easeInOutSine, t);

    /// <summary>A pop: a quick swell, then gone.</summary>
    public static float PopScale(float t) => t < 0.3f ? 1f + 0.25f * Smooth(t / 0.3f) : 1.25f * (1f - Easing.Evaluate(Ease.easeInBack, (t - 0.3f) / 0.7f));

    /// <summary>A soft beat that grows and comes back, for things that just changed.</summary>
    public static float Beat(float t) => t <= 0f || t >= 1f ? 1f : 1f + 0.22f * MathF.Sin(t * MathF.PI);

    /// <summary>A short side-to-side tremble, for things about to break.</summary>
    public static float Shake(float t) => t <= 0f || t >= 1f ? 0f : MathF.Sin(t * MathF.PI * 8f) * (1f - t);
}
