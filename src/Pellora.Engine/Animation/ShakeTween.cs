using System.Numerics;
using Pellora.Engine.Platform;
using Pellora.Engine.Scene;

namespace Pellora.Engine.Animation;

/// <summary>
/// Jolts an object about its local position in the view plane. Vibrato is the number of random
/// offsets per second (at least one); each leg of the path heads for the next offset, whose reach
/// shrinks towards the end, and one last leg comes home, so the object ends where it started.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly SceneObject target;
    private readonly GameRandom random;
    private readonly float strength;
    private readonly int legs;
    private Vector3 home;
    private Vector3 legFrom;
    private Vector3 legTo;
    private int leg = -1;

    public ShakeTween(SceneObject target, float strength, float duration, int vibrato, long bornFrame)
        : base(target, duration, Ease.linear, bornFrame)
    {
        this.target = target;
        random = target.World.Random;
        this.strength = strength;
        legs = Math.Max(1, (int)MathF.Round(Math.Max(0, vibrato) * duration)) + 1;
    }

    private protected override void Begin() => home = target.LocalPosition;

    private protected override void Apply(float p)
    {
        if (p >= 1f)
        {
            target.LocalPosition = home;
            return;
        }

        var position = Math.Clamp(p, 0f, 1f) * legs;
        var current = Math.Min((int)position, legs - 1);
        while (leg < current)
        {
            leg++;
            legFrom = legTo;
            legTo = leg == legs - 1 ? Vector3.Zero : RandomOffset(1f - (float)leg / legs);
        }

        target.LocalPosition = home + Blend.Between(legFrom, legTo, position - current);
    }

    private Vector3 RandomOffset(float reach)
    {
        var size = strength * reach;
        return new Vector3(random.Range(-size, size), random.Range(-size, size), 0f);
    }
}
