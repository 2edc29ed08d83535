/*
 * Smooths a signal by moving a remembered state a fixed fraction towards each sample, so samples
 * must come in order.
 */
namespace Pellora.Desktop.Audio.Synthesis;

/// <summary>The gentlest filter there is: 6 dB per octave, no resonance.</summary>
internal sealed class OnePole(double cutoff)
{
    private readonly double coefficient = 1 - Math.Exp(-2 * Math.PI * cutoff / Signal.Rate);
    private double state;

    public double Low(double x) => state += coefficient * (x - state);

    /// <summary>
    /// Advances the same state as Low, so calling both on one instance would filter twice.
    /// </summary>
    public double High(double x) => x - Low(x);

    public static void LowPass(float[] buffer, double cutoff)
    {
        var filter = new OnePole(cutoff);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (float)filter.Low(buffer[i]);
        }
    }
}
