using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.play;

/// <summary>
/// The chain drawn through the dots' centres: segment k joins chain dots k − 1 and k, each in
/// the colour of the dot it reaches. Segments are child line renderers, added as the chain grows.
/// </summary>
public sealed class Line : Component
{
    public Vector3[] points = new Vector3[200];
    public List<LineRenderer> lines = [];
    public SpotsColors[] lineColor = [];

    /// <summary>Shows the first <paramref name="count"/> segments (at most one per point) and hides the rest.</summary>
    public void SetVertexCount(int count)
    {
        count = Math.Min(count, points.Length);

        // One segment more per call would leave a chain that grew by several in one frame (a
        // clearing queue filled by a sweep) pointing past the last segment.
        while (lines.Count < count)
        {
            AddLine();
        }

        for (var i = 0; i < lines.Count; i++)
        {
            lines[i].enabled = i < count;
            if (i < count)
            {
                SetSorting(lines[i]);
            }
        }
    }

    public void AddPoint(Vector3 position, int index, int itemValue)
    {
        if (index >= points.Length)
        {
            return;
        }

        points[index] = position;
        if (index == 0 || index >= lines.Count)
        {
            return;
        }

        var segment = lines[index];
        segment.positionCount = 2;
        segment.SetPosition(0, points[index - 1]);
        segment.SetPosition(1, position);
        var palette = lineColor.Length == 0 ? [] : lineColor[board.SelectedDots.Chosen(World.Store, lineColor.Length)].item_Colors;

        // A colour bomb's 555 is no palette entry; its segment keeps the plain colour.
        var colour = itemValue >= 0 && itemValue < palette.Length ? palette[itemValue] : Rgba.White;
        segment.startColor = colour;
        segment.endColor = colour;
    }

    public void AddLine()
    {
        var made = World.Create("Segment", gameObject);
        var segment = made.AddComponent<LineRenderer>();
        if (lines.Count > 0)
        {
            segment.width = lines[0].width;
        }

        lines.Add(segment);
    }

    public void SetSorting(LineRenderer renderer)
    {
        renderer.sortingLayerName = "Default";
        // Over a step's backdrop the line runs between the lit cells and their dots, as it does on the open board.
        renderer.sortingOrder = Help.instance is { help: true } help ? help.itemSortOrder + 1 : 1;
    }

    protected override void Start()
    {
        foreach (var child in gameObject.Children)
        {
            if (child.GetComponent<LineRenderer>() is { } segment && !lines.Contains(segment))
            {
                lines.Add(segment);
            }
        }
    }
}
