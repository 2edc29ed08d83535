namespace Pellora.Game.board;

/// <summary>
/// The shapes the hint search tries on every scanned cell, in order. The first cell of each is
/// the one that must be free to move. Some guards are stricter than their cells need (14 never in
/// column 1, 15 and 16 never in the second-last column); a later shape covers the same
/// cells there, so only the order of the hint's dots tells them apart.
/// </summary>
public static class HintShapes
{
    private static readonly Func<int, int, int, int, bool> Always = (_, _, _, _) => true;

    public static readonly HintShape[] All =
    [
        new((c, r, _, maxRow) => c > 1 && r < maxRow - 1, [(0, 1), (-1, 0), (-2, 0)]),
        new((c, r, _, _) => c > 1 && r > 0, [(0, -1), (-1, 0), (-2, 0)]),
        new((c, r, maxCol, maxRow) => c < maxCol - 2 && r < maxRow - 1, [(0, 1), (1, 0), (2, 0)]),
        new((c, r, maxCol, _) => r > 0 && c < maxCol - 2, [(0, -1), (1, 0), (2, 0)]),
        new((c, r, maxCol, _) => r > 1 && c < maxCol - 1, [(1, 0), (0, -1), (0, -2)]),
        new((c, r, maxCol, maxRow) => c < maxCol - 1 && r < maxRow - 2, [(1, 0), (0, 1), (0, 2)]),
        new((c, r, _, _) => c > 0 && r > 1, [(-1, 0), (0, -1), (0, -2)]),
        new((c, r, _, maxRow) => c > 0 && r < maxRow - 2, [(-1, 0), (0, 1), (0, 2)]),
        new((c, _, maxCol, _) => c <= maxCol - 2, [(0, 0), (1, 0), (2, 0)]),
        new((c, _, maxCol, _) => c > 1 && c <= maxCol - 1, [(0, 0), (-1, 0), (-2, 0)]),
        new((_, r, _, maxRow) => r <= maxRow - 2, [(0, 0), (0, 1), (0, 2)]),
        new((_, r, _, maxRow) => r > 1 && r <= maxRow - 1, [(0, 0), (0, -1), (0, -2)]),
        new((c, r, _, maxRow) => c > 0 && r < maxRow - 1, [(0, 1), (0, 0), (-1, 0)]),
        new((c, r, _, _) => c > 1 && r > 0, [(0, -1), (0, 0), (-1, 0)]),
        new((c, r, maxCol, maxRow) => c < maxCol - 2 && r < maxRow - 1, [(0, 1), (0, 0), (1, 0)]),
        new((c, r, maxCol, _) => r > 0 && c < maxCol - 2, [(0, -1), (0, 0), (1, 0)]),
        new((c, r, maxCol, _) => r > 1 && c < maxCol - 1, [(1, 0), (0, 0), (0, -1)]),
        new((c, r, maxCol, maxRow) => c < maxCol - 1 && r < maxRow - 2, [(1, 0), (0, 0), (0, 1)]),
        new((c, r, _, _) => c > 0 && r > 1, [(-1, 0), (0, 0), (0, -1)]),
        new((c, r, _, maxRow) => c > 0 && r < maxRow - 2, [(-1, 0), (0, 0), (0, 1)]),
        new((c, r, maxCol, maxRow) => c < maxCol - 2 && r < maxRow - 2, [(0, 0), (1, 1), (2, 2)]),
        new((c, r, maxCol, _) => r > 1 && c < maxCol - 2, [(0, 0), (1, -1), (2, -2)]),
        new(Always, [(0, 0), (-1, -1), (1, -1)]),
        new(Always, [(0, 0), (-1, 1), (1, 1)]),
        new(Always, [(0, 0), (1, -1), (1, 1)]),
        new(Always, [(0, 0), (-1, -1), (-1, 1)]),
        new(Always, [(0, 0), (0, -1), (1, 0)]),
        new(Always, [(0, 0), (0, -1), (-1, 0)]),
        new(Always, [(0, 0), (1, 0), (0, 1)]),
        new(Always, [(0, 0), (1, 0), (1, 1)]),
        new(Always, [(0, 0), (-1, -1), (1, 0)]),
        new(Always, [(0, 0), (-1, 0), (1, 1)]),
        new(Always, [(0, 0), (1, 0), (-1, 1)]),
        new(Always, [(0, 0), (-1, 0), (1, -1)]),
    ];
}
