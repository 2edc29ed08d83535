namespace Pellora.Game.board;

/// <summary>The fixed bomb layout a level takes its bombs from: where it should be, and its text when it is there.</summary>
public sealed record BombLayout(string File, string? Text);
