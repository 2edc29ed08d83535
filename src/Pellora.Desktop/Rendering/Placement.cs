using System.Numerics;

namespace Pellora.Desktop.Rendering;

/// <summary>
/// Where an object's local space lands on the screen: a local point (x, y up) is drawn at
/// <see cref="Origin"/> + x × <see cref="AxisX"/> + y × <see cref="AxisY"/>, in pixels.
/// </summary>
internal readonly record struct Placement(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
{
    public Vector2 Point(float x, float y) => Origin + AxisX * x + AxisY * y;

    public Placement Shifted(Vector2 pixels) => this with { Origin = Origin + pixels };
}
