namespace Pellora.Game.board;

/// <summary>A board row of a level file: the line it stands on and its pieces.</summary>
public sealed record CellLine(int Line, string[] Pieces);
