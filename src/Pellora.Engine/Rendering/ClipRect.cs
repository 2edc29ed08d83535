using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Engine.Rendering;

/// <summary>
/// Everything drawn under this object shows only inside its rectangles, in this object's own units
/// and moving with it, as a phone's scissor rectangle clips a scrolling list. Several rectangles
/// make a mask of their union; they must not overlap, as what lies in two would be drawn twice.
/// </summary>
public sealed class ClipRect : Component
{
    /// <summary>The rectangles, lower left and upper right corners, in this object's units.</summary>
    public List<(Vector2 Min, Vector2 Max)> rects { get; } = [];

    /// <summary>A sorting layer drawn whole though it lies under this object: a frame drawn over what is clipped.</summary>
    public string? spares { get; set; }

    /// <summary>One rectangle centred on the object, the whole of the mask.</summary>
    public static ClipRect Around(Vector2 size)
    {
        var clip = new ClipRect();
        clip.rects.Add((-size / 2f, size / 2f));
        return clip;
    }

    /// <summary>Rectangle <paramref name="index"/> in world units (or canvas units under a canvas).</summary>
    public (Vector2 Min, Vector2 Max) Bounds(int index)
    {
        var at = gameObject.Position;
        var scale = gameObject.LossyScale;
        var (min, max) = rects[index];
        var a = new Vector2(at.X + min.X * scale.X, at.Y + min.Y * scale.Y);
        var b = new Vector2(at.X + max.X * scale.X, at.Y + max.Y * scale.Y);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
