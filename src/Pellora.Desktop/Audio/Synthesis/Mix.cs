namespace Pellora.Desktop.Audio.Synthesis;

internal static class Mix
{
    /// <summary>Adds a voice into a clip; whatever runs past the clip's end is dropped.</summary>
    public static void Add(float[] target, float[] source, double atSeconds, double gain)
    {
        var offset = Signal.Length(atSeconds);
        var count = Math.Min(source.Length, target.Length - offset);
        for (var i = 0; i < count; i++)
        {
            target[offset + i] += (float)(source[i] * gain);
        }
    }

    /// <summary>
    /// Adds a voice into a loop; whatever runs past the loop's end carries on from its start,
    /// so a tail ringing over the last bar line is heard again under the first bar.
    /// </summary>
    public static void AddWrapped(float[] loop, float[] source, int offset, double gain)
    {
        for (var i = 0; i < source.Length; i++)
        {
            loop[(offset + i) % loop.Length] += (float)(source[i] * gain);
        }
    }
}
