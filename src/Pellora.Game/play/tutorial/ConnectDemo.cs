using System.Numerics;
using Pellora.Engine.Rendering;

namespace Pellora.Game.play;

/// <summary>
/// Connecting dots: the hand draws a chain, it pops and new dots fall in. A long chain sends a
/// flower that turns a dot striped; a chain through a striped dot sweeps its row; a colour goal
/// counts down as its dots clear.
/// </summary>
public sealed class ConnectDemo : DemoScene
{
    public int[] chain = [];

    /// <summary>A chain cell that is striped from the start and sweeps its row, or -1.</summary>
    public int striped = -1;
    public UiImage? sweep;

    /// <summary>The dot the flower of a long chain turns striped, or -1.</summary>
    public int flowerTarget = -1;
    public UiImage? flower;

    public UiImage? goalIcon;
    public int goalColour;
    public TextLabel? goalCount;
    public UiImage? goalTick;
    public int goalStart;

    private const float Begin = 0.12f;
    private const float PerDot = 0.055f;
    private float pop;
    private float flyFrom;
    private float flyTo;
    private readonly List<float> goalHits = [];

    protected override void Script()
    {
        var release = Begin + PerDot * (chain.Length - 1);
        pop = release + 0.1f;
        if (striped >= 0)
        {
            Turn(striped, 0f, "striped/{0}/h/{1}");
        }

        Chain(chain, Begin, release, pop);
        var settle = Cleared(chain, pop);
        if (striped >= 0)
        {
            // The sweep runs out from the striped dot along its row, taking every dot it crosses.
            var row = striped / columns;
            var at = pop + ChainPopStep * Array.IndexOf(chain, striped);
            for (var column = 0; column < columns; column++)
            {
                var cell = Cell(row, column);
                if (Array.IndexOf(chain, cell) < 0)
                {
                    var reached = at + 0.015f * Math.Abs(column - striped % columns);
                    Pop(cell, reached);
                    settle = Math.Max(settle, reached + PopSpan);
                }
            }
        }

        foreach (var cell in chain)
        {
            goalHits.Add(EventsOf(cell).First(e => e.kind == DemoEventKind.Pop).at);
        }

        Gravity(settle + 0.02f);
        if (flowerTarget >= 0)
        {
            flyFrom = pop + 0.02f;
            flyTo = flyFrom + 0.2f;
            Turn(flowerTarget, flyTo, "striped/{0}/v/{1}");
        }
    }

    protected override void PoseProps(float phase)
    {
        PoseSweep(phase);
        PoseFlower(phase);
        if (goalCount is null)
        {
            return;
        }

        if (goalIcon is not null)
        {
            goalIcon.sprite = DotPicture(goalColour);
        }

        var done = goalHits.Count(at => at <= phase);
        var left = Math.Max(0, goalStart - done);
        goalCount.text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var last = goalHits.LastOrDefault(at => at <= phase, -1f);
        var beat = last < 0f ? 1f : DemoMotion.Beat(DemoMotion.Span(phase, last, last + 0.06f));
        goalCount.gameObject.LocalScale = new Vector3(beat, beat, 1f);
        goalCount.color = Faded(goalCount.color.WithAlpha(left == 0 ? 0f : 1f));
        if (goalTick is not null)
        {
            var t = left == 0 && last >= 0f ? DemoMotion.Settle(DemoMotion.Span(phase, last, last + 0.08f)) : 0f;
            goalTick.gameObject.LocalScale = new Vector3(t, t, 1f);
            goalTick.color = Faded(goalTick.color.WithAlpha(t > 0f ? 1f : 0f));
        }
    }

    private void PoseSweep(float phase)
    {
        if (sweep is null || striped < 0)
        {
            return;
        }

        var at = EventsOf(striped).First(e => e.kind == DemoEventKind.Pop).at;
        var t = DemoMotion.Span(phase, at, at + 0.12f);
        var shown = phase >= at && t < 1f;
        var centre = Centre(striped);
        sweep.gameObject.LocalPosition = new Vector3(Centre(Cell(striped / columns, 0)).X + (columns - 1) * step / 2f, centre.Y, 0f);
        sweep.size = new Vector2(step * columns * DemoMotion.Smooth(Math.Min(1f, t * 2f)), step * 0.3f * (1f - t * 0.5f));
        sweep.color = Faded(Rgba.White.WithAlpha(shown ? 0.9f * (1f - t) : 0f));
    }

    private void PoseFlower(float phase)
    {
        if (flower is null || flowerTarget < 0)
        {
            return;
        }

        var t = DemoMotion.Span(phase, flyFrom, flyTo);
        var shown = phase >= flyFrom && phase < flyTo + 0.03f;
        var from = Centre(chain[^1]);
        var to = Centre(flowerTarget);

        // A soft arc, as a flower tossed across the board rather than slid along it.
        var eased = DemoMotion.Smooth(t);
        var point = Vector2.Lerp(from, to, eased) + new Vector2(0f, MathF.Sin(eased * MathF.PI) * step * 1.2f);
        flower.gameObject.LocalPosition = new Vector3(point, 0f);
        flower.gameObject.LocalRotation = eased * 360f;
        var size = dotSize * (0.9f + 0.5f * MathF.Sin(eased * MathF.PI));
        flower.size = new Vector2(size, size);
        flower.color = Faded(Rgba.White.WithAlpha(shown ? 1f - DemoMotion.Span(phase, flyTo, flyTo + 0.03f) : 0f));
    }
}
