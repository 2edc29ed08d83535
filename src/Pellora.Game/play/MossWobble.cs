using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.play;

/// <summary>
/// The thriving block breathes: a slow squash and stretch that says it is alive and will spread.
/// Neighbouring blocks start at different points of the swell so a patch of moss never pulses in step;
/// with reduced motion the swell is much smaller.
/// </summary>
public sealed class MossWobble : Component
{
    public float period = 2.8f;
    public float swell = 0.04f;
    public float calmSwell = 0.012f;

    protected override void Update()
    {
        var at = gameObject.Position;
        var phase = at.X * 1.7f + at.Y * 2.3f;
        var amount = AccessOptions.Reduced(World) ? calmSwell : swell;
        var s = amount * MathF.Sin((float)World.Time.time * MathF.Tau / period + phase);
        gameObject.LocalScale = new Vector3(1f + s, 1f - s, 1f);
    }
}
