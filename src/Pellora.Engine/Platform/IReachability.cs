namespace Pellora.Engine.Platform;

/// <summary>Whether the device can reach the internet at all; answered at once, never waits.</summary>
public interface IReachability
{
    NetworkReachability internetReachability { get; }
}
