using System.Numerics;

namespace Pellora.Engine.Input;

/// <summary>
/// One input event; positions are screen pixels with the origin at the top left. A wheel event
/// carries its turn in <paramref name="Scroll"/>: notches, positive away from the player; a key
/// event names its key in <paramref name="Key"/>.
/// </summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, float Scroll = 0f, GameKey Key = GameKey.Back);
