using System.Numerics;
using Pellora.Engine.Input;
using Raylib_cs;

namespace Pellora.Desktop.Host;

/// <summary>The mouse as the game's finger and Escape as its back key, in window pixels from the top left.</summary>
internal sealed class WindowInput(GameInput input)
{
    private Vector2 last = new(float.NaN, float.NaN);

    public void Poll()
    {
        var at = Raylib.GetMousePosition();
        if (at != last)
        {
            input.Move(at);
            last = at;
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.Press(at);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.Release(at);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            input.Back();
        }
    }
}
