using System.Numerics;

namespace Pellora.Engine.Input;

/// <summary>Point hit tests against the active colliders, filtered by the objects' layer names.</summary>
public sealed class Physics2D
{
    private readonly List<Collider2D> colliders = [];

    /// <summary>The most recently enabled collider on the layer that holds the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 world, string layer)
    {
        for (var i = colliders.Count - 1; i >= 0; i--)
        {
            var collider = colliders[i];
            if (collider.gameObject.Layer == layer && collider.Contains(world))
            {
                return collider;
            }
        }

        return null;
    }

    internal void Add(Collider2D collider) => colliders.Add(collider);

    internal void Remove(Collider2D collider) => colliders.Remove(collider);
}
