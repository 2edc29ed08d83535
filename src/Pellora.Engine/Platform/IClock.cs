namespace Pellora.Engine.Platform;

/// <summary>The local wall clock, for things that count real days and hours (lives, daily rewards).</summary>
public interface IClock
{
    DateTime Now { get; }
}
