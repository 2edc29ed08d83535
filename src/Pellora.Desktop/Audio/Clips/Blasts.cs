using Pellora.Desktop.Audio.Synthesis;

namespace Pellora.Desktop.Audio.Clips;

/// <summary>The big board moments beside the plain thump: each special and booster with its own colour over the low body.</summary>
internal static class Blasts
{
    /// <summary>A box bursting: a short thump with cardboard rattle and the ribbon's snap.</summary>
    public static float[] Package()
    {
        var clip = new float[Signal.Length(0.5)];
        Mix.Add(clip, Tones.Glide(180, 60, glide: 0.05, seconds: 0.45, tau: 0.12, attack: 0.003), 0, 1.0);
        Mix.Add(clip, Hits.Burst(0.18, lowCut: 400, highCut: 3500, tau: 0.04, seed: 71), 0, 0.8);
        Mix.Add(clip, Hits.Burst(0.04, lowCut: 3000, highCut: 10000, tau: 0.006, seed: 73, attack: 0.001), 0.01, 0.45);
        OnePole.LowPass(clip, 9000);
        return clip;
    }

    /// <summary>The colour bomb: a rising shimmer of all six colours' notes swallowed by a deep boom.</summary>
    public static float[] ColorBomb()
    {
        var clip = new float[Signal.Length(0.9)];
        string[] notes = ["C6", "D6", "E6", "G6", "A6", "C7"];
        for (var i = 0; i < notes.Length; i++)
        {
            Mix.Add(clip, Tones.Bell(Pitch.Hz(notes[i]), 0.3), i * 0.03, 0.22);
        }

        Mix.Add(clip, Tones.Glide(110, 38, glide: 0.08, seconds: 0.7, tau: 0.25, attack: 0.004), 0.16, 1.0);
        Mix.Add(clip, Hits.Burst(0.6, lowCut: 40, highCut: 700, tau: 0.2, seed: 79, attack: 0.005), 0.16, 1.0);
        OnePole.LowPass(clip, 10000);
        return clip;
    }

    /// <summary>The bomb booster: a fuse's fizz, then the blast.</summary>
    public static float[] BoostBomb()
    {
        var clip = new float[Signal.Length(0.9)];
        Mix.Add(clip, Hits.Burst(0.18, lowCut: 3000, highCut: 9000, tau: 0.2, seed: 83, attack: 0.01), 0, 0.3);
        Mix.Add(clip, Tones.Glide(140, 40, glide: 0.07, seconds: 0.7, tau: 0.24, attack: 0.003), 0.18, 1.0);
        Mix.Add(clip, Hits.Burst(0.7, lowCut: 30, highCut: 1200, tau: 0.22, seed: 89, attack: 0.003), 0.18, 1.1);
        OnePole.LowPass(clip, 7000);
        return clip;
    }

    /// <summary>The colours mixing: a glittering sweep that turns over and settles, no boom.</summary>
    public static float[] ColorReplace()
    {
        var clip = new float[Signal.Length(0.7)];
        Mix.Add(clip, Hits.Sweep(0.6, fromHz: 5000, toHz: 1500, q: 2.2, seed: 97), 0, 0.7);
        string[] notes = ["G6", "E6", "C6", "A5", "G5"];
        for (var i = 0; i < notes.Length; i++)
        {
            Mix.Add(clip, Tones.Bell(Pitch.Hz(notes[i]), 0.3), 0.05 + i * 0.07, 0.28);
        }

        OnePole.LowPass(clip, 11000);
        return clip;
    }

    /// <summary>A spade bites into the ground: a gritty scrape and a dull knock.</summary>
    public static float[] Shovel()
    {
        var clip = new float[Signal.Length(0.4)];
        Mix.Add(clip, Hits.Sweep(0.2, fromHz: 1800, toHz: 600, q: 0.9, seed: 101), 0, 1.0);
        Mix.Add(clip, Tones.Glide(240, 150, glide: 0.03, seconds: 0.2, tau: 0.05, attack: 0.003), 0.16, 0.8);
        Mix.Add(clip, Hits.Burst(0.2, lowCut: 200, highCut: 2500, tau: 0.05, seed: 103), 0.16, 0.6);
        OnePole.LowPass(clip, 6000);
        return clip;
    }

    /// <summary>A thin layer of ice: higher and more glassy than a block's crack, with a clear ring.</summary>
    public static float[] Ice()
    {
        var clip = new float[Signal.Length(0.3)];
        Mix.Add(clip, Hits.Burst(0.05, lowCut: 3500, highCut: 12000, tau: 0.008, seed: 107, attack: 0.003), 0, 1.0);
        Mix.Add(clip, Hits.Burst(0.02, lowCut: 4000, highCut: 12000, tau: 0.003, seed: 109, attack: 0.001), 0.025, 0.5);
        Mix.Add(clip, Tones.Bell(3520, 0.28), 0.003, 0.35);
        Mix.Add(clip, Tones.Bell(5280, 0.2), 0.01, 0.2);
        OnePole.LowPass(clip, 13000);
        return clip;
    }

    /// <summary>A firework: the rocket's short hiss, a pop in the sky and a crackle of sparks falling away.</summary>
    public static float[] Firework()
    {
        var clip = new float[Signal.Length(0.9)];
        Mix.Add(clip, Hits.Sweep(0.22, fromHz: 900, toHz: 5000, q: 2, seed: 113), 0, 0.5);
        Mix.Add(clip, Tones.Glide(300, 90, glide: 0.04, seconds: 0.3, tau: 0.08, attack: 0.002), 0.22, 0.7);
        Mix.Add(clip, Hits.Burst(0.12, lowCut: 300, highCut: 5000, tau: 0.03, seed: 127, attack: 0.002), 0.22, 0.8);
        for (var i = 0; i < 9; i++)
        {
            Mix.Add(clip, Hits.Burst(0.015, lowCut: 3000, highCut: 11000, tau: 0.003, seed: (uint)(131 + i), attack: 0.001), 0.3 + i * 0.055 + (i % 3) * 0.012, 0.5 - i * 0.04);
        }

        OnePole.LowPass(clip, 12000);
        return clip;
    }

    /// <summary>No move is left: a soft downward wobble, a shrug before the dots are shuffled.</summary>
    public static float[] NoMatch()
    {
        var clip = new float[Signal.Length(0.6)];
        Mix.Add(clip, Tones.Glide(520, 330, glide: 0.25, seconds: 0.32, tau: 0.12, attack: 0.01), 0, 0.8);
        Mix.Add(clip, Tones.Glide(440, 260, glide: 0.25, seconds: 0.36, tau: 0.14, attack: 0.01), 0.2, 0.7);
        Mix.Add(clip, Hits.Sweep(0.3, fromHz: 1200, toHz: 400, q: 1.2, seed: 137), 0.25, 0.35);
        OnePole.LowPass(clip, 5000);
        return clip;
    }
}
