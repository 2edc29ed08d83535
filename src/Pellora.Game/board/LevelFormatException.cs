namespace Pellora.Game.board;

/// <summary>A level file that cannot be read; names the line (from 1, 0 when the file itself is missing).</summary>
public sealed class LevelFormatException(string source, int line, string problem)
    : Exception(line > 0 ? $"{source}:{line}: {problem}" : $"{source}: {problem}")
{
    public string FileName { get; } = source;

    public int Line { get; } = line;

    public string Problem { get; } = problem;
}
