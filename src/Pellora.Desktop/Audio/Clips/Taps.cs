/*
 * Makes very short percussive sounds, from 0.06 to 0.12 s long. Each is a stack of quickly
 * settling pitch glides with a small noise burst for the contact, all starting at time 0 so they
 * fuse into one knock, and low-passed at the end.
 */
using Pellora.Desktop.Audio.Synthesis;

namespace Pellora.Desktop.Audio.Clips;

/// <summary>Short knocks: a dot landing, a button, a bomb's clock.</summary>
internal static class Taps
{
    // Body pitch, the ratio of its one overtone and how long it rings: a hollow plastic shell rather than a bell.
    private static readonly (double Hz, double Overtone, double Tau)[] DropBodies =
        [(430, 2.3, 0.018), (520, 2.1, 0.015), (370, 2.6, 0.022), (600, 1.9, 0.013)];

    /// <summary>
    /// The variant picks a row of DropBodies and must be 0 to 3; another value throws. It also
    /// shifts the noise seed, giving 11 to 14.
    /// </summary>
    public static float[] Drop(int variant)
    {
        var (hz, overtone, tau) = DropBodies[variant];
        var clip = new float[Signal.Length(0.12)];
        Mix.Add(clip, Tones.Glide(hz * 1.18, hz, glide: 0.008, seconds: 0.12, tau, attack: 0.003), 0, 1.0);
        // For variant 0 the overtone settles at 430 × 2.3 = 989 Hz, with half the body's tau. The
        // unnamed tau compiles only while the named arguments before it keep their positions.
        Mix.Add(clip, Tones.Glide(hz * overtone * 1.1, hz * overtone, glide: 0.006, seconds: 0.06, tau * 0.5, attack: 0.003), 0, 0.3);
        Mix.Add(clip, Hits.Burst(0.03, lowCut: 700, highCut: 3500, tau: 0.004, seed: (uint)(11 + variant)), 0, 0.35);
        OnePole.LowPass(clip, 4500);
        return clip;
    }

    public static float[] Click()
    {
        var clip = new float[Signal.Length(0.06)];
        Mix.Add(clip, Tones.Glide(1500, 1250, glide: 0.004, seconds: 0.06, tau: 0.009, attack: 0.003), 0, 1.0);
        Mix.Add(clip, Hits.Burst(0.02, lowCut: 1000, highCut: 6000, tau: 0.002, seed: 5), 0, 0.3);
        OnePole.LowPass(clip, 5000);
        return clip;
    }

    public static float[] Tick()
    {
        var clip = new float[Signal.Length(0.07)];
        Mix.Add(clip, Tones.Glide(2000, 1900, glide: 0.003, seconds: 0.07, tau: 0.010, attack: 0.004), 0, 0.8);
        Mix.Add(clip, Tones.Glide(3150, 3100, glide: 0.003, seconds: 0.04, tau: 0.006, attack: 0.004), 0, 0.4);
        Mix.Add(clip, Tones.Glide(950, 900, glide: 0.003, seconds: 0.05, tau: 0.006, attack: 0.004), 0, 0.5);
        Mix.Add(clip, Hits.Burst(0.02, lowCut: 2500, highCut: 9000, tau: 0.003, seed: 7, attack: 0.004), 0, 0.4);
        OnePole.LowPass(clip, 8000);
        return clip;
    }
}
