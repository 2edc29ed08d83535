namespace Pellora.Game.board;

/// <summary>
/// Three cells a chain can connect, as offsets from the scanned cell (column right, row down).
/// The guard gets the scanned column and row and the board size the search recorded.
/// </summary>
public sealed record HintShape(Func<int, int, int, int, bool> Guard, (int dc, int dr)[] Cells);
