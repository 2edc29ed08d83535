namespace Pellora.Game.scene;

/// <summary>
/// How the game was started. <see cref="Level"/> is a level number, or the path of a level file
/// from anywhere; null starts at the beginning.
/// </summary>
public sealed record LaunchOptions(string? Level = null, int Seed = 1);
