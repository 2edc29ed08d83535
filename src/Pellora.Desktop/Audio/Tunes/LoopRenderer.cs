using Pellora.Desktop.Audio.Synthesis;

namespace Pellora.Desktop.Audio.Tunes;

/// <summary>
/// Renders a tune into a buffer exactly a whole number of bars long. Every voice is mixed in wrapped,
/// so tails that ring over the end are heard under the start and the loop joins without a click.
/// </summary>
internal static class LoopRenderer
{
    private const int BeatsPerBar = 4;
    private const int SlotsPerBar = 8;
    private const double LeadLevel = 0.4;

    public static float[] Render(Tune tune)
    {
        if (Signal.Rate * 60 % tune.Bpm != 0)
        {
            // A fractional beat would round differently bar by bar and the loop would drift off the beat.
            throw new ArgumentException($"{tune.Bpm} BPM is not a whole number of samples a beat");
        }

        var beat = Signal.Rate * 60 / tune.Bpm;
        var loop = new float[tune.Chords.Length * BeatsPerBar * beat];
        AddChords(loop, tune, beat);
        AddMelody(loop, tune, beat);
        AddDrums(loop, tune, beat);
        return loop;
    }

    private static void AddChords(float[] loop, Tune tune, int beat)
    {
        var beatSeconds = (double)beat / Signal.Rate;
        for (var bar = 0; bar < tune.Chords.Length; bar++)
        {
            var parts = tune.Chords[bar].Split('/');
            var pad = parts[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Pitch.Hz).ToArray();
            var start = bar * BeatsPerBar * beat;
            Mix.AddWrapped(loop, Tones.Pad(pad, hold: BeatsPerBar * beatSeconds, attack: 0.5 * beatSeconds, release: 0.9), start, 0.04);

            var bass = Tones.Pluck(Pitch.Hz(parts[1].Trim()), 1.6 * beatSeconds + 0.3, brightness: 0.3, tau: 0.35);
            foreach (var slot in Slots(tune.Bass))
            {
                Mix.AddWrapped(loop, bass, start + slot * beat / 2, 0.4);
            }
        }
    }

    private static void AddMelody(float[] loop, Tune tune, int beat)
    {
        var beatSeconds = (double)beat / Signal.Rate;
        var (notes, beats) = Score.Parse(tune.Melody);
        if (Math.Abs(beats - tune.Chords.Length * BeatsPerBar) > 1e-9)
        {
            throw new ArgumentException($"the melody lasts {beats} beats but the chords {tune.Chords.Length * BeatsPerBar}");
        }

        var lead = new float[loop.Length];
        foreach (var note in notes)
        {
            var held = Math.Min(note.Beats, 2) * beatSeconds;
            var pluck = Tones.Pluck(note.Hz, held + 0.5, brightness: 0.4, tau: 0.15 + 0.3 * held);
            // Notes between the beats a little softer, so the line has a pulse.
            var onBeat = note.Beat % 1 == 0;
            Mix.AddWrapped(lead, pluck, (int)Math.Round(note.Beat * beat), onBeat ? 1.0 : 0.8);
        }

        // Two dotted-eighth echoes give the plucks a little room around them.
        Mix.AddWrapped(loop, lead, 0, LeadLevel);
        Mix.AddWrapped(loop, lead, 3 * beat / 4, LeadLevel * 0.3);
        Mix.AddWrapped(loop, lead, 3 * beat / 2, LeadLevel * 0.1);
    }

    private static void AddDrums(float[] loop, Tune tune, int beat)
    {
        var kick = Tones.Glide(95, 48, glide: 0.03, seconds: 0.35, tau: 0.12, attack: 0.004);
        var seed = 100u;
        for (var bar = 0; bar < tune.Chords.Length; bar++)
        {
            var start = bar * BeatsPerBar * beat;
            foreach (var slot in Slots(tune.Kick))
            {
                Mix.AddWrapped(loop, kick, start + slot * beat / 2, 0.35);
            }

            foreach (var slot in Slots(tune.Rim))
            {
                Mix.AddWrapped(loop, Hits.Burst(0.12, lowCut: 900, highCut: 5000, tau: 0.03, seed: seed++), start + slot * beat / 2, 0.12);
            }

            foreach (var slot in Slots(tune.Hat))
            {
                // The shaker leans on the off-beats, as a hand-played one does.
                var offBeat = slot % 2 == 1;
                Mix.AddWrapped(loop, Hits.Burst(0.06, lowCut: 6000, highCut: 12000, tau: 0.015, seed: seed++), start + slot * beat / 2, offBeat ? 0.09 : 0.06);
            }
        }
    }

    private static IEnumerable<int> Slots(string pattern)
    {
        if (pattern.Length != SlotsPerBar)
        {
            throw new ArgumentException($"'{pattern}' should have {SlotsPerBar} eighths");
        }

        return Enumerable.Range(0, SlotsPerBar).Where(slot => pattern[slot] == 'x');
    }
}
