/*
 * Fixes the sample rate and rounds seconds to samples: 0.001 gives 44.
 */
namespace Pellora.Desktop.Audio.Synthesis;

internal static class Signal
{
    public const int Rate = 44100;

    public static int Length(double seconds) => (int)Math.Round(seconds * Rate);
}
