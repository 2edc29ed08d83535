namespace Pellora.Engine.Storage;

/// <summary>Tests and headless runs: the device store's reads and writes, kept only in memory.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly SettingsMap values = new();

    /// <summary>How often the game asked for a save, so a test can tell that it did.</summary>
    public int SaveCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => values.Set(key, SettingValue.Of(value));

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => values.Set(key, SettingValue.Of(value));

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetString(string key, string value) => values.Set(key, SettingValue.Of(value));

    public bool HasKey(string key) => values.HasKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public void Save() => SaveCount++;
}
