/*
 * Passes each blended number to a callback; with no target, destroying an object the callback uses
 * does not end it.
 */
namespace Pellora.Engine.Animation;

internal sealed class ValueTween(float from, float to, float duration, Ease ease, Action<float> update, long bornFrame)
    : Tween(null, duration, ease, bornFrame)
{
    private protected override void Begin()
    {
    }

    private protected override void Apply(float p) => update(Blend.Between(from, to, p));
}
