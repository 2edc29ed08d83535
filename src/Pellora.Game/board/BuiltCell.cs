namespace Pellora.Game.board;

/// <summary>
/// What the board builder makes of a cell record, which is not always what its digits say: only
/// a plain or block base gets an obstacle, and digits with no meaning build a plain cell.
/// </summary>
public static class BuiltCell
{
    public static bool IsHole(SquareBlocks cell) => cell.block == SquareTypes.NONE;

    public static bool KnownBase(SquareBlocks cell) =>
        cell.block is SquareTypes.NONE or SquareTypes.EMPTY or SquareTypes.BLOCK or SquareTypes.DOUBLEBLOCK;

    public static bool KnownObstacle(SquareBlocks cell) => cell.obstacle is SquareTypes.NONE or SquareTypes.WIREBLOCK
        or SquareTypes.SOLIDBLOCK or SquareTypes.DOUBLESOLIDBLOCK or SquareTypes.UNDESTROYABLE or SquareTypes.THRIVING;

    public static SquareTypes Obstacle(SquareBlocks cell) =>
        !IsHole(cell) && KnownBase(cell) && KnownObstacle(cell) ? cell.obstacle : SquareTypes.NONE;

    /// <summary>Holds a dot that nothing covers: where a bomb can go and an ingredient can leave.</summary>
    public static bool IsOpen(SquareBlocks cell) => !IsHole(cell) && Obstacle(cell) == SquareTypes.NONE;
}
