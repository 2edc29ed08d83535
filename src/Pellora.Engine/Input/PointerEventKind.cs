namespace Pellora.Engine.Input;

public enum PointerEventKind
{
    Down,
    Move,
    Up,
    Back,

    /// <summary>The mouse wheel turned; the event's <see cref="PointerEvent.Scroll"/> says how far.</summary>
    Scroll,

    /// <summary>A key other than the back key went down; the event's <see cref="PointerEvent.Key"/> says which.</summary>
    Key,
}
