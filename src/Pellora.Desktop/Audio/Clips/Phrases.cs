/*
 * Builds the melodic phrases for a level's end, plus a short fanfare, as sample buffers. Plucked
 * notes are mixed in at stepped start times, and a quiet pad chord enters with the last of them to
 * carry the ending. A low-pass over the finished mix sets the mood: 9000 Hz for the bright
 * phrases, 6000 and 5000 Hz for the sad ones.
 */
using Pellora.Desktop.Audio.Synthesis;

namespace Pellora.Desktop.Audio.Clips;

/// <summary>The two end-of-level phrases.</summary>
internal static class Phrases
{
    public static float[] Complete()
    {
        var clip = new float[Signal.Length(1.9)];
        string[] run = ["C5", "E5", "G5"];
        for (var i = 0; i < run.Length; i++)
        {
            Mix.Add(clip, Tones.Pluck(Pitch.Hz(run[i]), 0.35, brightness: 0.55, tau: 0.1), i * 0.11, 0.9);
        }

        // This is the run's next beat, 3 × 0.11 s. Changing the run's length or step means
        // changing this too, or the landing falls off the rhythm.
        var landing = 0.33;
        Mix.Add(clip, Tones.Pluck(Pitch.Hz("C6"), 1.2, brightness: 0.55, tau: 0.35), landing, 1.0);
        Mix.Add(clip, Tones.Bell(Pitch.Hz("C6"), 1.2), landing, 0.35);
        Mix.Add(clip, Tones.Pluck(Pitch.Hz("C3"), 1.2, brightness: 0.3, tau: 0.4), landing, 0.6);
        Mix.Add(clip, Tones.Pad([Pitch.Hz("C4"), Pitch.Hz("E4"), Pitch.Hz("G4")], hold: 0.6, attack: 0.08, release: 0.9), landing, 0.12);
        OnePole.LowPass(clip, 9000);
        return clip;
    }

    /// <summary>A slow fall onto A, the relative minor: sorry rather than harsh.</summary>
    public static float[] GameOver()
    {
        var clip = new float[Signal.Length(2.3)];
        string[] fall = ["E5", "D5", "C5", "A4"];
        for (var i = 0; i < fall.Length; i++)
        {
            // The last note is held for 1.4 s instead of 0.5 s and decays more slowly. Starting at
            // 0.84 s, it ends at 2.24 s, just inside the 2.3 s clip.
            var last = i == fall.Length - 1;
            Mix.Add(clip, Tones.Pluck(Pitch.Hz(fall[i]), last ? 1.4 : 0.5, brightness: 0.3, tau: last ? 0.5 : 0.22), i * 0.28, 1.0);
        }

        // The A minor chord enters at 3 × 0.28 = 0.84 s, with the final A4, and must move if the
        // step or note count changes.
        Mix.Add(clip, Tones.Pad([Pitch.Hz("A3"), Pitch.Hz("C4"), Pitch.Hz("E4")], hold: 0.7, attack: 0.3, release: 0.9), 0.84, 0.1);
        OnePole.LowPass(clip, 6000);
        return clip;
    }

    /// <summary>The last word after the pay-to-continue offer is turned down: the fall's final notes, lower and slower, on a minor chord.</summary>
    public static float[] GameOverFinal()
    {
        var clip = new float[Signal.Length(2.0)];
        Mix.Add(clip, Tones.Pluck(Pitch.Hz("C5"), 0.6, brightness: 0.25, tau: 0.25), 0, 0.9);
        Mix.Add(clip, Tones.Pluck(Pitch.Hz("A4"), 0.6, brightness: 0.25, tau: 0.25), 0.3, 0.9);
        // Starts at 0.6 s and lasts 1.4 s, filling the 2.0 s buffer exactly, so a longer note
        // needs a longer clip.
        Mix.Add(clip, Tones.Pluck(Pitch.Hz("E4"), 1.4, brightness: 0.25, tau: 0.5), 0.6, 1.0);
        Mix.Add(clip, Tones.Pad([Pitch.Hz("A2"), Pitch.Hz("E3"), Pitch.Hz("C4")], hold: 0.5, attack: 0.3, release: 0.8), 0.6, 0.12);
        OnePole.LowPass(clip, 5000);
        return clip;
    }

    /// <summary>A short bright fanfare: two quick notes up to a held G with a bell on top.</summary>
    public static float[] Fanfare()
    {
        var clip = new float[Signal.Length(1.2)];
        Mix.Add(clip, Tones.Pluck(Pitch.Hz("G4"), 0.2, brightness: 0.6, tau: 0.08), 0, 0.8);
        Mix.Add(clip, Tones.Pluck(Pitch.Hz("C5"), 0.2, brightness: 0.6, tau: 0.08), 0.1, 0.85);
        Mix.Add(clip, Tones.Pluck(Pitch.Hz("G5"), 0.9, brightness: 0.6, tau: 0.3), 0.2, 1.0);
        // The bell sits an octave above the held G5 and starts with it.
        Mix.Add(clip, Tones.Bell(Pitch.Hz("G6"), 0.8), 0.2, 0.3);
        Mix.Add(clip, Tones.Pad([Pitch.Hz("C4"), Pitch.Hz("G4"), Pitch.Hz("E5")], hold: 0.3, attack: 0.05, release: 0.6), 0.2, 0.1);
        OnePole.LowPass(clip, 9000);
        return clip;
    }
}
