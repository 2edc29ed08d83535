/*
 * Blends the local scale from the value Begin stores to the end value, so each Apply overwrites
 * scale changes made by others meanwhile.
 */
using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Engine.Animation;

internal sealed class ScaleTween(SceneObject target, Vector3 to, float duration, Ease ease, long bornFrame)
    : Tween(target, duration, ease, bornFrame)
{
    private readonly SceneObject target = target;
    private Vector3 from;

    private protected override void Begin() => from = target.LocalScale;

    private protected override void Apply(float p) => target.LocalScale = Blend.Between(from, to, p);
}
