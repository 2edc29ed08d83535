using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>The music player: clip 0 is the map's music, clip 1 the level's.</summary>
public sealed class MusicBase : Component
{
    public static MusicBase? Instance;

    public string[] musics = ["music_map", "music_level"];
    public bool loop = true;
    public int clip;

    /// <summary>The music's volume: 0 or 1, as the music switch sets it. Silent music keeps playing, so switching it on resumes it.</summary>
    public float volume
    {
        get => World.Audio.MusicOn ? 1f : 0f;
        set => World.Audio.MusicOn = value > 0f;
    }

    public void Stop() => World.Audio.StopMusic();

    public void Play(int index)
    {
        clip = index;
        World.Audio.PlayMusic(musics[index], loop);
    }

    protected override void Awake()
    {
        Instance = this;
        volume = World.Store.GetInt("Music", 1) != 0 ? 1f : 0f;
    }
}
