namespace Pellora.Engine.Timing;

/// <summary>
/// The clocks of one world. Game time follows <see cref="timeScale"/>; unscaled time always runs.
/// Fixed steps happen every <see cref="fixedDeltaTime"/> seconds of game time, so a time scale
/// of 0 stops them too.
/// </summary>
public sealed class GameTime
{
    public const float FixedStep = 0.02f;

    /// <summary>Longest frame the loop will simulate; a stall is not replayed as a jump.</summary>
    public const float MaximumDeltaTime = 0.1f;

    public double time { get; internal set; }

    public double unscaledTime { get; internal set; }

    public double fixedTime { get; internal set; }

    /// <summary>Seconds of game time this step covers: the frame's time, or the fixed step inside FixedUpdate.</summary>
    public float deltaTime => InFixedStep ? fixedDeltaTime : frameDelta;

    public float unscaledDeltaTime { get; internal set; }

    public float fixedDeltaTime => FixedStep;

    public float timeScale { get; set; } = 1f;

    public long frameCount { get; internal set; }

    public long fixedStepCount { get; internal set; }

    internal bool InFixedStep { get; set; }

    internal float frameDelta { get; set; }

    internal double FixedAccumulator { get; set; }

    /// <summary>
    /// When a span of time that starts now is over. Frame times arrive as floats, so frames that
    /// exactly fill a span can sum to a few parts in a hundred million short of it; the deadline
    /// gives that much back, or a wait of one second at 50 frames a second would end a frame late.
    /// </summary>
    internal static double Deadline(double now, double span) => now + span - (Math.Abs(span) * 1e-6 + 1e-7);
}
