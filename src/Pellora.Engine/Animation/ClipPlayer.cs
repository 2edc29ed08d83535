using Pellora.Engine.Scene;

namespace Pellora.Engine.Animation;

/// <summary>
/// Plays named clips on its object, one at a time, on game time. Clips are applied after the
/// frame's Update, tweens and routines, so a playing clip has the last word on the properties it
/// animates. Events call methods by name on the object's components.
/// </summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<string, AnimationClip> clips = [];
    private readonly ClipPlayback playback = new();

    public bool isPlaying => playback.IsPlaying;

    /// <summary>The clip playing now, if any.</summary>
    public AnimationClip? clip => playback.Clip;

    /// <summary>Seconds into the current pass of the playing clip.</summary>
    public float time => (float)playback.Time;

    /// <summary>Adds the clip under its name, replacing a clip of the same name.</summary>
    public void AddClip(AnimationClip added) => clips[added.name] = added;

    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>Starts the named clip from its beginning, even when it is already playing.</summary>
    /// <returns>false when no clip has that name; whatever was playing goes on.</returns>
    public bool Play(string name)
    {
        if (!clips.TryGetValue(name, out var found))
        {
            return false;
        }

        playback.Start(gameObject, found, Time.frameCount);
        return true;
    }

    public bool IsPlaying(string name) => playback.Clip?.name == name;

    /// <summary>Stops where the clip is; the animated properties keep their current values.</summary>
    public void Stop() => playback.Stop();

    protected internal override void LateUpdate() => playback.Step(gameObject, Time.deltaTime, Time.frameCount);
}
