namespace Pellora.Desktop.Art;

/// <summary>
/// Shelf packing, tallest pieces first, onto pages of a fixed width. The gap between pieces keeps
/// the filtered and mipmapped edges of one picture from picking up its neighbours.
/// </summary>
internal static class AtlasPacker
{
    public const int PageSize = 2048;
    public const int Gap = 8;

    /// <returns>The placement of each piece in the given order, and each page's used height.</returns>
    public static (AtlasPlacement[] Placements, List<int> PageHeights) Pack(IReadOnlyList<ArtPiece> pieces)
    {
        var order = new int[pieces.Count];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        Array.Sort(order, (a, b) => pieces[b].Height != pieces[a].Height ? pieces[b].Height.CompareTo(pieces[a].Height) : a.CompareTo(b));
        var placements = new AtlasPlacement[pieces.Count];
        var heights = new List<int> { 0 };
        int x = Gap, y = Gap, shelf = 0;
        foreach (var index in order)
        {
            var piece = pieces[index];
            if (piece.Width + 2 * Gap > PageSize || piece.Height + 2 * Gap > PageSize)
            {
                throw new InvalidOperationException($"The picture '{piece.Name}' is larger than an atlas page.");
            }

            if (x + piece.Width + Gap > PageSize)
            {
                x = Gap;
                y += shelf + Gap;
                shelf = 0;
            }

            if (y + piece.Height + Gap > PageSize)
            {
                heights.Add(0);
                x = Gap;
                y = Gap;
                shelf = 0;
            }

            var page = heights.Count - 1;
            placements[index] = new AtlasPlacement(page, x, y);
            shelf = Math.Max(shelf, piece.Height);
            heights[page] = Math.Max(heights[page], y + piece.Height + Gap);
            x += piece.Width + Gap;
        }

        return (placements, heights);
    }
}
