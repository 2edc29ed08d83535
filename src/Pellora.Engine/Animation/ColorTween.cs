/*
 * Fades a drawable's colour, alpha included, to a target, starting from whatever colour it has
 * when Begin runs.
 */
using Pellora.Engine.Rendering;

namespace Pellora.Engine.Animation;

internal sealed class ColorTween(Drawable drawable, Rgba to, float duration, Ease ease, long bornFrame)
    : Tween(drawable.gameObject, duration, ease, bornFrame)
{
    private Rgba from;

    private protected override void Begin() => from = drawable.color;

    private protected override void Apply(float p) => drawable.color = Blend.Between(from, to, p);
}
