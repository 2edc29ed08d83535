/*
 * Reports the reachability it was built with or last assigned.
 */
namespace Pellora.Engine.Platform;

public sealed class FixedReachability(NetworkReachability value) : IReachability
{
    public NetworkReachability internetReachability { get; set; } = value;
}
