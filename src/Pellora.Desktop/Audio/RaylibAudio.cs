using Pellora.Engine.Audio;
using Pellora.Engine.Logging;
using Raylib_cs;

namespace Pellora.Desktop.Audio;

/// <summary>
/// The desktop's sound output. The clips are rendered when it is made; the music loops render on a worker thread
/// and start as soon as they are ready, so a track asked for early simply begins a moment late.
/// Without an audio device everything is silent and nothing throws.
/// The host calls <see cref="Update"/> once a frame, on the thread that made it.
/// </summary>
public sealed class RaylibAudio : IAudio, IDisposable
{
    // Enough for a quick chain or a cascade of landing dots to ring over each other.
    private const int VoicesPerClip = 4;

    // Music and effects are both mastered to the same peak; the music sits underneath.
    private const float MusicLevel = 0.5f;

    private static readonly HashSet<string> EffectNames = [.. SoundSynth.EffectNames];
    private static readonly HashSet<string> MusicNames = [.. SoundSynth.MusicNames];

    private readonly GameLog log;
    private readonly bool device;
    private readonly Dictionary<string, SoundVoices> effects = [];
    private readonly Dictionary<string, MusicTrack> tracks = [];
    private readonly HashSet<string> reported = [];
    private Task<Dictionary<string, short[]>>? rendering;
    private string? wanted;
    private bool wantedLoop;
    private MusicTrack? playing;
    private bool musicOn = true;
    private bool disposed;

    public RaylibAudio(GameLog log)
    {
        this.log = log;
        Raylib.InitAudioDevice();
        device = Raylib.IsAudioDeviceReady();
        if (!device)
        {
            // Said in the log only: a player without a sound card hears that there is no sound.
            log.Info("no audio device: the game runs without sound");
            return;
        }

        foreach (var name in SoundSynth.EffectNames)
        {
            effects[name] = SoundVoices.Load(SoundSynth.Render(name), VoicesPerClip);
        }

        rendering = Task.Run(() => SoundSynth.MusicNames.ToDictionary(name => name, SoundSynth.Render));
    }

    public bool SoundOn { get; set; } = true;

    public bool MusicOn
    {
        get => musicOn;
        set
        {
            musicOn = value;
            playing?.SetVolume(MusicVolume);
        }
    }

    private float MusicVolume => musicOn ? MusicLevel : 0f;

    public void PlaySound(string clip, float volume = 1f)
    {
        if (Known(clip, EffectNames) && SoundOn && device && !disposed)
        {
            effects[clip].Play(Math.Clamp(volume, 0f, 1f));
        }
    }

    /// <summary>Starts a track from its beginning, even when it is the one already playing.</summary>
    public void PlayMusic(string clip, bool loop)
    {
        if (!Known(clip, MusicNames))
        {
            return;
        }

        StopMusic();
        wanted = clip;
        wantedLoop = loop;
        StartWanted();
    }

    public void StopMusic()
    {
        wanted = null;
        playing?.Stop();
        playing = null;
    }

    public void Update()
    {
        if (!device || disposed)
        {
            return;
        }

        if (rendering is { IsCompleted: true } done)
        {
            rendering = null;
            LoadTracks(done);
            StartWanted();
        }

        playing?.Update();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (!device)
        {
            return;
        }

        StopMusic();
        foreach (var voices in effects.Values)
        {
            voices.Dispose();
        }

        foreach (var track in tracks.Values)
        {
            track.Dispose();
        }

        Raylib.CloseAudioDevice();
    }

    private void LoadTracks(Task<Dictionary<string, short[]>> done)
    {
        if (!done.IsCompletedSuccessfully)
        {
            log.Error($"the music could not be rendered: {done.Exception?.GetBaseException().Message}");
            return;
        }

        foreach (var (name, pcm) in done.Result)
        {
            if (MusicTrack.Load(pcm) is { } track)
            {
                tracks[name] = track;
            }
            else
            {
                log.Error($"the audio device would not load the music '{name}'");
            }
        }
    }

    private void StartWanted()
    {
        if (wanted is not null && playing is null && !disposed && tracks.TryGetValue(wanted, out var track))
        {
            track.Play(wantedLoop, MusicVolume);
            playing = track;
        }
    }

    private bool Known(string clip, HashSet<string> names)
    {
        if (names.Contains(clip))
        {
            return true;
        }

        if (reported.Add(clip))
        {
            log.Warning($"there is no sound called '{clip}'");
        }

        return false;
    }
}
