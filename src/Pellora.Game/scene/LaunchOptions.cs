namespace Pellora.Game.scene;

/// <summary>
/// How the game was started. <see cref="Level"/> is a level number, or the path of a level file
/// from anywhere; null starts at the level last opened. <see cref="WaitForPopups"/> false runs
/// the level lifecycle straight through, as headless tools do. <see cref="Menu"/> starts on the
/// main menu over the map instead of in a level.
/// </summary>
public sealed record LaunchOptions(string? Level = null, int Seed = 1, bool WaitForPopups = true, bool Menu = false)
{
    /// <summary>Start on the level map instead of in a level, a developer's shortcut like <see cref="Level"/>.</summary>
    public bool Map { get; init; }

    /// <summary>The ad network, store and configuration this run reaches.</summary>
    public ServiceOptions Services { get; init; } = new();
}
