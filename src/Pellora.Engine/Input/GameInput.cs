using System.Numerics;

namespace Pellora.Engine.Input;

/// <summary>
/// The pointer (mouse or finger), the back key and the keyboard's playing keys. Hosts queue
/// events; each frame takes the queued moves up to and including one press, release or key, so a
/// press and a release queued together are seen on two frames, as a player would produce them.
/// </summary>
public sealed class GameInput
{
    private readonly Queue<PointerEvent> queue = new();

    public Vector2 mousePosition { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerUp { get; private set; }

    public bool BackKeyDown { get; private set; }

    /// <summary>The playing key that went down this frame, if any; the back key is <see cref="BackKeyDown"/>.</summary>
    public GameKey? KeyDown { get; private set; }

    /// <summary>The pointer moved, pressed or released this frame: the player has the mouse in hand.</summary>
    public bool PointerUsed { get; private set; }

    /// <summary>How far the wheel turned since the last frame, in notches; positive away from the player.</summary>
    public float mouseScrollDelta { get; private set; }

    public int Pending => queue.Count;

    public void Enqueue(PointerEvent input) => queue.Enqueue(input);

    public void Press(Vector2 at) => Enqueue(new PointerEvent(PointerEventKind.Down, at));

    public void Move(Vector2 to) => Enqueue(new PointerEvent(PointerEventKind.Move, to));

    public void Release(Vector2 at) => Enqueue(new PointerEvent(PointerEventKind.Up, at));

    public void Back() => Enqueue(new PointerEvent(PointerEventKind.Back, mousePosition));

    /// <summary>Queues a key; the back key goes in as <see cref="Back"/> does.</summary>
    public void Key(GameKey key)
    {
        if (key == GameKey.Back)
        {
            Back();
            return;
        }

        Enqueue(new PointerEvent(PointerEventKind.Key, mousePosition, Key: key));
    }

    public bool GetKeyDown(GameKey key) => key == GameKey.Back ? BackKeyDown : KeyDown == key;

    public void Scroll(float notches) => Enqueue(new PointerEvent(PointerEventKind.Scroll, mousePosition, notches));

    public bool GetMouseButtonDown(int button) => button == 0 && PointerDown;

    public bool GetMouseButton(int button) => button == 0 && PointerHeld;

    public bool GetMouseButtonUp(int button) => button == 0 && PointerUp;

    internal void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        BackKeyDown = false;
        KeyDown = null;
        PointerUsed = false;
        mouseScrollDelta = 0f;
        while (queue.Count > 0)
        {
            var next = queue.Dequeue();

            // Keys and the wheel carry the pointer position from when they were queued; they do not move the pointer.
            if (next.Kind is not PointerEventKind.Back and not PointerEventKind.Scroll and not PointerEventKind.Key)
            {
                PointerUsed |= next.Kind != PointerEventKind.Move || next.Position != mousePosition;
                mousePosition = next.Position;
            }

            switch (next.Kind)
            {
                case PointerEventKind.Down:
                    PointerDown = true;
                    PointerHeld = true;
                    return;
                case PointerEventKind.Up:
                    PointerUp = PointerHeld;
                    PointerHeld = false;
                    return;
                case PointerEventKind.Back:
                    BackKeyDown = true;
                    return;
                case PointerEventKind.Key:
                    KeyDown = next.Key;
                    return;
                case PointerEventKind.Scroll:
                    // Wheel turns queued together add up, like moves; they never hold a press back a frame.
                    mouseScrollDelta += next.Scroll;
                    break;
            }
        }
    }
}
