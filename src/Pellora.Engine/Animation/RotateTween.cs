using Pellora.Engine.Scene;

namespace Pellora.Engine.Animation;

/// <summary>
/// Turns an object's local rotation to an angle in degrees. The angle is not wrapped, so going
/// from 0 to 360 is a full turn rather than no turn at all.
/// </summary>
internal sealed class RotateTween(SceneObject target, float to, float duration, Ease ease, long bornFrame)
    : Tween(target, duration, ease, bornFrame)
{
    private readonly SceneObject target = target;
    private float from;

    private protected override void Begin() => from = target.LocalRotation;

    private protected override void Apply(float p) => target.LocalRotation = Blend.Between(from, to, p);
}
