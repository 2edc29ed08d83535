using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Desktop.Rendering;

/// <summary>
/// This frame's drawing order: the world first, then each canvas by its sorting order; inside each,
/// by sorting layer, then order, then the order things were enabled in. One packed key per drawable
/// keeps the sort stable and allocation-free; the buffers only grow.
/// </summary>
internal sealed class DrawOrder
{
    private const int IndexBits = 20;
    private ulong[] keys = new ulong[512];
    private Drawable[] items = new Drawable[512];
    private Canvas[] canvases = new Canvas[8];
    private ClipRect?[] clips = new ClipRect?[512];
    private int scanned;

    public int Count { get; private set; }

    public int CanvasCount { get; private set; }

    public Drawable this[int index] => items[index];

    /// <summary>0 for the world, else 1 + the index into <see cref="Canvas(int)"/>.</summary>
    public int Group(int index) => (int)(keys[index] >> 56);

    public Canvas Canvas(int index) => canvases[index];

    /// <summary>The rectangle the drawable at <paramref name="index"/> is clipped to, if any.</summary>
    public ClipRect? Clip(int index) => clips[(int)(keys[index] & ((1UL << IndexBits) - 1))];

    public void Collect(World world, bool drawWorld)
    {
        SortCanvases(world.Canvases);
        var drawables = world.Drawables;
        if (drawables.Count > keys.Length)
        {
            var size = Math.Max(drawables.Count, keys.Length * 2);
            keys = new ulong[size];
            items = new Drawable[size];
            clips = new ClipRect?[size];
        }

        Count = 0;
        scanned = Math.Min(drawables.Count, 1 << IndexBits);
        for (var i = 0; i < scanned; i++)
        {
            var drawable = drawables[i];
            var group = GroupOf(drawable, out clips[i]);
            if (group < 0 || (group == 0 && !drawWorld))
            {
                continue;
            }

            var layer = (ulong)SortingLayers.IndexOf(drawable.sortingLayerName) & 0xF;
            var order = (ulong)((uint)drawable.sortingOrder ^ 0x80000000u);
            keys[Count] = ((ulong)(uint)group << 56) | (layer << 52) | (order << IndexBits) | (uint)i;
            items[Count] = drawable;
            Count++;
        }

        Array.Sort(keys, items, 0, Count);
    }

    /// <summary>Drops the references held from the last frame, so destroyed objects are not kept alive.</summary>
    public void Release()
    {
        Array.Clear(items, 0, Count);
        Array.Clear(canvases, 0, CanvasCount);
        Array.Clear(clips, 0, scanned);
    }

    /// <returns>The drawable's group, or -1 when it is not drawn: under a disabled canvas, or an interface image outside any canvas.</returns>
    private int GroupOf(Drawable drawable, out ClipRect? clip)
    {
        clip = null;
        for (var node = drawable.gameObject; node is not null; node = node.Parent)
        {
            if (clip is null && node.GetComponent<ClipRect>() is { enabled: true } rect && rect.spares != drawable.sortingLayerName)
            {
                clip = rect;
            }

            var canvas = node.GetComponent<Canvas>();
            if (canvas is null)
            {
                continue;
            }

            for (var c = 0; c < CanvasCount; c++)
            {
                if (canvases[c] == canvas)
                {
                    return c + 1;
                }
            }

            return -1;
        }

        return drawable is UiImage ? -1 : 0;
    }

    private void SortCanvases(List<Canvas> source)
    {
        var count = Math.Min(source.Count, 255);
        if (count > canvases.Length)
        {
            canvases = new Canvas[Math.Max(count, canvases.Length * 2)];
        }

        for (var i = 0; i < count; i++)
        {
            var next = source[i];
            var j = i;
            while (j > 0 && canvases[j - 1].sortingOrder > next.sortingOrder)
            {
                canvases[j] = canvases[j - 1];
                j--;
            }

            canvases[j] = next;
        }

        CanvasCount = count;
    }
}
