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
        var o = gameObject;
        if (!Matrix4x4.Invert(o.WorldMatrix, out var inverse))
        {
            return false;
        }

        var local = Vector3.Transform(new Vector3(world, 0f), inverse);
        return MathF.Abs(local.X - offset.X) <= size.X / 2f && MathF.Abs(local.Y - offset.Y) <= size.Y / 2f;
    }

    protected internal override void OnEnable() => World.Physics.Add(this);

    protected internal override void OnDisable() => World.Physics.Remove(this);
}
