namespace Pellora.Engine.Input;

/// <summary>
/// Tap, drag, wait and shot are written by hand; press, move, release, resize and end are recorded
/// with the frame they happened before. A key is either.
/// </summary>
public enum ScriptStepKind
{
    Tap,
    Drag,
    Key,
    Wait,
    Shot,
    Press,
    Move,
    Release,
    Resize,
    End,
}
