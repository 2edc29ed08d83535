namespace Pellora.Game.analytics;

/// <summary>A configuration service for tests: the dependency check and each fetch wait until the test answers them.</summary>
public sealed class ManualRemoteConfig : RemoteConfigValues
{
    public RemoteConfigTask Check { get; } = new();

    public RemoteConfigTask? Pending { get; private set; }

    public int Fetches { get; private set; }

    public override RemoteConfigTask CheckDependencies() => Check;

    public override RemoteConfigTask Fetch(TimeSpan cacheExpiration)
    {
        Fetches++;
        Pending = new RemoteConfigTask();
        return Pending;
    }

    /// <summary>Answers the fetch in flight with these values.</summary>
    public void Answer(Dictionary<string, object> values)
    {
        Fetched = new Dictionary<string, object>(values, StringComparer.Ordinal);
        Pending!.Complete(true, "Success");
    }

    public void Fail(string status) => Pending!.Complete(false, status);
}
