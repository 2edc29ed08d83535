/*
 * Measures a tone's pitch in a time window by counting whole periods between its first and last
 * upward zero crossing.
 */
using Pellora.Desktop.Audio;

namespace Pellora.Desktop.Tests.Audio;

internal static class ZeroCrossings
{
    /// <summary>The pitch of a tone from the spacing of its upward zero crossings, located between samples.</summary>
    public static double Frequency(short[] pcm, double fromSeconds, double toSeconds)
    {
        var first = double.NaN;
        var last = double.NaN;
        var crossings = 0;
        var end = (int)(toSeconds * SoundSynth.SampleRate);
        for (var i = (int)(fromSeconds * SoundSynth.SampleRate) + 1; i < end; i++)
        {
            if (pcm[i - 1] < 0 && pcm[i] >= 0)
            {
                // Linear interpolation: samples -100 and 300 cross a quarter of the way from i - 1
                // to i.
                var at = i - 1 + (double)-pcm[i - 1] / (pcm[i] - pcm[i - 1]);
                first = crossings == 0 ? at : first;
                last = at;
                crossings++;
            }
        }

        // N crossings enclose N - 1 periods; fewer than two crossings give NaN.
        return (crossings - 1) * SoundSynth.SampleRate / (last - first);
    }
}
