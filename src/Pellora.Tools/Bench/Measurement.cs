namespace Pellora.Tools.Bench;

/// <summary>One benchmark's result: the median time of a run and the spread around it.</summary>
public sealed record Measurement(string Name, string Unit, double Median, double P10, double P90, int Runs, double Target)
{
    public bool Met => Median <= Target;

    /// <summary>More about the figure for the table, such as the means behind a ratio.</summary>
    public string? Detail { get; init; }
}
