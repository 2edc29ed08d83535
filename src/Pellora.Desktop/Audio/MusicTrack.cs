using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pellora.Desktop.Audio;

/// <summary>A music loop streamed from a WAV image in memory; the stream loops on its own, sample-exact.</summary>
internal sealed unsafe class MusicTrack : IDisposable
{
    // The stream decodes straight from this memory while it plays, so it is unmanaged and lives as long as the stream.
    private readonly byte* wav;
    private Music music;

    private MusicTrack(byte* wav, Music music)
    {
        this.wav = wav;
        this.music = music;
    }

    public static MusicTrack? Load(short[] pcm)
    {
        var bytes = WavFile.Encode(pcm, SoundSynth.SampleRate);
        var wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(wav, bytes.Length));
        Music music;
        fixed (byte* fileType = ".wav\0"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, wav, bytes.Length);
        }

        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(wav);
            return null;
        }

        return new MusicTrack(wav, music);
    }

    public void Play(bool loop, float volume)
    {
        music.Looping = loop;
        Raylib.PlayMusicStream(music);
        Raylib.SetMusicVolume(music, volume);
    }

    public void Stop() => Raylib.StopMusicStream(music);

    public void SetVolume(float volume) => Raylib.SetMusicVolume(music, volume);

    public void Update() => Raylib.UpdateMusicStream(music);

    public void Dispose()
    {
        Raylib.UnloadMusicStream(music);
        NativeMemory.Free(wav);
    }
}
