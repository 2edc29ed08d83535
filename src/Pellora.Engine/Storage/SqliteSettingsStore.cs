using Microsoft.Data.Sqlite;

namespace Pellora.Engine.Storage;

/// <summary>
/// The settings store of a device: <c>settings.db</c> in the given folder. Reads come from memory; writes
/// change memory and are remembered, and <see cref="Save"/> writes just those changes in one transaction.
/// </summary>
public sealed partial class SqliteSettingsStore : ISettingsStore, IDisposable
{
    private readonly SettingsMap values = new();
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);
    private readonly SqliteConnection connection;
    private readonly SettingsWriter writer;
    private bool clearFirst;
    private bool disposed;

    /// <summary>
    /// Opens or creates the store. A damaged file never stops the game: it is kept aside, what it still
    /// holds is carried over and <paramref name="log"/> says so. A folder that cannot be used throws.
    /// </summary>
    public SqliteSettingsStore(string folder, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        connection = SettingsDatabase.Open(folder, values, log, out var recovered);
        try
        {
            writer = new SettingsWriter(connection);

            // The damaged file has been moved aside, so what was taken from it is written at once rather
            // than left to the game's next save.
            if (recovered)
            {
                writer.Write(clearFirst: false, values.Keys, values);
            }
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetString(string key, string value) => Set(key, SettingValue.Of(value));

    public bool HasKey(string key) => values.HasKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            changed.Add(key);
        }
    }

    public void DeleteAll()
    {
        values.Clear();
        changed.Clear();
        clearFirst = true;
    }

    /// <summary>Returns once the changes are on the disk. If it throws, nothing of them was written and they stay pending.</summary>
    public void Save()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!clearFirst && changed.Count == 0)
        {
            return;
        }

        writer.Write(clearFirst, changed, values);
        clearFirst = false;
        changed.Clear();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        writer.Dispose();
        connection.Dispose();
    }

    private void Set(string key, SettingValue value)
    {
        values.Set(key, value);
        changed.Add(key);
    }
}
