namespace Pellora.Game.analytics;

/// <summary>
/// The remote configuration service as the start-up sees it. Values are booleans, numbers
/// (<see cref="double"/>) or texts; the active value of a key is the last fetched and activated
/// one, else its registered default, else none.
/// </summary>
public interface IRemoteConfigSource
{
    /// <summary>Checks that the service can run on this device at all.</summary>
    RemoteConfigTask CheckDependencies();

    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Asks for the current values; a cache older than <paramref name="cacheExpiration"/> is not used.</summary>
    RemoteConfigTask Fetch(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values the active ones; after a failed fetch the defaults stay active.</summary>
    void Activate();

    /// <returns>the active value of the key, or null when it has none.</returns>
    object? GetValue(string key);
}
