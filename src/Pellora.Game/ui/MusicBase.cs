using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>The music player: clip 0 is the map's music, clip 1 the level's.</summary>
public sealed class MusicBase : Component
{
    public static MusicBase? Instance;

    public string[] musics = ["music_map", "music_level"];
    public bool loop = true;
    public int clip;

    public void Stop() => World.Audio.StopMusic();

    public void Play(int index)
    {
        clip = index;
        if (World.Store.GetInt("Music", 1) != 0)
        {
            World.Audio.PlayMusic(musics[index], loop);
        }
    }

    protected override void Awake() => Instance = this;
}
