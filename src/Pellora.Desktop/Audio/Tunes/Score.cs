using System.Globalization;
using Pellora.Desktop.Audio.Synthesis;

namespace Pellora.Desktop.Audio.Tunes;

/// <summary>A melody written as "E5:1 G5:0.5 -:2": a note name, or '-' for a rest, and its length in beats, one after another.</summary>
internal static class Score
{
    public static (List<ScoreNote> Notes, double Beats) Parse(string melody)
    {
        var notes = new List<ScoreNote>();
        var beat = 0.0;
        foreach (var token in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            if (colon < 1)
            {
                throw new FormatException($"'{token}' should be a note and a length, such as E5:1");
            }

            var beats = double.Parse(token.AsSpan(colon + 1), CultureInfo.InvariantCulture);
            var name = token[..colon];
            if (name != "-")
            {
                notes.Add(new ScoreNote(beat, Pitch.Hz(name), beats));
            }

            beat += beats;
        }

        return (notes, beat);
    }
}
