using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// The checkerboard cells and the pieces of the line drawn around the board's shape.
/// </summary>
internal static class BoardArt
{
    /// <summary>Half of a cell tile: 0.92 of the 1.6 cell step.</summary>
    public const float TileHalf = 0.736f;

    public const float TileCorner = 0.14f;

    /// <summary>Cell pictures keep a transparent margin so the tile's edge is not cut by the picture's.</summary>
    public const float CellPicture = 1.52f;

    private const float OutlinePicture = 0.88f;

    /// <summary>Half the outline's thickness in the pieces' own units; the board draws them at scale 2.</summary>
    private const float Stroke = 0.015f;

    /// <summary>
    /// Strokes end at the edge of the piece's 0.8-unit square with round caps: where two pieces meet at a
    /// right angle the caps fill the corner, and they never poke out past a line they run into.
    /// </summary>
    private const float Reach = 0.4f;

    public static readonly Vector4 Edge = Ink.Hex("#FFFFFF");

    public static Shape Tile => Sdf.Box(0f, 0f, TileHalf, TileHalf, TileCorner);

    public static IEnumerable<ArtPiece> All()
    {
        yield return ArtPiece.Square("square", CellPicture, DotArt.PixelsPerUnit, k => Cell(k, 0.62f, Ink.White));
        // Both cells are white: the board tints them in the theme's two colours.
        yield return ArtPiece.Square("square1", CellPicture, DotArt.PixelsPerUnit, k => Cell(k, 0.47f, Ink.White));
        yield return ArtPiece.Square("outline1", OutlinePicture, 200f, k => k.Fill(Straight(), Edge));
        yield return ArtPiece.Square("outline2", OutlinePicture, 200f, k => k.Fill(InnerCorner(), Edge));
        yield return ArtPiece.Square("outline3", OutlinePicture, 200f, k => k.Fill(OuterCorner(), Edge));
    }

    private static void Cell(ArtCanvas k, float alpha, Vector4 tint)
    {
        k.Fill(Tile, Ink.Vertical(tint.Alpha(alpha + 0.06f), tint.Alpha(alpha - 0.05f), TileHalf, -TileHalf));
        k.Fill(Sdf.Intersect(Sdf.Ring(Sdf.Grow(Tile, -0.015f), 0.03f), Sdf.Box(0f, 0.5f, 1f, 0.5f, 0f)), Ink.White.Alpha(0.22f), 0.01f);
    }

    /// <summary>At rotation 0 a vertical line through the centre, the full height of the cell step.</summary>
    private static Shape Straight() => Sdf.Capsule(new(0f, -Reach), new(0f, Reach), Stroke);

    /// <summary>
    /// At rotation 0 the left and top edges of a hole, joined by a small round corner. The lines sit where
    /// the straight pieces beside a hole put theirs, 0.01 units outside the filled cell's step.
    /// </summary>
    private static Shape InnerCorner()
    {
        const float a = 0.395f;
        const float r = 0.04f;
        return Sdf.Union(
            Sdf.Capsule(new(-a, -Reach), new(-a, a - r), Stroke),
            Sdf.Arc(-a + r, a - r, r, 90f, 180f, Stroke),
            Sdf.Capsule(new(-a + r, a), new(Reach, a), Stroke));
    }

    /// <summary>
    /// At rotation 0 the right and bottom edges of a cell with a rounded outer corner. The offset is
    /// chosen between the board corners (placed 0.01 out) and the inner corners (0.015 out), so both
    /// meet the straight lines next to them.
    /// </summary>
    private static Shape OuterCorner()
    {
        const float c = 0.405f;
        const float r = 0.1f;
        return Sdf.Union(
            Sdf.Capsule(new(c, Reach), new(c, -c + r), Stroke),
            Sdf.Arc(c - r, -c + r, r, 270f, 360f, Stroke),
            Sdf.Capsule(new(c - r, -c), new(-Reach, -c), Stroke));
    }
}
