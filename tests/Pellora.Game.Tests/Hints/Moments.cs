using Pellora.Game.board;

namespace Pellora.Game.Tests.Hints;

/// <summary>What the level controller traced, with the game time, and the hint's cells at each hint.</summary>
public sealed class Moments
{
    private readonly LevelManager level;

    public Moments(LevelManager level)
    {
        this.level = level;
        level.Traced += Record;
    }

    public List<(double Time, string Moment)> All { get; } = [];

    public List<string> Hints { get; } = [];

    public IEnumerable<double> TimesOf(string moment) => All.Where(m => m.Moment == moment).Select(m => m.Time);

    /// <summary>"hint" or "regen", whichever came first; null when neither did.</summary>
    public string? FirstOutcome => All.Select(m => m.Moment).FirstOrDefault(m => m is "hint" or "regen");

    public static string CellsOf(IEnumerable<Item> dots) => string.Join(' ', dots.Select(dot => $"{dot.square.col},{dot.square.row}"));

    private void Record(string moment)
    {
        All.Add((level.gameObject.World.Time.time, moment));
        if (moment == "hint")
        {
            Hints.Add(CellsOf(TipsManager.THIS!.nextMoveItems));
        }
    }
}
