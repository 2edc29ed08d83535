using System.Numerics;

namespace Pellora.Engine.Input;

/// <summary>
/// The pointer (mouse or finger) and the back key. Hosts queue events; each frame takes the
/// queued moves up to and including one press, release or back key, so a press and a release
/// queued together are seen on two frames, as a player would produce them.
/// </summary>
public sealed class GameInput
{
    private readonly Queue<PointerEvent> queue = new();

    public Vector2 mousePosition { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerUp { get; private set; }

    public bool BackKeyDown { get; private set; }

    /// <summary>How far the wheel turned since the last frame, in notches; positive away from the player.</summary>
    public float mouseScrollDelta { get; private set; }

    public int Pending => queue.Count;

    public void Enqueue(PointerEvent input) => queue.Enqueue(input);

    public void Press(Vector2 at) => Enqueue(new PointerEvent(PointerEventKind.Down, at));

    public void Move(Vector2 to) => Enqueue(new PointerEvent(PointerEventKind.Move, to));

    public void Release(Vector2 at) => Enqueue(new PointerEvent(PointerEventKind.Up, at));

    public void Back() => Enqueue(new PointerEvent(PointerEventKind.Back, mousePosition));

    public void Scroll(float notches) => Enqueue(new PointerEvent(PointerEventKind.Scroll, mousePosition, notches));

    public bool GetMouseButtonDown(int button) => button == 0 && PointerDown;

    public bool GetMouseButton(int button) => button == 0 && PointerHeld;

    public bool GetMouseButtonUp(int button) => button == 0 && PointerUp;

    internal void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        BackKeyDown = false;
        mouseScrollDelta = 0f;
        while (queue.Count > 0)
        {
            var next = queue.Dequeue();

            // The back key and the wheel carry the pointer position from when they were queued; they do not move the pointer.
            if (next.Kind is not PointerEventKind.Back and not PointerEventKind.Scroll)
            {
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
                case PointerEventKind.Scroll:
                    // Wheel turns queued together add up, like moves; they never hold a press back a frame.
                    mouseScrollDelta += next.Scroll;
                    break;
            }
        }
    }
}
