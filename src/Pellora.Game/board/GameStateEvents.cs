namespace Pellora.Game.board;

/// <summary>A lifecycle notification of the level controller: no arguments, no result.</summary>
public delegate void GameStateEvents();
