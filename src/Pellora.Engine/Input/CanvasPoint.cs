using System.Numerics;
using Pellora.Engine.Platform;

namespace Pellora.Engine.Input;

/// <summary>
/// A point on the 1080 × 1920 reference canvas, origin at the top left, y down. Held in double
/// precision: a screen position taken to the canvas and back comes out as exactly the same float,
/// so a replay hits the very pixel the player did.
/// </summary>
public readonly record struct CanvasPoint(double X, double Y)
{
    public const double Width = 1080;

    public const double Height = 1920;

    public static CanvasPoint FromScreen(Vector2 at, ScreenInfo screen) =>
        new(at.X * Width / screen.width, at.Y * Height / screen.height);

    public Vector2 ToScreen(ScreenInfo screen) =>
        new((float)(X * screen.width / Width), (float)(Y * screen.height / Height));

    public static CanvasPoint Lerp(CanvasPoint from, CanvasPoint to, double t) =>
        new(from.X + ((to.X - from.X) * t), from.Y + ((to.Y - from.Y) * t));

    public static double Distance(CanvasPoint a, CanvasPoint b) => Math.Sqrt(((a.X - b.X) * (a.X - b.X)) + ((a.Y - b.Y) * (a.Y - b.Y)));
}
