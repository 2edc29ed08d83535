/*
 * Synthesises the board's sound effects as sample buffers. Each method sizes a buffer from a
 * length in seconds, mixes in glides, noise bursts, sweeps or bells at a start time and gain, then
 * low-passes the sum and returns it. The filter comes last so that it shapes the whole mix; a
 * layer added after it would keep its full treble.
 */
using Pellora.Desktop.Audio.Synthesis;

namespace Pellora.Desktop.Audio.Clips;

/// <summary>What the board does: clears, sweeps, breaking blocks, bombs and flowers.</summary>
internal static class Impacts
{
    // High pentatonic sparkles for the flower, in the order they ring.
    private static readonly string[] Sparkles = ["E7", "A6", "D7", "G7", "C7", "A7", "E7"];

    /// <summary>A bubble: the pitch jumps up as it bursts.</summary>
    public static float[] Pop()
    {
        var clip = new float[Signal.Length(0.15)];
        Mix.Add(clip, Tones.Glide(380, 980, glide: 0.02, seconds: 0.15, tau: 0.035, attack: 0.003), 0, 1.0);
        // Both ends are double the main glide's, so this layer stays an octave above it while the
        // pitch jumps. It is shorter and much quieter.
        Mix.Add(clip, Tones.Glide(760, 1960, glide: 0.02, seconds: 0.08, tau: 0.015, attack: 0.003), 0, 0.15);
        Mix.Add(clip, Hits.Burst(0.03, lowCut: 300, highCut: 2000, tau: 0.006, seed: 3), 0, 0.25);
        OnePole.LowPass(clip, 5000);
        return clip;
    }

    public static float[] Whoosh()
    {
        var clip = new float[Signal.Length(0.42)];
        Mix.Add(clip, Hits.Sweep(0.42, fromHz: 500, toHz: 7000, q: 1.4, seed: 17), 0, 1.0);
        // The brighter sweep enters 0.04 s late and ends at 0.40 s, inside the 0.42 s clip.
        Mix.Add(clip, Hits.Sweep(0.36, fromHz: 2500, toHz: 11000, q: 2.5, seed: 19), 0.04, 0.35);
        OnePole.LowPass(clip, 12000);
        return clip;
    }

    /// <summary>Ice giving way: a sharp split, a few smaller cracks after it and a short glassy ring.</summary>
    public static float[] Crack()
    {
        var clip = new float[Signal.Length(0.24)];
        Mix.Add(clip, Hits.Burst(0.08, lowCut: 1800, highCut: 9000, tau: 0.012, seed: 23), 0, 1.0);
        (double At, double Gain)[] splinters = [(0.009, 0.6), (0.021, 0.45), (0.038, 0.35), (0.060, 0.22)];
        for (var i = 0; i < splinters.Length; i++)
        {
            // Splinters get their own seeds, 29 to 32, and fade from 0.6 to 0.22. The last ends at
            // 0.08 s, together with the main burst.
            Mix.Add(clip, Hits.Burst(0.02, lowCut: 2500, highCut: 10000, tau: 0.003, seed: (uint)(29 + i), attack: 0.001), splinters[i].At, splinters[i].Gain);
        }

        Mix.Add(clip, Tones.Glide(2950, 2900, glide: 0.01, seconds: 0.2, tau: 0.025, attack: 0.003), 0, 0.3);
        Mix.Add(clip, Tones.Glide(4350, 4300, glide: 0.01, seconds: 0.15, tau: 0.015, attack: 0.003), 0, 0.18);
        OnePole.LowPass(clip, 11000);
        return clip;
    }

    /// <summary>
    /// A glide dropping from 130 to 42 Hz in 0.06 s gives the blow, a short noise burst its edge,
    /// and a longer, lower one the rumble behind it.
    /// </summary>
    public static float[] Thump()
    {
        var clip = new float[Signal.Length(0.7)];
        Mix.Add(clip, Tones.Glide(130, 42, glide: 0.06, seconds: 0.7, tau: 0.22, attack: 0.004), 0, 1.0);
        Mix.Add(clip, Hits.Burst(0.3, lowCut: 60, highCut: 900, tau: 0.08, seed: 37, attack: 0.004), 0, 0.9);
        Mix.Add(clip, Hits.Burst(0.7, lowCut: 30, highCut: 250, tau: 0.25, seed: 41, attack: 0.01), 0, 1.2);
        OnePole.LowPass(clip, 3000);
        return clip;
    }

    public static float[] Flower()
    {
        var clip = new float[Signal.Length(0.75)];
        Mix.Add(clip, Hits.Sweep(0.5, fromHz: 3000, toHz: 9000, q: 1.8, seed: 43), 0, 0.8);
        for (var i = 0; i < Sparkles.Length; i++)
        {
            // Seven bells start from 0.04 to 0.40 s, with gain falling from 0.3 to 0.15. The last
            // ends at 0.65 s; a ninth would run past the 0.75 s clip.
            Mix.Add(clip, Tones.Bell(Pitch.Hz(Sparkles[i]), 0.25), 0.04 + i * 0.06, 0.3 - i * 0.025);
        }

        OnePole.LowPass(clip, 12000);
        return clip;
    }
}
