namespace Pellora.Tools.Analytics;

/// <summary>Attempts of one level (or of all levels, <see cref="Level"/> null): starts, wins and losses.</summary>
public sealed class LevelFunnel(int? level)
{
    public int? Level { get; } = level;

    public int Starts { get; set; }

    public int Wins { get; set; }

    public int Losses { get; set; }

    /// <summary>Wins per start; null before any start.</summary>
    public double? WinRate => Starts == 0 ? null : (double)Wins / Starts;
}
