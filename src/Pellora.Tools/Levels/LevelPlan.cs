namespace Pellora.Tools.Levels;

/// <summary>
/// What a generated level is meant to be before its board is drawn: its goal, whether it runs on
/// the clock, its colours, its outline and the share of casual players who should win it.
/// </summary>
public sealed record LevelPlan(int Level, int World, int Mode, bool Timed, int Colours, double Target, string Shape, int Variant, int Cols, int Rows)
{
    /// <summary>Levels per world: one map section.</summary>
    public const int WorldSize = 15;

    public int Position => (Level - 1) % WorldSize;
}
