namespace Pellora.Tools.Game;

/// <summary>Lines that answer the store's purchase dialog.</summary>
public sealed partial class LineRunner
{
    private void Purchase(ScriptLine line, string answer, string? reason) =>
        throw line.Fail($"no purchase dialog is open to {answer}" + (reason is null ? "" : " with " + reason));
}
