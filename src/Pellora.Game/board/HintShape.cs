namespace Pellora.Game.board;

/// <summary>
/// Three cells a chain can connect, as offsets from the scanned cell (column right, row down).
/// The guard gets the scanned column and row and the board size the search recorded.
/// </summary>
public sealed record HintShape(Func<int, int, int, int, bool> Guard, (int dc, int dr)[] Cells)
{
    /// <summary>The cells as bits of the 5 × 5 window centred on the scanned cell, row by row.</summary>
    public uint Mask { get; } = Cells.Aggregate(0u, (mask, cell) => mask | Bit(cell.dc, cell.dr));

    public static uint Bit(int dc, int dr) => 1u << ((dr + 2) * 5 + dc + 2);
}
