/*
 * Turns a note name into hertz through a semitone number measured from A4.
 */
using System.Globalization;

namespace Pellora.Desktop.Audio.Synthesis;

/// <summary>Equal-tempered pitches from note names such as "C5", "F#4" or "Bb3" (A4 = 440 Hz).</summary>
internal static class Pitch
{
    /// <summary>
    /// A letter's index is its semitone above C, with spaces holding the sharps' places: E is 4, F
    /// is 5.
    /// </summary>
    private const string Letters = "C D EF G A B";

    public static double Hz(string note)
    {
        var semitone = Letters.IndexOf(note[0]);
        if (semitone < 0 || note[0] == ' ')
        {
            throw new FormatException($"'{note}' is not a note name");
        }

        var digits = 1;
        if (note[1] == '#')
        {
            semitone++;
            digits++;
        }
        else if (note[1] == 'b')
        {
            semitone--;
            digits++;
        }

        var octave = int.Parse(note.AsSpan(digits), CultureInfo.InvariantCulture);
        // C5 gives 12 * 6 + 0 = 72, three above A4's 69, so about 523.25 Hz.
        var midi = 12 * (octave + 1) + semitone;
        return 440.0 * Math.Pow(2.0, (midi - 69) / 12.0);
    }
}
