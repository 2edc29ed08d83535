using System.Numerics;

namespace Pellora.Engine.Input;

/// <summary>One input event; positions are screen pixels with the origin at the top left.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);
