using Pellora.Tools.Levels;

namespace Pellora.Tools.Bench;

/// <summary>The level files' figure: checking every shipped level, as a designer does after each change.</summary>
public static class LevelsBenchmarks
{
    public static IEnumerable<Measurement> All()
    {
        var count = LevelFolder.LevelFiles(LevelFolder.Default).Count();
        yield return Harness.Measure($"levels check over the {count:N0} shipped levels", 10_000, 3, () => () => LevelsCommand.Check([LevelFolder.Default], TextWriter.Null));
    }
}
