namespace Pellora.Desktop.Audio.Synthesis;

internal static class Pcm
{
    /// <summary>-3 dBFS: room for a few clips to overlap in the mixer before anything clips.</summary>
    private const double Peak = 0.70794578438413791;

    public static short[] Normalise(float[] buffer)
    {
        var loudest = 0.0;
        foreach (var sample in buffer)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }

        var scale = loudest > 0 ? Peak * short.MaxValue / loudest : 0;
        var pcm = new short[buffer.Length];
        for (var i = 0; i < buffer.Length; i++)
        {
            pcm[i] = (short)Math.Round(buffer[i] * scale);
        }

        return pcm;
    }
}
