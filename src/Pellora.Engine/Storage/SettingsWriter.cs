using Microsoft.Data.Sqlite;

namespace Pellora.Engine.Storage;

/// <summary>
/// Writes a batch of changes as one transaction. The statements are prepared once and reused, because a
/// save of thousands of keys would otherwise spend most of its time compiling the same SQL again.
/// </summary>
internal sealed class SettingsWriter : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly SqliteCommand clear;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertKind;
    private readonly SqliteParameter upsertValue;
    private readonly SqliteParameter deleteKey;

    public SettingsWriter(SqliteConnection connection)
    {
        this.connection = connection;
        clear = Command("DELETE FROM settings");
        upsert = Command(
            "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsertValue = upsert.Parameters.Add("$value", SqliteType.Text);
        delete = Command("DELETE FROM settings WHERE key = $key");
        deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        clear.Prepare();
        upsert.Prepare();
        delete.Prepare();
    }

    /// <summary>Writes <paramref name="keys"/> as they now stand in <paramref name="values"/>; a key no longer there is deleted.</summary>
    public void Write(bool clearFirst, IEnumerable<string> keys, SettingsMap values)
    {
        using var transaction = connection.BeginTransaction();
        clear.Transaction = transaction;
        upsert.Transaction = transaction;
        delete.Transaction = transaction;
        if (clearFirst)
        {
            clear.ExecuteNonQuery();
        }

        foreach (var key in keys)
        {
            if (values.TryGet(key, out var value))
            {
                upsertKey.Value = key;
                upsertKind.Value = (int)value.Kind;
                upsertValue.Value = value.Encode();
                upsert.ExecuteNonQuery();
            }
            else if (!clearFirst)
            {
                deleteKey.Value = key;
                delete.ExecuteNonQuery();
            }
        }

        transaction.Commit();
    }

    /// <summary>Writes a row and deletes it again in one committed transaction: a write that changes nothing.</summary>
    public void Probe()
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        delete.Transaction = transaction;
        upsertKey.Value = deleteKey.Value = "\u0000probe";
        upsertKind.Value = (int)SettingKind.Int;
        upsertValue.Value = "0";
        upsert.ExecuteNonQuery();
        delete.ExecuteNonQuery();
        transaction.Commit();
    }

    public void Dispose()
    {
        clear.Dispose();
        upsert.Dispose();
        delete.Dispose();
    }

    private SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
