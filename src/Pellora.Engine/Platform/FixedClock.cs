namespace Pellora.Engine.Platform;

/// <summary>A clock that shows what it is told; tests move it by hand.</summary>
public sealed class FixedClock(DateTime now) : IClock
{
    public DateTime Now { get; set; } = now;

    public void Advance(TimeSpan by) => Now += by;
}
