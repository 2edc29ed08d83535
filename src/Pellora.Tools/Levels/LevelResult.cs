using Pellora.Game.board;

namespace Pellora.Tools.Levels;

/// <summary>A checked level file and what was found in it.</summary>
public sealed record LevelResult(string File, IReadOnlyList<Finding> Findings)
{
    public bool Failed => Findings.Any(f => !f.Warning);
}
