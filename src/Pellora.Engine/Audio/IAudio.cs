namespace Pellora.Engine.Audio;

/// <summary>
/// The sound output the game talks to. Clips are named; the host decides how a name sounds.
/// A host without a sound device implements this as silence, so the game never waits on audio.
/// </summary>
public interface IAudio
{
    void PlaySound(string clip, float volume = 1f);

    void PlayMusic(string clip, bool loop);

    void StopMusic();

    bool SoundOn { get; set; }

    bool MusicOn { get; set; }
}
