using Pellora.Engine.Scene;

namespace Pellora.Engine.Animation;

/// <summary>
/// A state controller driven by named triggers: each trigger that has a state plays that
/// state's clip on the object (or the clip's child paths), with the same timing and events as
/// <see cref="ClipPlayer"/>. Flags set with <see cref="SetBool"/> are kept for the states to read.
/// </summary>
public sealed class Animator : Component
{
    // The trigger history is for inspection; a dot lives a long time and pulses often, so keep only the recent ones.
    private const int TriggerHistory = 64;

    private readonly Dictionary<string, AnimationClip> states = [];
    private readonly Dictionary<string, bool> flags = [];
    private readonly List<string> triggers = [];
    private readonly ClipPlayback playback = new();

    /// <summary>Playback rate; 0 holds the current frame. Negative rates are treated as 0.</summary>
    public float speed { get; set; } = 1f;

    public string? LastTrigger { get; private set; }

    /// <summary>The most recent triggers fired, oldest first.</summary>
    public IReadOnlyList<string> Triggers => triggers;

    public bool isPlaying => playback.IsPlaying;

    public AnimationClip? CurrentClip => playback.Clip;

    /// <summary>Maps the trigger to a clip, replacing an earlier mapping.</summary>
    public void AddState(string trigger, AnimationClip clip) => states[trigger] = clip;

    /// <summary>Records the trigger and, when a state has it, plays that state's clip from its start.</summary>
    public void SetTrigger(string name)
    {
        LastTrigger = name;
        if (triggers.Count == TriggerHistory)
        {
            triggers.RemoveAt(0);
        }

        triggers.Add(name);
        if (states.TryGetValue(name, out var clip))
        {
            playback.Start(gameObject, clip, Time.frameCount);
        }
    }

    public void SetBool(string name, bool value) => flags[name] = value;

    public bool GetBool(string name) => flags.GetValueOrDefault(name);

    /// <summary>Stops the current clip where it is.</summary>
    public void StopPlayback() => playback.Stop();

    protected internal override void LateUpdate() =>
        playback.Step(gameObject, Time.deltaTime * Math.Max(0f, speed), Time.frameCount);
}
