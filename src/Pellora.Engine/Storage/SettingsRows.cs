using Microsoft.Data.Sqlite;

namespace Pellora.Engine.Storage;

/// <summary>Reads rows of the settings file into memory, keeping only rows whose tag and value make sense.</summary>
internal static class SettingsRows
{
    public static void Load(SqliteConnection connection, SettingsMap values, Action<string> log) =>
        Read(connection, "SELECT key, kind, value FROM settings", values, log, stopAtKnownKey: false);

    /// <summary>Takes what can still be read from a damaged file; returns without throwing however bad it is.</summary>
    public static void Salvage(string path, SettingsMap values, Action<string> log)
    {
        try
        {
            using var connection = SettingsConnection.Open(path, SqliteOpenMode.ReadOnly);

            // A file cut short no longer matches the page count in its header and would be refused whole;
            // this lets the reader at the pages that are still there. The connection is read-only.
            SettingsConnection.Execute(connection, "PRAGMA writable_schema = ON");
            TryRead(connection, "SELECT key, kind, value FROM settings ORDER BY key", values, log, stopAtKnownKey: false);

            // A scan stops at the first bad page; coming from the other end picks up the rows behind it,
            // until it reaches the rows the first scan already has.
            TryRead(connection, "SELECT key, kind, value FROM settings ORDER BY key DESC", values, log, stopAtKnownKey: true);
        }
        catch (SqliteException)
        {
            // Not even the schema could be read: nothing is left to take.
        }
    }

    private static void TryRead(SqliteConnection connection, string sql, SettingsMap values, Action<string> log, bool stopAtKnownKey)
    {
        try
        {
            Read(connection, sql, values, log, stopAtKnownKey);
        }
        catch (SqliteException)
        {
            // The scan met a damaged page; the rows before it are kept.
        }
    }

    private static void Read(SqliteConnection connection, string sql, SettingsMap values, Action<string> log, bool stopAtKnownKey)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key)
            {
                log("Settings store skipped a row that has no text key.");
                continue;
            }

            if (stopAtKnownKey && values.HasKey(key))
            {
                return;
            }

            if (SettingValue.TryDecode(reader.GetValue(1), reader.GetValue(2), out var value, out var problem))
            {
                values.Set(key, value);
            }
            else
            {
                log($"Settings store skipped the key \"{key}\": {problem}.");
            }
        }
    }
}
