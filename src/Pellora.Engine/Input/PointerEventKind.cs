namespace Pellora.Engine.Input;

public enum PointerEventKind
{
    Down,
    Move,
    Up,
    Back,
}
