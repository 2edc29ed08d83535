namespace Pellora.Tools.Game;

/// <summary>Lines that answer the outside services: the ad on screen and the store's purchase dialog.</summary>
public sealed partial class LineRunner
{
    private void Ad(ScriptLine line, bool finish) =>
        throw line.Fail(finish ? "no ad is on screen to finish" : "no ad is on screen to close");

    private void Purchase(ScriptLine line, string answer, string? reason) =>
        throw line.Fail($"no purchase dialog is open to {answer}" + (reason is null ? "" : " with " + reason));
}
