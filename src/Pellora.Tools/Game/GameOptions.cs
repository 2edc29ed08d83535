namespace Pellora.Tools.Game;

/// <summary>What a game run is given: the profile folder, the seed, a folder of level files that stand in for the shipped ones, the script, and whether the states print as one line each.</summary>
public sealed record GameOptions(string Profile, int Seed, string? Levels, string Script, bool Json);
