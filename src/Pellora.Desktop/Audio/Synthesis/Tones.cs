namespace Pellora.Desktop.Audio.Synthesis;

/// <summary>Pitched voices, each rendered into its own buffer that starts and ends at silence.</summary>
internal static class Tones
{
    // Struck-bar modes: the inharmonic 2.76 and 5.40 partials are what make a chime sound like metal.
    private static readonly (double Ratio, double Level, double Decay)[] BellModes =
        [(1.0, 1.0, 1.0), (2.0, 0.15, 0.6), (2.76, 0.4, 0.45), (5.40, 0.18, 0.25), (8.93, 0.08, 0.15)];

    /// <summary>A plucked string: harmonics fall off by <paramref name="brightness"/> each and die faster the higher they are.</summary>
    public static float[] Pluck(double hz, double seconds, double brightness, double tau)
    {
        var buffer = new float[Signal.Length(seconds)];
        for (var k = 1; k <= 6; k++)
        {
            AddPartial(buffer, hz * k, Math.Pow(brightness, k - 1) / k, tau / (1 + 0.8 * (k - 1)));
        }

        Envelope.Shape(buffer, attack: 0.004, release: Math.Min(0.03, seconds * 0.2));
        return buffer;
    }

    public static float[] Bell(double hz, double seconds)
    {
        var buffer = new float[Signal.Length(seconds)];
        foreach (var (ratio, level, decay) in BellModes)
        {
            AddPartial(buffer, hz * ratio, level, seconds * 0.3 * decay);
        }

        Envelope.Shape(buffer, attack: 0.003, release: Math.Min(0.06, seconds * 0.2));
        return buffer;
    }

    /// <summary>A sine gliding from one pitch towards another, as drums and pops do.</summary>
    public static float[] Glide(double fromHz, double toHz, double glide, double seconds, double tau, double attack)
    {
        var buffer = new float[Signal.Length(seconds)];
        var phase = 0.0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / Signal.Rate;
            var hz = toHz + (fromHz - toHz) * Math.Exp(-t / glide);
            buffer[i] = (float)(Math.Sin(phase) * Math.Exp(-t / tau));
            phase += 2 * Math.PI * hz / Signal.Rate;
        }

        Envelope.Shape(buffer, attack, release: Math.Min(0.02, seconds * 0.2));
        return buffer;
    }

    /// <summary>
    /// A held chord. Each note is two voices a few cents apart, whose slow beating makes the pad breathe;
    /// the buffer runs <paramref name="release"/> seconds past the hold.
    /// </summary>
    public static float[] Pad(IReadOnlyList<double> chord, double hold, double attack, double release)
    {
        var buffer = new float[Signal.Length(hold + release)];
        foreach (var hz in chord)
        {
            foreach (var detune in (ReadOnlySpan<double>)[0.9975, 1.0025])
            {
                var phasor = new Phasor(hz * detune);
                for (var i = 0; i < buffer.Length; i++)
                {
                    var (sin, cos) = phasor.Next();
                    // The second and third harmonics from the fundamental's own sine and cosine: a soft, reedy edge.
                    buffer[i] += (float)(sin + 0.4 * sin * cos + 0.06 * sin * (3 - 4 * sin * sin));
                }
            }
        }

        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / Signal.Rate;
            buffer[i] *= (float)(Envelope.Ramp(t / attack) * Envelope.Ramp(1 - (t - hold) / release));
        }

        return buffer;
    }

    /// <summary>Adds a sine whose level falls away with time constant <paramref name="tau"/> seconds.</summary>
    private static void AddPartial(float[] buffer, double hz, double level, double tau)
    {
        // Up there a partial adds only a hiss-like edge, never warmth.
        if (hz >= Signal.Rate * 0.3)
        {
            return;
        }

        var phasor = new Phasor(hz);
        var fall = Math.Exp(-1.0 / (tau * Signal.Rate));
        var amplitude = level;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] += (float)(amplitude * phasor.Next().Sin);
            amplitude *= fall;
        }
    }
}
