using Pellora.Engine.Scene;
using Pellora.Engine.Timing;

namespace Pellora.Engine.Hosting;

/// <summary>
/// Drives a world without a window: one frame per <see cref="Step()"/> with a fixed frame time,
/// so the same seed and the same input give the same game, far faster than real time.
/// </summary>
public sealed class HeadlessHost(World world, float frameTime = 1f / 60f)
{
    public World World { get; } = world;

    public float FrameTime { get; } = frameTime;

    public void Step() => World.Frame(FrameTime);

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Advances until the given seconds of unscaled time have passed.</summary>
    public void RunFor(double seconds) => RunFor(seconds, FrameTime);

    /// <summary>
    /// Advances in frames of the given length. Fixed steps stay on their grid whatever the frame
    /// length, so a caller that only waits can take longer frames and fewer of them.
    /// </summary>
    public void RunFor(double seconds, float frameTime)
    {
        var end = GameTime.Deadline(World.Time.unscaledTime, seconds);
        while (World.Time.unscaledTime < end)
        {
            World.Frame(frameTime);
        }
    }

    /// <returns>true when the condition held within the timeout (seconds of unscaled time).</returns>
    public bool RunUntil(Func<bool> condition, double timeout) => RunUntil(condition, timeout, FrameTime);

    /// <summary>As <see cref="RunUntil(Func{bool}, double)"/>, in frames of the given length.</summary>
    public bool RunUntil(Func<bool> condition, double timeout, float frameTime)
    {
        var end = GameTime.Deadline(World.Time.unscaledTime, timeout);
        while (!condition())
        {
            if (World.Time.unscaledTime >= end)
            {
                return false;
            }

            World.Frame(frameTime);
        }

        return true;
    }
}
