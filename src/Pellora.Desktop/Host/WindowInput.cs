using System.Numerics;
using Pellora.Engine.Input;
using Raylib_cs;

namespace Pellora.Desktop.Host;

/// <summary>
/// The mouse as the game's finger and Escape as its back key, in window pixels from the top left,
/// handed to <paramref name="feed"/>: the world's input, or a recorder in front of it.
/// </summary>
internal sealed class WindowInput(Action<PointerEvent> feed)
{
    private Vector2 last = new(float.NaN, float.NaN);

    public void Poll()
    {
        var at = Raylib.GetMousePosition();
        if (at != last)
        {
            feed(new PointerEvent(PointerEventKind.Move, at));
            last = at;
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            feed(new PointerEvent(PointerEventKind.Down, at));
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            feed(new PointerEvent(PointerEventKind.Up, at));
        }

        if (Raylib.GetMouseWheelMove() is var wheel and not 0f)
        {
            feed(new PointerEvent(PointerEventKind.Scroll, at, wheel));
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            // The back key carries the pointer where it is; it does not move it.
            feed(new PointerEvent(PointerEventKind.Back, at));
        }
    }
}
