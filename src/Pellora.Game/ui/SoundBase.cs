using System.Collections;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>The sound bank: named clips, played unless the player turned sound off.</summary>
public sealed partial class SoundBase : Component
{
    public static SoundBase? Instance;

    public string[] drop = ["drop1", "drop2", "drop3", "drop4"];
    public string[] gameOver = ["gameOver", "gameOverFinal"];
    public string[] complete = ["fanfare", "complete"];
    public string[] selecting = Enumerable.Range(1, 10).Select(i => "selecting" + i).ToArray();
    public string click = "click";
    public string sfxGood = "good";
    public string sfxGreat = "great";
    public string sfxExcellent = "excellent";
    public string getStarIngr = "starBar";
    public string bombTick = "tick";
    public string cash = "cash";
    public string alert = "alert";
    public string timeOut = "timeOut";
    public string noMatch = "noMatch";
    public string destroy = "pop";
    public string strippedExplosion = "whoosh";
    public string destroyPackage = "package";
    public string explosion = "thump";
    public string colorBombExpl = "colorBomb";
    public string appearStipedColorBomb = "flower";
    public string block_destroy = "crack";
    public string iceCrack = "ice";

    /// <summary>Clips started in the last 0.2 s by <see cref="PlayLimitSound"/>.</summary>
    public List<string> clipsPlaying = [];

    /// <summary>The effects' volume: 0 or 1, as the sound switch sets it.</summary>
    public float volume
    {
        get => World.Audio.SoundOn ? 1f : 0f;
        set => World.Audio.SoundOn = value > 0f;
    }

    public void PlayOneShot(string clip)
    {
        if (World.Store.GetInt("Sound", 1) != 0)
        {
            World.Audio.PlaySound(clip);
        }
    }

    public void PlayRandom(string[] clips)
    {
        if (clips.Length > 0)
        {
            PlayOneShot(clips[World.Random.Range(0, clips.Length)]);
        }
    }

    /// <summary>Plays the clip unless it already started moments ago: a sweep or a big clear asks for it many times in one frame.</summary>
    public void PlayLimitSound(string clip)
    {
        if (clipsPlaying.Contains(clip))
        {
            return;
        }

        clipsPlaying.Add(clip);
        PlayOneShot(clip);
        StartCoroutine(Release(clip));
    }

    protected override void Awake() => Instance = this;

    private IEnumerator Release(string clip)
    {
        yield return Wait.Seconds(0.2);
        clipsPlaying.Remove(clip);
    }
}
