using Pellora.Engine.Rendering;

namespace Pellora.Engine.Animation;

/// <summary>Changes only the alpha, so a tint set meanwhile by someone else survives the fade.</summary>
internal sealed class FadeTween(Drawable drawable, float to, float duration, Ease ease, long bornFrame)
    : Tween(drawable.gameObject, duration, ease, bornFrame)
{
    private float from;

    private protected override void Begin() => from = drawable.color.a;

    private protected override void Apply(float p) => drawable.color = drawable.color.WithAlpha(Blend.Between(from, to, p));
}
