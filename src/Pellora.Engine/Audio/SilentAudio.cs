namespace Pellora.Engine.Audio;

/// <summary>Headless hosts and tests: remembers what was asked so tests can check it, plays nothing.</summary>
public sealed class SilentAudio : IAudio
{
    public List<string> Played { get; } = [];

    public string? Music { get; private set; }

    public bool SoundOn { get; set; } = true;

    public bool MusicOn { get; set; } = true;

    public void PlaySound(string clip, float volume = 1f) => Played.Add(clip);

    public void PlayMusic(string clip, bool loop) => Music = clip;

    public void StopMusic() => Music = null;
}
