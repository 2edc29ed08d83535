namespace Pellora.Desktop.Audio.Synthesis;

/// <summary>
/// A state-variable band-pass in trapezoidal form: it stays stable while its centre moves every sample,
/// which is what a sweep needs. A gain of exactly 1 at the centre.
/// </summary>
internal sealed class BandPass(double q)
{
    private readonly double damping = 1 / q;
    private double first;
    private double second;

    public double Next(double x, double centre)
    {
        var g = Math.Tan(Math.PI * Math.Min(centre, Signal.Rate * 0.45) / Signal.Rate);
        var a1 = 1 / (1 + g * (g + damping));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = x - second;
        var v1 = a1 * first + a2 * v3;
        var v2 = second + a2 * first + a3 * v3;
        first = 2 * v1 - first;
        second = 2 * v2 - second;
        return v1 * damping;
    }
}
