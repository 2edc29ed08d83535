/*
 * Blends a position from the start that Begin stores to a fixed end, in whichever space the local
 * flag picks.
 */
using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Engine.Animation;

/// <summary>Moves an object in world space, or in its parent's space when local.</summary>
internal sealed class MoveTween(SceneObject target, Vector3 to, bool local, float duration, Ease ease, long bornFrame)
    : Tween(target, duration, ease, bornFrame)
{
    private readonly SceneObject target = target;
    private Vector3 from;

    private protected override void Begin() => from = local ? target.LocalPosition : target.Position;

    private protected override void Apply(float p)
    {
        // Worked out from the stored start, not the current position, so moves made by other code
        // between frames are overwritten.
        var at = Blend.Between(from, to, p);
        if (local)
        {
            target.LocalPosition = at;
        }
        else
        {
            target.Position = at;
        }
    }
}
