/*
 * Yields one picture per dot colour, painting the outline that Symbol returns in white over a
 * translucent dark copy shifted slightly down.
 */
using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// The white symbols that tell colours apart without colour: 0 diamond, 1 heart, 2 leaf,
/// 3 triangle, 4 star, 5 drop. The same in every style.
/// </summary>
internal static class MarkArt
{
    private const float Size = 0.45f;

    public static IEnumerable<ArtPiece> All()
    {
        for (var c = 0; c < DotPalette.Colours; c++)
        {
            var shape = Symbol(c);
            yield return ArtPiece.Square($"mark/{c}", Size, 200f, k =>
            {
                k.Fill(Sdf.Move(shape, 0f, -0.014f), new Vector4(0.15f, 0.1f, 0.25f, 0.28f), 0.012f);
                k.Fill(shape, Ink.White);
            });
        }
    }

    /// <summary>
    /// Colours above 4 share the last arm, so a seventh colour would silently repeat the drop. In
    /// the leaf, the cut vein and the stem rise 0.072 for each 0.06 across, about 40 degrees off
    /// vertical, which matches the -40 turn; change the three together.
    /// </summary>
    private static Shape Symbol(int colour) => colour switch
    {
        0 => Sdf.Grow(Sdf.Polygon([new(0f, 0.17f), new(-0.125f, 0f), new(0f, -0.17f), new(0.125f, 0f)]), 0.018f),
        1 => Sdf.Grow(Sdf.Heart(0f, 0f, 0.285f), 0.008f),
        2 => Sdf.Union(
            Sdf.Subtract(Sdf.Turn(Sdf.Leaf(0.165f, 0.095f), -40f), Sdf.Capsule(new(-0.06f, -0.072f), new(0.06f, 0.072f), 0.011f)),
            Sdf.Capsule(new(-0.1f, -0.12f), new(-0.15f, -0.18f), 0.016f)),
        3 => Sdf.Grow(Sdf.Polygon([new(0f, 0.145f), new(-0.158f, -0.12f), new(0.158f, -0.12f)]), 0.03f),
        4 => Sdf.Grow(Sdf.Star(0f, -0.01f, 0.18f, 0.078f), 0.014f),
        _ => Sdf.Drop(0f, -0.065f, 0.115f, 0.26f),
    };
}
