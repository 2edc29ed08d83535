namespace Pellora.Tools.Bot;

/// <summary>
/// One world's levels for one strength: how far apart its win rates lie and where it is weakest.
/// Over thousands of levels this is the table a designer reads, and the band the chart draws.
/// </summary>
public sealed record WorldSummary(
    int World,
    BotSkill Skill,
    int FirstLevel,
    int LastLevel,
    int Levels,
    int Runs,
    double LowestWinRate,
    double MeanWinRate,
    double HighestWinRate,
    int WeakestLevel,
    int Stuck,
    int TimedOut,
    int Errors)
{
    public const int LevelsPerWorld = 15;

    public static int WorldOf(int level) => ((level - 1) / LevelsPerWorld) + 1;

    /// <summary>The worlds of the given levels, per strength in the order the strengths first appear, worlds in order.</summary>
    public static List<WorldSummary> Of(IEnumerable<LevelSummary> levels) =>
    [
        .. levels
            .GroupBy(l => (l.Skill, World: WorldOf(l.Info.Level)))
            .OrderBy(g => g.Key.World)
            .GroupBy(g => g.Key.Skill)
            .SelectMany(skill => skill.Select(world => Summarise(world.Key.World, skill.Key, [.. world]))),
    ];

    private static WorldSummary Summarise(int world, BotSkill skill, IReadOnlyList<LevelSummary> levels)
    {
        var weakest = levels.MinBy(l => (l.WinRate, l.Info.Level))!;
        return new WorldSummary(
            world,
            skill,
            levels.Min(l => l.Info.Level),
            levels.Max(l => l.Info.Level),
            levels.Count,
            levels.Sum(l => l.Runs),
            weakest.WinRate,
            levels.Average(l => l.WinRate),
            levels.Max(l => l.WinRate),
            weakest.Info.Level,
            levels.Sum(l => l.Stuck),
            levels.Sum(l => l.TimedOut),
            levels.Sum(l => l.Errors));
    }
}
