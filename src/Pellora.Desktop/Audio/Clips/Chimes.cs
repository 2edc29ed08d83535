using Pellora.Desktop.Audio.Synthesis;

namespace Pellora.Desktop.Audio.Clips;

/// <summary>Tuned rewards: the chain scale, coins, stars and the praise words.</summary>
internal static class Chimes
{
    /// <summary>C major pentatonic from C5 over two octaves: any run of chain notes sounds consonant.</summary>
    public static readonly string[] ChainScale = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6", "G6", "A6"];

    private static readonly string[] StarNotes = ["C6", "E6", "G6"];

    private static readonly string[][] PraiseNotes = [["C5", "E5", "G5"], ["E5", "G5", "C6"], ["G5", "C6", "E6"]];

    public static float[] Selecting(int step) => Tones.Pluck(Pitch.Hz(ChainScale[step]), seconds: 0.09, brightness: 0.45, tau: 0.05);

    public static float[] Cash()
    {
        var clip = new float[Signal.Length(0.8)];
        Mix.Add(clip, Tones.Bell(Pitch.Hz("B5"), 0.45), 0, 0.8);
        Mix.Add(clip, Tones.Bell(Pitch.Hz("E6"), 0.7), 0.08, 1.0);
        return clip;
    }

    /// <summary>The first, second and third star climb a C major triad.</summary>
    public static float[] Star(int star)
    {
        var hz = Pitch.Hz(StarNotes[star]);
        var clip = new float[Signal.Length(0.9)];
        Mix.Add(clip, Tones.Bell(hz, 0.9), 0, 1.0);
        Mix.Add(clip, Tones.Pluck(hz / 2, 0.6, brightness: 0.2, tau: 0.2), 0, 0.4);
        return clip;
    }

    /// <summary>A star won on the score bar mid-level: a light two-bell twinkle, smaller than the win popup's stars.</summary>
    public static float[] StarBar()
    {
        var clip = new float[Signal.Length(0.6)];
        Mix.Add(clip, Tones.Bell(Pitch.Hz("G6"), 0.4), 0, 0.7);
        Mix.Add(clip, Tones.Bell(Pitch.Hz("C7"), 0.5), 0.07, 0.8);
        return clip;
    }

    /// <summary>Good, great, excellent: each a step higher and brighter, the last one with bells on every note.</summary>
    public static float[] Praise(int level)
    {
        var clip = new float[Signal.Length(0.75)];
        var brightness = 0.35 + 0.15 * level;
        for (var i = 0; i < 3; i++)
        {
            var hz = Pitch.Hz(PraiseNotes[level][i]);
            var at = i * 0.075;
            Mix.Add(clip, Tones.Pluck(hz, 0.4, brightness, tau: 0.12), at, 1.0);
            if (level == 2 || (level == 1 && i == 2))
            {
                Mix.Add(clip, Tones.Bell(hz * 2, 0.4), at, 0.3);
            }
        }

        return clip;
    }
}
