namespace Pellora.Engine.Animation;

/// <summary>A named set of property curves and timed events, played by a <see cref="ClipPlayer"/> or an <see cref="Animator"/>.</summary>
public sealed class AnimationClip(string name)
{
    private readonly List<ClipCurve> curves = [];
    private readonly List<ClipEvent> events = [];

    public string name { get; } = name;

    public WrapMode wrapMode { get; set; } = WrapMode.Once;

    public IReadOnlyList<ClipCurve> Curves => curves;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>The later of the last key of any curve and the last event.</summary>
    public float length
    {
        get
        {
            var end = events.Count == 0 ? 0f : events[^1].time;
            foreach (var binding in curves)
            {
                end = Math.Max(end, binding.curve.Duration);
            }

            return end;
        }
    }

    /// <summary>Drives the property of the object at the path with the curve, replacing an earlier curve for the same pair.</summary>
    public void SetCurve(string path, ClipProperty property, AnimationCurve curve)
    {
        curves.RemoveAll(c => c.path == path && c.property == property);
        curves.Add(new ClipCurve(path, property, curve));
    }

    public void AddEvent(float time, string functionName)
    {
        var index = events.Count;
        while (index > 0 && events[index - 1].time > time)
        {
            index--;
        }

        events.Insert(index, new ClipEvent(time, functionName));
    }
}
