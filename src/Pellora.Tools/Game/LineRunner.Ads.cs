namespace Pellora.Tools.Game;

/// <summary>Lines that answer the ad on screen.</summary>
public sealed partial class LineRunner
{
    private void Ad(ScriptLine line, bool finish) =>
        throw line.Fail(finish ? "no ad is on screen to finish" : "no ad is on screen to close");
}
