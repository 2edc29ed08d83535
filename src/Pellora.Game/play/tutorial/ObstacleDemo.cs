using System.Numerics;
using Pellora.Engine.Rendering;

namespace Pellora.Game.play;

/// <summary>
/// An obstacle and the chain that deals with it: stone and moss break when a dot beside them
/// clears, ice when the dot on it clears, a cage when the chain through it is as long as its
/// strength. Moss that nothing breaks grows over a neighbour first, so the lesson is to go for it.
/// </summary>
public sealed class ObstacleDemo : DemoScene
{
    public DemoObstacle kind;
    public int[] chain = [];

    /// <summary>Moss only: the chain drawn beside it once it has grown.</summary>
    public int[] secondChain = [];

    /// <summary>The obstacle pictures and the cell each stands on; moss's second piece is the one it grows into.</summary>
    public List<UiImage> pieces = [];
    public int[] pieceCells = [];

    /// <summary>A cage's strength, shown in its badge.</summary>
    public TextLabel? badge;
    public int strength = 3;

    private const float Begin = 0.12f;
    private const float PerDot = 0.06f;
    private const float BreakSpan = 0.08f;
    private float[] breakAt = [];
    private float[] growAt = [];
    private float chainFrom;
    private float chainTo;

    protected override void Script()
    {
        breakAt = Enumerable.Repeat(2f, pieces.Count).ToArray();
        growAt = new float[pieces.Count];
        chainFrom = Begin;
        chainTo = Begin + PerDot * (chain.Length - 1);
        var pop = chainTo + 0.1f;
        Chain(chain, chainFrom, chainTo, pop);
        var settle = Cleared(chain, pop);
        if (kind == DemoObstacle.Moss)
        {
            // Nothing broke it, so it spreads over its neighbour; the next chain goes right beside it.
            Gravity(settle + 0.02f);
            growAt[1] = settle + 0.12f;
            Fade(pieceCells[1], growAt[1]);
            var from = growAt[1] + 0.14f;
            var to = from + PerDot * (secondChain.Length - 1);
            pop = to + 0.1f;
            Chain(secondChain, from, to, pop);
            settle = Cleared(secondChain, pop);
            Shatter(0, pop + 0.04f);
            Shatter(1, pop + 0.06f);
        }
        else
        {
            for (var i = 0; i < pieces.Count; i++)
            {
                var cell = pieceCells[i];
                var own = Array.IndexOf(chain, cell);
                // Ice breaks only under a cleared dot; stone and cages break with the chain beside or through them.
                if (own >= 0 || kind != DemoObstacle.Ice)
                {
                    Shatter(i, own >= 0 ? pop + ChainPopStep * own : settle);
                }
            }
        }

        for (var i = 0; i < pieces.Count; i++)
        {
            settle = Math.Max(settle, breakAt[i] + BreakSpan);
        }

        Gravity(settle + 0.02f);
    }

    protected override void PoseProps(float phase)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            PosePiece(i, phase);
        }

        if (badge is not null)
        {
            var chained = Touched(phase);
            var ready = chained >= strength;
            badge.text = strength.ToString(System.Globalization.CultureInfo.InvariantCulture);
            badge.color = ready ? Rgba.Hex("#3FBF6A") : Rgba.Hex("#5B4A8B");
            var gone = phase >= breakAt[0];
            badge.gameObject.Parent!.GetComponent<UiImage>()!.color = Faded(Rgba.White.WithAlpha(gone ? 0f : 1f));
            badge.color = Faded(badge.color.WithAlpha(gone ? 0f : 1f));
        }
    }

    private void Shatter(int piece, float at)
    {
        breakAt[piece] = at;
        var cell = pieceCells[piece];
        var chips = kind switch
        {
            DemoObstacle.Stone => Rgba.Hex("#9A8F85"),
            DemoObstacle.Ice => Rgba.Hex("#BFE6FF"),
            DemoObstacle.Cage => Rgba.Hex("#E4E8F0"),
            _ => Rgba.Hex("#5FAF5A"),
        };
        Burst(at, Centre(cell), chips, 6);

        // A stone or moss cell held no dot; once it breaks, a new one falls into its place.
        if (colours[cell] == NoDot || (kind == DemoObstacle.Moss && piece == 1))
        {
            if (!EventsOf(cell).Any(e => e.kind is DemoEventKind.Pop or DemoEventKind.Fade))
            {
                Pop(cell, at, sparkle: false);
            }
        }
    }

    private int Touched(float phase)
    {
        var count = 0;
        foreach (var cell in chain)
        {
            count += EventsOf(cell).Any(e => e.kind == DemoEventKind.Select && e.at <= phase) ? 1 : 0;
        }

        return count;
    }

    private void PosePiece(int i, float phase)
    {
        var piece = pieces[i];
        var centre = Centre(pieceCells[i]);
        var grown = kind == DemoObstacle.Moss && i == 1
            ? DemoMotion.Settle(DemoMotion.Span(phase, growAt[i], growAt[i] + 0.1f))
            : 1f;
        var breaking = DemoMotion.Span(phase, breakAt[i], breakAt[i] + BreakSpan);

        // Moss breathes a little while it lives, as the board's own does.
        var wobble = kind == DemoObstacle.Moss ? 1f + 0.03f * MathF.Sin(phase * MathF.Tau * 4f) : 1f;
        var shake = DemoMotion.Shake(DemoMotion.Span(phase, breakAt[i] - 0.06f, breakAt[i])) * step * 0.05f;
        var scale = grown * wobble * (1f + 0.25f * breaking) * LoopFade(phase);
        piece.gameObject.LocalPosition = new Vector3(centre + new Vector2(shake, 0f), 0f);
        piece.gameObject.LocalScale = new Vector3(scale, scale, 1f);
        piece.color = Faded(Rgba.White.WithAlpha(phase < growAt[i] || grown <= 0f ? 0f : 1f - breaking));
        if (badge is not null && i == 0)
        {
            badge.gameObject.Parent!.LocalPosition = new Vector3(centre + new Vector2(step * 0.3f, -step * 0.3f), 0f);
        }
    }

    private static float LoopFade(float phase) => phase < 0.05f ? DemoMotion.Settle(phase / 0.05f) : 1f;
}
