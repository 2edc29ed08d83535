namespace Pellora.Game.analytics;

/// <summary>The registered defaults, the values fetched and the ones activated: the part every configuration source shares.</summary>
public abstract class RemoteConfigValues : IRemoteConfigSource
{
    private readonly Dictionary<string, object> defaults = new(StringComparer.Ordinal);
    private Dictionary<string, object> active = new(StringComparer.Ordinal);

    /// <summary>What the last successful fetch brought, until it is activated.</summary>
    protected Dictionary<string, object>? Fetched { get; set; }

    public abstract RemoteConfigTask CheckDependencies();

    public abstract RemoteConfigTask Fetch(TimeSpan cacheExpiration);

    public void SetDefaults(IReadOnlyDictionary<string, object> values)
    {
        foreach (var (key, value) in values)
        {
            defaults[key] = value;
        }
    }

    public void Activate()
    {
        if (Fetched is { } fetched)
        {
            active = fetched;
            Fetched = null;
        }
    }

    public object? GetValue(string key) => active.TryGetValue(key, out var value) ? value : defaults.GetValueOrDefault(key);
}
