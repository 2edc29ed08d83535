namespace Pellora.Desktop.Audio.Tunes;

/// <summary>
/// The two loops. Both stay on C major and its relatives so the chain scale, which is C major pentatonic,
/// never clashes with whatever bar the music is in.
/// </summary>
internal static class TuneBook
{
    private const string C = "C4 E4 G4/C3";
    private const string Am = "C4 E4 A4/A2";
    private const string F = "C4 F4 A4/F2";
    private const string G = "B3 D4 G4/G2";
    private const string Em = "B3 E4 G4/E2";
    private const string Dm = "A3 D4 F4/D3";

    /// <summary>The map: slow quarter notes, a kick on the one and little else.</summary>
    public static readonly Tune Map = new(
        Bpm: 84,
        Chords: [C, Am, F, G, C, Em, F, G, Am, Em, F, C, F, C, Dm, G],
        Melody: string.Join(' ',
            "E5:2 G5:1 A5:1", "C6:2 A5:2", "G5:1 A5:1 G5:1 E5:1", "D5:3 -:1",
            "E5:1 G5:1 C6:2", "B5:2 G5:2", "A5:1 G5:1 F5:1 E5:1", "D5:3 -:1",
            "C5:1 E5:1 A5:2", "G5:2 E5:2", "F5:1 A5:1 C6:2", "G5:3 -:1",
            "A5:2 C6:1 A5:1", "G5:2 E5:2", "F5:1 E5:1 D5:2", "B4:2 D5:1 -:1"),
        Bass: "x...x...",
        Kick: "x.......",
        Rim: "....x...",
        Hat: "..x...x.");

    /// <summary>A level: eighth-note melody over a steady kick, rim and shaker.</summary>
    public static readonly Tune Level = new(
        Bpm: 105,
        Chords: [C, G, Am, F, C, G, F, F, Am, Em, F, C, Dm, F, G, G],
        Melody: string.Join(' ',
            "E5:0.5 G5:0.5 A5:1 G5:0.5 E5:0.5 D5:1", "D5:0.5 E5:0.5 G5:1 B5:1 A5:1",
            "C6:1.5 A5:0.5 G5:1 E5:1", "F5:0.5 G5:0.5 A5:1 C6:2",
            "E5:0.5 G5:0.5 A5:1 G5:0.5 E5:0.5 C5:1", "D5:0.5 G5:0.5 B5:1 A5:0.5 G5:0.5 D5:1",
            "C5:0.5 F5:0.5 A5:1 G5:1 F5:1", "A5:3 -:1",
            "E5:0.5 A5:0.5 C6:1 B5:0.5 A5:0.5 E5:1", "G5:1 E5:0.5 G5:0.5 B5:2",
            "A5:0.5 G5:0.5 F5:1 A5:1 C6:1", "G5:2 E5:1 -:1",
            "D5:0.5 F5:0.5 A5:1 D6:1 C6:1", "A5:1 C6:0.5 A5:0.5 F5:2",
            "G5:0.5 A5:0.5 B5:1 D6:1 B5:1", "G5:2 D5:1 -:1"),
        Bass: "x...x.x.",
        Kick: "x...x...",
        Rim: "..x...x.",
        Hat: "xxxxxxxx");
}
