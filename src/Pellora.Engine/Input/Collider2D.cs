using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Engine.Input;

/// <summary>A box for point hit tests, centred on its object, sized in the object's local units.</summary>
public sealed class Collider2D : Component
{
    public Vector2 size { get; set; } = Vector2.One;

    public Vector2 offset { get; set; }

    public bool Contains(Vector2 world)
    {
        // Only the board plane matters: a flat depth scale must not make the box untestable.
        var m = gameObject.WorldMatrix;
        var plane = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        if (!Matrix3x2.Invert(plane, out var inverse))
        {
            return false;
        }

        var local = Vector2.Transform(world, inverse);
        return MathF.Abs(local.X - offset.X) <= size.X / 2f && MathF.Abs(local.Y - offset.Y) <= size.Y / 2f;
    }

    protected internal override void OnEnable() => World.Physics.Add(this);

    protected internal override void OnDisable() => World.Physics.Remove(this);
}
