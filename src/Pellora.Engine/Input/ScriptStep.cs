namespace Pellora.Engine.Input;

/// <summary>
/// One step of an input script. Points are on the reference canvas; <see cref="Seconds"/> is game
/// time to let pass; <see cref="File"/> a screenshot to save. A recorded step has a
/// <see cref="Frame"/>: the number of frames the world had run when the event was queued.
/// <see cref="Size"/> is the new screen size of a resize; <see cref="Key"/> the key of a key step.
/// </summary>
public sealed record ScriptStep(
    int Line,
    ScriptStepKind Kind,
    IReadOnlyList<CanvasPoint> Points,
    double Seconds = 0,
    string? File = null,
    long? Frame = null,
    ScreenSize? Size = null,
    GameKey Key = GameKey.Back);
