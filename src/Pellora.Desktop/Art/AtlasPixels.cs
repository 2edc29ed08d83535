namespace Pellora.Desktop.Art;

/// <summary>The painted atlas before it goes to the graphics card: RGBA pages and where each piece is.</summary>
internal sealed record AtlasPixels(IReadOnlyList<ArtPiece> Pieces, AtlasPlacement[] Placements, byte[][] Pages, int[] PageHeights)
{
    public int PageWidth => AtlasPacker.PageSize;
}
