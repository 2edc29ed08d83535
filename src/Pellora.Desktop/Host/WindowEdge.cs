using System.Numerics;

namespace Pellora.Desktop.Host;

/// <summary>
/// One press or release of the left button, or one key going down, where the pointer was at that
/// moment, in window pixels. <see cref="Key"/> is 0 for the button.
/// </summary>
internal readonly record struct WindowEdge(bool Down, int Key, bool Alt, Vector2 At, bool Shift = false)
{
    public static WindowEdge Button(bool down, Vector2 at) => new(down, 0, false, at);

    public static WindowEdge KeyDown(int key, bool alt, Vector2 at, bool shift = false) => new(true, key, alt, at, shift);
}
