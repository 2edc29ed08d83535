namespace Pellora.Engine.Input;

/// <summary>
/// The keys the game answers besides the pointer: the back key, and the keys that let a player
/// do without the pointer altogether (a cursor on the board, a focus through the buttons).
/// </summary>
public enum GameKey
{
    Back,
    Left,
    Right,
    Up,
    Down,
    Tab,
    ShiftTab,
    Space,
    Enter,
}
