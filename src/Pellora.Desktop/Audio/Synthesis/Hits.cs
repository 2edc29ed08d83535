namespace Pellora.Desktop.Audio.Synthesis;

/// <summary>Noise voices: taps, shakers, cracks and swishes.</summary>
internal static class Hits
{
    /// <summary>Noise between two corner frequencies, dying away with time constant <paramref name="tau"/>.</summary>
    public static float[] Burst(double seconds, double lowCut, double highCut, double tau, uint seed, double attack = 0.003)
    {
        var buffer = new float[Signal.Length(seconds)];
        var noise = new Noise(seed);
        var floor = new OnePole(lowCut);
        var ceiling = new OnePole(highCut);
        var smooth = new OnePole(highCut);
        for (var i = 0; i < buffer.Length; i++)
        {
            var x = smooth.Low(ceiling.Low(floor.High(noise.Next())));
            buffer[i] = (float)(x * Math.Exp(-(double)i / Signal.Rate / tau));
        }

        Envelope.Shape(buffer, attack, release: Math.Min(0.01, seconds * 0.2));
        return buffer;
    }

    /// <summary>Noise through a band whose centre glides from one frequency to another, swelling then fading: air moving past.</summary>
    public static float[] Sweep(double seconds, double fromHz, double toHz, double q, uint seed)
    {
        var buffer = new float[Signal.Length(seconds)];
        var noise = new Noise(seed);
        var band = new BandPass(q);
        for (var i = 0; i < buffer.Length; i++)
        {
            var x = (double)i / buffer.Length;
            var centre = fromHz * Math.Pow(toHz / fromHz, x);
            var swell = Math.Pow(x, 0.7) * Math.Pow(1 - x, 1.6);
            buffer[i] = (float)(band.Next(noise.Next(), centre) * swell);
        }

        Envelope.Shape(buffer, attack: 0.005, release: 0.01);
        return buffer;
    }
}
