using System.Collections;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;

namespace Pellora.Game.board;

/// <summary>The tint that marks a cell a chain's sweeps would reach.</summary>
public sealed partial class Square
{
    private Routine? blink;

    /// <summary>Lights the cell with brightness <paramref name="col"/> (0..1), or clears its tint.</summary>
    public void HighLight(bool on, float col)
    {
        if (on)
        {
            SetTint(new Rgba(col, col, col));
            if (!hightlighted)
            {
                blink = StartCoroutine(Blink(col));
            }
        }
        else
        {
            // A cell lit again within one blink period would otherwise run two blinks out of step.
            StopCoroutine(blink);
            blink = null;
            SetTint(Rgba.Clear);
        }

        hightlighted = on;
    }

    private IEnumerator Blink(float col)
    {
        var bright = new Rgba(col, col, col);
        var dim = new Rgba(col - 0.1f, col - 0.1f, col - 0.1f);
        SetTint(bright);
        yield return Wait.Seconds(0.6);
        while (hightlighted)
        {
            SetTint(dim);
            yield return Wait.Seconds(0.3);
            SetTint(bright);
            yield return Wait.Seconds(0.3);
        }
    }

    private void SetTint(Rgba tint)
    {
        if (highlight is not null)
        {
            highlight.color = tint;
        }
    }
}
