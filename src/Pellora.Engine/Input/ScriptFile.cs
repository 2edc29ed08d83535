using System.Globalization;

namespace Pellora.Engine.Input;

/// <summary>
/// An input file: what the header says about the game it belongs to (level number or file, seed,
/// the screen size the events were taken at, or the start of a whole session), each optional,
/// and its steps.
/// </summary>
public sealed record ScriptFile(string? Level, int? Seed, ScreenSize? Size, IReadOnlyList<ScriptStep> Steps)
{
    /// <summary>A recording of a whole session from the loading screen on, and what its start was; null for one level.</summary>
    public SessionStart? Session { get; init; }

    /// <summary>The steps carry frame stamps: a recording, not a hand-written script.</summary>
    public bool Recorded => Steps.Count > 0 && Steps[0].Frame is not null;

    /// <summary>
    /// The header's level as a game is given it: a level number as it is, a level file found
    /// beside the input file read from <paramref name="path"/> unless its own path is absolute.
    /// </summary>
    public string? LevelFrom(string path)
    {
        if (Level is not { } level || Path.IsPathRooted(level) || IsLevelNumber(level))
        {
            return Level;
        }

        return Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, level);
    }

    /// <summary>A level given as digits is a level number; anything else names a level file.</summary>
    public static bool IsLevelNumber(string level) =>
        int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0;
}
