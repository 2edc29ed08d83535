namespace Pellora.Game.analytics;

/// <summary>A configuration service that is installed but never answers a fetch: the start values stay for the run.</summary>
public sealed class SilentRemoteConfig : RemoteConfigValues
{
    public override RemoteConfigTask CheckDependencies() => RemoteConfigTask.Done(true, "Available");

    public override RemoteConfigTask Fetch(TimeSpan cacheExpiration) => new();
}
