using Pellora.Engine.Platform;

namespace Pellora.Desktop.Host;

/// <summary>
/// The local clock of a recorded session: its start time moved on by exactly one frame time a
/// frame, as a headless replay moves its clock, so the days and hours the game counts (lives,
/// daily rewards) come out the same when the recording is played back.
/// </summary>
internal sealed class SteadyClock(DateTime start, TimeSpan frame) : IClock
{
    /// <summary>The frames run so far; set once the world that runs them exists.</summary>
    public Func<long> Frames { get; set; } = () => 0;

    public DateTime Now => start + (frame * Frames());
}
