namespace Pellora.Engine.Storage;

/// <summary>
/// The per-device key-value settings store. Writes stay in memory until <see cref="Save"/>;
/// a save is durable and atomic.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    void Save();

    /// <summary>Why the last save could not reach the disk, or null; a store in memory never fails.</summary>
    string? SaveProblem => null;
}
