namespace Pellora.Desktop.Audio.Synthesis;

internal static class Envelope
{
    /// <summary>A raised-cosine step from 0 to 1: its slope is zero at both ends, so onsets and endings never click.</summary>
    public static double Ramp(double x) => x <= 0 ? 0 : x >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * x);

    /// <summary>Fades the first and last samples to exactly zero.</summary>
    public static void Shape(float[] buffer, double attack, double release)
    {
        var rise = Math.Min(Signal.Length(attack), buffer.Length);
        for (var i = 0; i < rise; i++)
        {
            buffer[i] *= (float)Ramp((double)i / rise);
        }

        var fall = Math.Min(Signal.Length(release), buffer.Length);
        for (var i = 0; i < fall; i++)
        {
            buffer[buffer.Length - 1 - i] *= (float)Ramp((double)i / fall);
        }
    }
}
