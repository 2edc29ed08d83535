namespace Pellora.Engine.Input;

public enum PointerEventKind
{
    Down,
    Move,
    Up,
    Back,

    /// <summary>The mouse wheel turned; the event's <see cref="PointerEvent.Scroll"/> says how far.</summary>
    Scroll,
}
