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

    private readonly Action<string> log;

    /// <summary>
    /// Opens or creates the store. A damaged file never stops the game: it is kept aside, what it still
    /// holds is carried over and <paramref name="log"/> says so. A folder that cannot be used, or a file
    /// that cannot be written, throws, so a game never starts on progress it could not keep.
    /// </summary>
    public SqliteSettingsStore(string folder, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        connection = SettingsDatabase.Open(folder, values, log, out var recovered);
        try
        {
            writer = new SettingsWriter(connection);
            SettingsDatabase.ProveWritable(connection, writer);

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

    /// <summary>
    /// Why the last save could not reach the disk (a full disk, a file made read-only), or null
    /// once a save has gone through.
    /// </summary>
    public string? SaveProblem { get; private set; }

    /// <summary>
    /// Returns once the changes are on the disk. When the disk refuses them, nothing of them was
    /// written, they stay pending for the next save and <see cref="SaveProblem"/> says why: the game
    /// plays on with what it holds rather than stopping on progress it could still keep later.
    /// </summary>
    public void Save()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!clearFirst && changed.Count == 0)
        {
            return;
        }

        try
        {
            writer.Write(clearFirst, changed, values);
        }
        catch (SqliteException e) when (SettingsDatabase.IsRefusedWrite(e))
        {
            if (SaveProblem is null)
            {
                log($"The settings store cannot be written ({e.Message}); the game goes on and tries again at each save.");
            }

            SaveProblem = e.Message;
            return;
        }

        if (SaveProblem is not null)
        {
            log("The settings store is written again; nothing that was waiting was lost.");
            SaveProblem = null;
        }

        clearFirst = false;
        changed.Clear();
    }

    /// <summary>
    /// Makes every save fail as on a full or read-only disk, or lets them through again: for runs
    /// that check what the game does while it cannot keep its progress.
    /// </summary>
    public void RefuseWrites(bool refuse) =>
        SettingsConnection.Execute(connection, refuse ? "PRAGMA query_only = 1" : "PRAGMA query_only = 0");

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
