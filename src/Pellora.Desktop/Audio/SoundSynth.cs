using Pellora.Desktop.Audio.Clips;
using Pellora.Desktop.Audio.Synthesis;
using Pellora.Desktop.Audio.Tunes;

namespace Pellora.Desktop.Audio;

/// <summary>
/// Every sound the game plays, rendered from nothing as 44.1 kHz mono 16-bit PCM peaking at -3 dBFS.
/// Clips are tiny and render in milliseconds; the music loops take a moment and are meant for a background thread.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = Signal.Rate;

    private static readonly Dictionary<string, Func<float[]>> Effects = BuildEffects();

    private static readonly Dictionary<string, Func<float[]>> Loops = new()
    {
        ["music_map"] = () => LoopRenderer.Render(TuneBook.Map),
        ["music_level"] = () => LoopRenderer.Render(TuneBook.Level),
    };

    public static IReadOnlyList<string> EffectNames { get; } = [.. Effects.Keys];

    public static IReadOnlyList<string> MusicNames { get; } = [.. Loops.Keys];

    /// <summary>Renders a clip or a music loop; the loops are exactly as long as their bars and join end to start.</summary>
    public static short[] Render(string name)
    {
        if (Effects.TryGetValue(name, out var effect))
        {
            var clip = effect();
            // The last guard against a click: whatever a recipe did, a clip starts and ends at silence.
            Envelope.Shape(clip, attack: 0.001, release: 0.008);
            return Pcm.Normalise(clip);
        }

        if (Loops.TryGetValue(name, out var loop))
        {
            return Pcm.Normalise(loop());
        }

        throw new ArgumentException($"there is no sound called '{name}'", nameof(name));
    }

    private static Dictionary<string, Func<float[]>> BuildEffects()
    {
        var effects = new Dictionary<string, Func<float[]>>();
        for (var i = 0; i < 4; i++)
        {
            var variant = i;
            effects[$"drop{i + 1}"] = () => Taps.Drop(variant);
        }

        for (var i = 0; i < Chimes.ChainScale.Length; i++)
        {
            var step = i;
            effects[$"selecting{i + 1}"] = () => Chimes.Selecting(step);
        }

        effects["pop"] = Impacts.Pop;
        effects["whoosh"] = Impacts.Whoosh;
        effects["crack"] = Impacts.Crack;
        effects["thump"] = Impacts.Thump;
        effects["flower"] = Impacts.Flower;
        effects["cash"] = Chimes.Cash;
        for (var i = 0; i < 3; i++)
        {
            var star = i;
            effects[$"star{i + 1}"] = () => Chimes.Star(star);
        }

        string[] praise = ["good", "great", "excellent"];
        for (var i = 0; i < praise.Length; i++)
        {
            var level = i;
            effects[praise[i]] = () => Chimes.Praise(level);
        }

        effects["starBar"] = Chimes.StarBar;
        effects["click"] = Taps.Click;
        effects["tick"] = Taps.Tick;
        effects["complete"] = Phrases.Complete;
        effects["gameOver"] = Phrases.GameOver;
        effects["gameOverFinal"] = Phrases.GameOverFinal;
        effects["fanfare"] = Phrases.Fanfare;
        effects["swishIn"] = Cues.SwishIn;
        effects["swishOut"] = Cues.SwishOut;
        effects["alert"] = Cues.Alert;
        effects["timeOut"] = Cues.TimeOut;
        for (var i = 0; i < 3; i++)
        {
            var key = i;
            effects[$"type{i + 1}"] = () => Cues.Type(key);
        }

        effects["package"] = Blasts.Package;
        effects["colorBomb"] = Blasts.ColorBomb;
        effects["boostBomb"] = Blasts.BoostBomb;
        effects["colorReplace"] = Blasts.ColorReplace;
        effects["shovel"] = Blasts.Shovel;
        effects["ice"] = Blasts.Ice;
        effects["firework"] = Blasts.Firework;
        effects["noMatch"] = Blasts.NoMatch;
        return effects;
    }
}
