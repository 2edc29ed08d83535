/*
 * Builds the demo as a run of times, one worked out from another: the first chain, its fall, the
 * countdown's tick, then the chain that takes the bomb. Script has to run before PoseProps, which
 * reads the tickAt and defusedAt it leaves behind and sets the badge from the phase alone.
 */
using System.Numerics;
using Pellora.Engine.Rendering;

namespace Pellora.Game.play;

/// <summary>
/// A bomb dot's countdown: every move takes one off it, and a chain through it clears it before it
/// reaches zero.
/// </summary>
public sealed class BombDemo : DemoScene
{
    public int bomb;
    public int countdown = 3;

    /// <summary>A move made elsewhere first, then the chain through the bomb.</summary>
    public int[] firstChain = [];
    public int[] defuse = [];

    /// <summary>The countdown's label on its white circle.</summary>
    public TextLabel? timer;

    private const float PerDot = 0.05f;
    private float tickAt;
    private float defusedAt;

    protected override void Script()
    {
        Turn(bomb, 0f, "dotBomb/{0}/{1}");
        var from = 0.1f;
        // The first dot is reached at once, so three dots take two steps: from 0.1 to 0.2, with
        // the pop at 0.28.
        var to = from + PerDot * (firstChain.Length - 1);
        Chain(firstChain, from, to, to + 0.08f);
        var fall = Cleared(firstChain, to + 0.08f) + 0.02f;
        Gravity(fall);
        tickAt = fall + FallSpan + 0.02f;

        from = tickAt + 0.16f;
        to = from + PerDot * (defuse.Length - 1);
        var pop = to + 0.08f;
        Chain(defuse, from, to, pop);
        // The bomb goes at its own place in the chain, so defuse has to contain it: third in line
        // means two ChainPopSteps after pop.
        defusedAt = pop + ChainPopStep * Array.IndexOf(defuse, bomb);
        Burst(defusedAt, Centre(bomb), Rgba.Hex("#FFD54A"), 6);
        Gravity(Cleared(defuse, pop) + 0.02f);
    }

    protected override void PoseProps(float phase)
    {
        if (timer?.gameObject.Parent is not { } badge)
        {
            return;
        }

        var left = phase >= tickAt ? countdown - 1 : countdown;
        timer.text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var beat = DemoMotion.Beat(DemoMotion.Span(phase, tickAt, tickAt + 0.08f));
        var gone = phase >= defusedAt;
        var face = badge.GetComponent<UiImage>();
        var intro = phase < 0.05f ? DemoMotion.Settle(phase / 0.05f) : 1f;
        badge.LocalPosition = new Vector3(Centre(bomb) + new Vector2(dotSize * 0.34f, -dotSize * 0.34f), 0f);
        badge.LocalScale = new Vector3(beat * intro, beat * intro, 1f);
        // A countdown of 3 is red before and after the tick; one of 5 shows 5, then 4, and stays
        // purple.
        timer.color = Faded((left <= 3 ? Rgba.Hex("#E5484D") : Rgba.Hex("#5B4A8B")).WithAlpha(gone ? 0f : 1f));
        if (face is not null)
        {
            face.color = Faded(Rgba.White.WithAlpha(gone ? 0f : 1f));
        }
    }
}
