namespace Pellora.Tools.Game;

/// <summary>A script line that cannot be read or carried out: the game went somewhere the script did not expect.</summary>
public sealed class ScriptLineException(ScriptLine line, string problem)
    : Exception($"{line.Where}: {problem}")
{
    public ScriptLine Line { get; } = line;

    /// <summary>What went wrong, without the FILE:LINE in front.</summary>
    public string Problem { get; } = problem;

    /// <summary>The state where the line stopped was printed already, before the game was run on to explain the stop.</summary>
    public bool StatePrinted { get; init; }
}
