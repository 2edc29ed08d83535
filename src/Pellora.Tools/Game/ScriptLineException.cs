namespace Pellora.Tools.Game;

/// <summary>A script line that cannot be read or carried out: the game went somewhere the script did not expect.</summary>
public sealed class ScriptLineException(ScriptLine line, string problem)
    : Exception($"{line.Where}: {problem}")
{
    public ScriptLine Line { get; } = line;
}
