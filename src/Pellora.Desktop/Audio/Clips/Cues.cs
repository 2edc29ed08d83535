using Pellora.Desktop.Audio.Synthesis;

namespace Pellora.Desktop.Audio.Clips;

/// <summary>The interface's own voices: popups coming and going, the warnings of a running-out level, the typewriter.</summary>
internal static class Cues
{
    /// <summary>A soft breath of air rising: lower and gentler than a sweep on the board, so a popup never sounds like a move.</summary>
    public static float[] SwishIn()
    {
        var clip = new float[Signal.Length(0.26)];
        Mix.Add(clip, Hits.Sweep(0.26, fromHz: 350, toHz: 2600, q: 1.1, seed: 53), 0, 1.0);
        Mix.Add(clip, Tones.Glide(420, 640, glide: 0.18, seconds: 0.22, tau: 0.08, attack: 0.03), 0.02, 0.12);
        OnePole.LowPass(clip, 6000);
        return clip;
    }

    /// <summary>The same air falling away as the popup leaves.</summary>
    public static float[] SwishOut()
    {
        var clip = new float[Signal.Length(0.22)];
        Mix.Add(clip, Hits.Sweep(0.22, fromHz: 2200, toHz: 300, q: 1.1, seed: 59), 0, 1.0);
        OnePole.LowPass(clip, 5000);
        return clip;
    }

    /// <summary>Two quick high notes, a falling fourth: few moves are left.</summary>
    public static float[] Alert()
    {
        var clip = new float[Signal.Length(0.42)];
        Mix.Add(clip, Tones.Pluck(Pitch.Hz("A5"), 0.18, brightness: 0.5, tau: 0.07), 0, 1.0);
        Mix.Add(clip, Tones.Pluck(Pitch.Hz("E5"), 0.26, brightness: 0.5, tau: 0.1), 0.13, 0.9);
        OnePole.LowPass(clip, 7000);
        return clip;
    }

    /// <summary>A clock's tick-tock, hurried: the seconds are running out.</summary>
    public static float[] TimeOut()
    {
        var clip = new float[Signal.Length(0.5)];
        (double At, double Hz)[] strokes = [(0, 2200), (0.12, 1650), (0.24, 2200), (0.36, 1650)];
        foreach (var (at, hz) in strokes)
        {
            Mix.Add(clip, Tones.Glide(hz, hz * 0.96, glide: 0.004, seconds: 0.06, tau: 0.01, attack: 0.004), at, 0.8);
            Mix.Add(clip, Hits.Burst(0.02, lowCut: 2000, highCut: 8000, tau: 0.003, seed: 61, attack: 0.004), at, 0.35);
        }

        OnePole.LowPass(clip, 8000);
        return clip;
    }

    // A typewriter's keys differ a little each: three bodies, each a short knock with its own pitch.
    private static readonly double[] KeyBodies = [900, 1100, 780];

    public static float[] Type(int variant)
    {
        var clip = new float[Signal.Length(0.05)];
        var hz = KeyBodies[variant];
        Mix.Add(clip, Tones.Glide(hz * 1.2, hz, glide: 0.003, seconds: 0.05, tau: 0.006, attack: 0.004), 0, 0.5);
        Mix.Add(clip, Hits.Burst(0.03, lowCut: 1500, highCut: 7000, tau: 0.004, seed: (uint)(67 + variant), attack: 0.004), 0, 0.8);
        OnePole.LowPass(clip, 7000);
        return clip;
    }
}
