using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Engine.Rendering;

/// <summary>
/// Everything drawn under this object shows only inside a rectangle, in this object's own units and
/// moving with it, as a phone's scissor rectangle clips a scrolling list.
/// </summary>
public sealed class ClipRect : Component
{
    public Vector2 center { get; set; }

    public Vector2 size { get; set; }

    /// <summary>The rectangle in world units (or canvas units under a canvas), corners lowest first.</summary>
    public (Vector2 Min, Vector2 Max) Bounds()
    {
        var at = gameObject.Position;
        var scale = gameObject.LossyScale;
        var middle = new Vector2(at.X + center.X * scale.X, at.Y + center.Y * scale.Y);
        var half = new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y)) / 2f;
        return (middle - half, middle + half);
    }
}
