/*
 * Keeps a line's points, widths and colours as plain data, with the point count adjustable before
 * points are set by index.
 */
using System.Numerics;

namespace Pellora.Engine.Rendering;

/// <summary>A polyline through world points with rounded joints.</summary>
public sealed class LineRenderer : Drawable
{
    public List<Vector3> positions { get; } = [];

    public float width { get; set; } = 0.22f;

    public Rgba startColor { get; set; } = Rgba.White;

    public Rgba endColor { get; set; } = Rgba.White;

    public int positionCount
    {
        get => positions.Count;
        // Shrinking drops points from the end and growing appends zero points, so existing indices
        // keep their positions; SetPosition needs an index below this count.
        set
        {
            while (positions.Count > value)
            {
                positions.RemoveAt(positions.Count - 1);
            }

            while (positions.Count < value)
            {
                positions.Add(Vector3.Zero);
            }
        }
    }

    public void SetPosition(int index, Vector3 position) => positions[index] = position;
}
