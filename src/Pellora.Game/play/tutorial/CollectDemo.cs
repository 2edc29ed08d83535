using System.Numerics;
using Pellora.Engine.Rendering;

namespace Pellora.Game.play;

/// <summary>
/// Bringing an ingredient down: the chain clears the dots under it, it falls to the bottom row and
/// is collected, flying to its goal, whose counter ticks off.
/// </summary>
public sealed class CollectDemo : DemoScene
{
    public int[] chain = [];

    /// <summary>The cell the ingredient starts in (its colour there is <see cref="DemoScene.IngredientDot"/>).</summary>
    public int ingredientCell;

    /// <summary>The goal's icon, its counter and the tick that replaces it.</summary>
    public UiImage? goal;
    public TextLabel? goalCount;
    public UiImage? goalTick;

    private const float Begin = 0.12f;
    private const float PerDot = 0.06f;
    private const float Flight = 0.14f;
    private float collectAt;

    protected override void Script()
    {
        var release = Begin + PerDot * (chain.Length - 1);
        var pop = release + 0.1f;
        Chain(chain, Begin, release, pop);
        var fall = Cleared(chain, pop) + 0.02f;
        Gravity(fall);
        collectAt = fall + FallSpan + 0.06f;
        Pop(ingredientCell, collectAt + Flight, sparkle: false);
        Gravity(collectAt + Flight + PopSpan);
    }

    protected override void PoseProps(float phase)
    {
        var collected = phase >= collectAt + Flight;
        if (goal is not null && phase >= collectAt && phase < collectAt + Flight + PopSpan)
        {
            // The ingredient leaves the bottom row for its goal, shrinking as it goes.
            var t = DemoMotion.Smooth(DemoMotion.Span(phase, collectAt, collectAt + Flight));
            var from = Point(rows - 1, ingredientCell % columns);
            var to = new Vector2(goal.gameObject.LocalPosition.X, goal.gameObject.LocalPosition.Y);
            var point = Vector2.Lerp(from, to, t) + new Vector2(-MathF.Sin(t * MathF.PI) * step, 0f);
            dots[ingredientCell].gameObject.LocalPosition = new Vector3(point, 0f);
        }

        if (goal is not null)
        {
            var beat = DemoMotion.Beat(DemoMotion.Span(phase, collectAt + Flight, collectAt + Flight + 0.06f));
            goal.gameObject.LocalScale = new Vector3(beat, beat, 1f);
        }

        if (goalCount is not null)
        {
            goalCount.text = "1";
            goalCount.color = Faded(goalCount.color.WithAlpha(collected ? 0f : 1f));
        }

        if (goalTick is not null)
        {
            var t = collected ? DemoMotion.Settle(DemoMotion.Span(phase, collectAt + Flight, collectAt + Flight + 0.08f)) : 0f;
            goalTick.gameObject.LocalScale = new Vector3(t, t, 1f);
            goalTick.color = Faded(goalTick.color.WithAlpha(collected ? 1f : 0f));
        }
    }
}
