namespace Pellora.Desktop.Audio.Synthesis;

/// <summary>
/// A sine and cosine at a fixed frequency, turned one sample at a time by a rotation instead of calling the
/// trigonometric functions for every sample. In double precision it stays on pitch and level for far longer than any loop.
/// </summary>
internal struct Phasor(double hz)
{
    private readonly double stepCos = Math.Cos(2 * Math.PI * hz / Signal.Rate);
    private readonly double stepSin = Math.Sin(2 * Math.PI * hz / Signal.Rate);
    private double sin;
    private double cos = 1;

    public (double Sin, double Cos) Next()
    {
        var current = (sin, cos);
        (sin, cos) = (sin * stepCos + cos * stepSin, cos * stepCos - sin * stepSin);
        return current;
    }
}
