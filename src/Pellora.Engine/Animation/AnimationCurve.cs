namespace Pellora.Engine.Animation;

/// <summary>
/// Keys kept in time order, joined by cubic Hermite segments. Before the first key and after the
/// last the curve holds that key's value, so a finished clip rests exactly on its final keys.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> keys = [];

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var key in keys)
        {
            AddKey(key);
        }
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Time of the last key, or 0 for an empty curve.</summary>
    public float Duration => keys.Count == 0 ? 0f : keys[^1].time;

    /// <summary>Inserts the key after any key of the same time, so equal times keep the order they were added in.</summary>
    public void AddKey(Keyframe key)
    {
        var index = keys.Count;
        while (index > 0 && keys[index - 1].time > key.time)
        {
            index--;
        }

        keys.Insert(index, key);
    }

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return 0f;
        }

        var last = LastKeyAtOrBefore(time);
        if (last < 0)
        {
            return keys[0].value;
        }

        if (last == keys.Count - 1)
        {
            return keys[last].value;
        }

        var from = keys[last];
        var to = keys[last + 1];
        var span = to.time - from.time;
        var s = (time - from.time) / span;
        var s2 = s * s;
        var s3 = s2 * s;

        // The Hermite form rewritten around the start value, so a flat stretch between two equal
        // keys stays exactly on their value instead of wobbling by a rounding error.
        return from.value
            + (to.value - from.value) * (3 * s2 - 2 * s3)
            + span * ((s3 - 2 * s2 + s) * from.outTangent + (s3 - s2) * to.inTangent);
    }

    // The next key is then strictly later, so a segment never has zero length even with repeated times.
    private int LastKeyAtOrBefore(float time)
    {
        var low = 0;
        var high = keys.Count - 1;
        var found = -1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (keys[middle].time <= time)
            {
                found = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        return found;
    }
}
