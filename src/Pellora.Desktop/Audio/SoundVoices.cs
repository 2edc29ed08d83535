using Raylib_cs;

namespace Pellora.Desktop.Audio;

/// <summary>One clip loaded once, with a few aliases of it so the same clip can ring over itself.</summary>
internal sealed class SoundVoices : IDisposable
{
    private readonly Sound[] voices;
    private int next;

    private SoundVoices(Sound[] voices) => this.voices = voices;

    public static SoundVoices Load(short[] pcm, int count)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.Encode(pcm, SoundSynth.SampleRate));
        var source = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        var voices = new Sound[count];
        voices[0] = source;
        for (var i = 1; i < count; i++)
        {
            voices[i] = Raylib.LoadSoundAlias(source);
        }

        return new SoundVoices(voices);
    }

    /// <summary>Plays on a voice that has finished if there is one; otherwise the next in turn is cut short.</summary>
    public void Play(float volume)
    {
        var chosen = next;
        for (var i = 0; i < voices.Length; i++)
        {
            var candidate = (next + i) % voices.Length;
            if (!Raylib.IsSoundPlaying(voices[candidate]))
            {
                chosen = candidate;
                break;
            }
        }

        next = (chosen + 1) % voices.Length;
        Raylib.SetSoundVolume(voices[chosen], volume);
        Raylib.PlaySound(voices[chosen]);
    }

    public void Dispose()
    {
        // The aliases play the source's samples, so they go before it.
        for (var i = voices.Length - 1; i > 0; i--)
        {
            Raylib.UnloadSoundAlias(voices[i]);
        }

        Raylib.UnloadSound(voices[0]);
    }
}
