namespace Pellora.Desktop.Audio.Tunes;

/// <summary>
/// A loop in 4/4. <paramref name="Chords"/> holds one chord a bar as "C4 E4 G4/C3" (the pad's notes, then the bass note);
/// <paramref name="Melody"/> is a <see cref="Score"/>; the four patterns give one bar of eighths, 'x' for a hit, '.' for none.
/// </summary>
internal sealed record Tune(int Bpm, string[] Chords, string Melody, string Bass, string Kick, string Rim, string Hat);
