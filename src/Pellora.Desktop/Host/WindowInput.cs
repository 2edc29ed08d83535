using System.Numerics;
using Pellora.Engine.Input;
using Raylib_cs;

namespace Pellora.Desktop.Host;

/// <summary>
/// The mouse as the game's finger, Escape as its back key and the arrows, Tab, Space and Enter as
/// its playing keys, in window pixels from the top left,
/// handed to <paramref name="feed"/>: the world's input, or a recorder in front of it. Every edge
/// since the last frame goes in, in the order it happened, so a click that began and ended between
/// two frames is still a press and a release; the world then takes them on frames of their own.
/// </summary>
internal sealed class WindowInput(Action<PointerEvent> feed, WindowEdges? edges)
{
    private readonly List<WindowEdge> frame = [];
    private Vector2 last = new(float.NaN, float.NaN);

    /// <summary>F11 or Alt+Enter was pressed since the last frame.</summary>
    public bool FullScreenAsked { get; private set; }

    public void Poll()
    {
        frame.Clear();
        if (edges is not null)
        {
            edges.Drain(frame);
        }
        else
        {
            FrameEdges(frame);
        }

        Deliver(frame, Raylib.GetMousePosition());
        if (Raylib.GetMouseWheelMove() is var wheel and not 0f)
        {
            feed(new PointerEvent(PointerEventKind.Scroll, Raylib.GetMousePosition(), wheel));
        }
    }

    /// <summary>Drops what came in while something else (a script) had the input.</summary>
    public void Skip()
    {
        frame.Clear();
        edges?.Drain(frame);
        frame.Clear();
        while (Raylib.GetKeyPressed() != 0)
        {
        }
    }

    /// <summary>Hands the edges on in order, then the pointer where it is now.</summary>
    public void Deliver(IReadOnlyList<WindowEdge> happened, Vector2 now)
    {
        FullScreenAsked = false;
        foreach (var edge in happened)
        {
            switch ((KeyboardKey)edge.Key)
            {
                case KeyboardKey.Null:
                    feed(new PointerEvent(edge.Down ? PointerEventKind.Down : PointerEventKind.Up, edge.At));
                    last = edge.At;
                    break;
                case KeyboardKey.Escape:
                    // The back key carries the pointer where it is; it does not move it.
                    feed(new PointerEvent(PointerEventKind.Back, edge.At));
                    break;
                case KeyboardKey.F11:
                    FullScreenAsked = true;
                    break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter when edge.Alt:
                    FullScreenAsked = true;
                    break;
                case var key when Playing(key, edge.Shift) is { } playing:
                    feed(new PointerEvent(PointerEventKind.Key, edge.At, Key: playing));
                    break;
            }
        }

        if (now != last)
        {
            feed(new PointerEvent(PointerEventKind.Move, now));
            last = now;
        }
    }

    private static GameKey? Playing(KeyboardKey key, bool shift) => key switch
    {
        KeyboardKey.Left => GameKey.Left,
        KeyboardKey.Right => GameKey.Right,
        KeyboardKey.Up => GameKey.Up,
        KeyboardKey.Down => GameKey.Down,
        KeyboardKey.Tab => shift ? GameKey.ShiftTab : GameKey.Tab,
        KeyboardKey.Space => GameKey.Space,
        KeyboardKey.Enter or KeyboardKey.KpEnter => GameKey.Enter,
        _ => null,
    };

    /// <summary>
    /// Where the edges cannot be had as they come, the frame's state is what there is: a click
    /// within one frame is lost there, but the key queue still keeps every key press.
    /// </summary>
    private static void FrameEdges(List<WindowEdge> into)
    {
        var at = Raylib.GetMousePosition();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            into.Add(WindowEdge.Button(true, at));
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            into.Add(WindowEdge.Button(false, at));
        }

        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            into.Add(WindowEdge.KeyDown(key, alt, at, shift));
        }
    }
}
