namespace Pellora.Game.board;

/// <summary>
/// One thing the checker says about a file, at a line from 1 (0 when it is about the whole file).
/// A problem fails the file; a warning is only reported.
/// </summary>
public sealed record Finding(string File, int Line, string Text, bool Warning = false)
{
    public override string ToString() =>
        (Line > 0 ? $"{File}:{Line}: " : $"{File}: ") + (Warning ? "warning: " : "") + Text;
}
