using Pellora.Game.scene;

namespace Pellora.Tools.Game;

/// <summary>
/// What a game run is given: the profile folder, the seed, a folder of level files that stand in
/// for the shipped ones, the script, whether the states print as one line each, whether the
/// internet counts as reachable at the start, and the outside services the game reaches.
/// </summary>
public sealed record GameOptions(string Profile, int Seed, string? Levels, string Script, bool Json)
{
    public bool Net { get; init; }

    /// <summary>The --backend word: an address, "none", or null for the default.</summary>
    public string? Backend { get; init; }

    public ServiceOptions Services { get; init; } = new();
}
