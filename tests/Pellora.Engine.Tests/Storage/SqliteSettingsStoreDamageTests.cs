/*
 * Checks how SqliteSettingsStore opens files it cannot fully read. SaveLevels writes a known set
 * of keys, Damage spoils the closed file, and CheckLevels counts the keys that came back while
 * verifying their values. Further tests plant single bad rows through Execute, or block the path
 * so that no store can be created. The log callback matters throughout: it either collects the
 * lines to be asserted on or fails the test at the first one.
 */
using System.Buffers.Binary;
using Microsoft.Data.Sqlite;
using Pellora.Engine.Storage;

namespace Pellora.Engine.Tests.Storage;

public sealed class SqliteSettingsStoreDamageTests : IDisposable
{
    // Two keys per level, enough pages that damage to one of them leaves others readable.
    private const int Levels = 3000;
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("cut to half its length", 1000)]
    [InlineData("cut inside its header", 0)]
    [InlineData("random bytes", 0)]
    [InlineData("a page in the middle overwritten", 5000)]
    [InlineData("its free-page list pointing at a page in use", 2 * Levels)]
    public void ADamagedFileIsKeptAsideAndOnlyItsSoundRowsCarryOver(string damage, int leastRecovered)
    {
        SaveLevels();
        Damage(damage);
        // Read after the damage and before the store opens, to prove later that the file set aside
        // is byte for byte the damaged one.
        var damagedBytes = File.ReadAllBytes(folder.Database);
        // The first name is already taken, so the store has to pick damaged-2 and leave this file
        // alone.
        File.WriteAllText(folder.File("settings.db.damaged-1"), "an earlier damaged file");
        var log = new List<string>();

        int recovered;
        using (var store = new SqliteSettingsStore(folder.Path, log.Add))
        {
            recovered = CheckLevels(store);
            store.SetInt("Gems", 5);
            store.Save();
        }

        var line = Assert.Single(log);
        Assert.Contains("damaged", line);
        Assert.Contains($"recovered {recovered} keys", line);
        Assert.Contains(folder.File("settings.db.damaged-2"), line);
        Assert.InRange(recovered, leastRecovered, 2 * Levels);
        Assert.Equal(damagedBytes, File.ReadAllBytes(folder.File("settings.db.damaged-2")));
        Assert.Equal("an earlier damaged file", File.ReadAllText(folder.File("settings.db.damaged-1")));

        using var reopened = new SqliteSettingsStore(folder.Path, log.Add);
        // Still a single line after reopening: the rebuilt file opens as a sound one, and the
        // recovery is not repeated.
        Assert.Single(log);
        Assert.Equal(recovered, CheckLevels(reopened));
        Assert.Equal(5, reopened.GetInt("Gems"));
    }

    [Theory]
    [InlineData(7L, "1")]
    [InlineData("int", "1")]
    [InlineData(0L, "abc")]
    [InlineData(0L, "")]
    [InlineData(0L, "4294967296")]
    [InlineData(0L, "1.5")]
    [InlineData(1L, "1,5")]
    [InlineData(2L, new byte[] { 0x68, 0x69 })]
    public void ARowWithAnUnknownTagOrAnUnreadableValueIsSkippedAndLogged(object tag, object value)
    {
        using (var store = new SqliteSettingsStore(folder.Path, line => Assert.Fail(line)))
        {
            store.SetInt("Gems", 20);
            store.Save();
        }

        // Written with plain SQL, since the store's own setters would not produce such a row.
        Execute("INSERT INTO settings (key, kind, value) VALUES ('Tickets', $kind, $value)", ("$kind", tag), ("$value", value));
        var log = new List<string>();

        using var reopened = new SqliteSettingsStore(folder.Path, log.Add);
        Assert.Contains("\"Tickets\"", Assert.Single(log));
        Assert.False(reopened.HasKey("Tickets"));
        Assert.Equal(20, reopened.GetInt("Gems"));
    }

    [Theory]
    [InlineData("the folder is a file")]
    [InlineData("a parent of the folder is a file")]
    [InlineData("settings.db is a folder")]
    public void AFolderThatCannotHoldTheStoreThrowsNamingThePath(string setup)
    {
        var blocker = folder.File("blocker");
        var target = setup switch
        {
            "the folder is a file" => blocker,
            "a parent of the folder is a file" => Path.Combine(blocker, "profile"),
            _ => folder.Path,
        };
        if (target == folder.Path)
        {
            Directory.CreateDirectory(folder.Database);
        }
        else
        {
            File.WriteAllText(blocker, "not a folder");
        }

        var error = Assert.ThrowsAny<IOException>(() => new SqliteSettingsStore(target, line => Assert.Fail(line)));

        Assert.Contains(target, error.Message);
        // Just one of the two paths exists in each case, so this also proves that the failed
        // constructor left nothing else behind in the folder.
        Assert.Equal(new[] { blocker, folder.Database }.Where(Path.Exists), Directory.GetFileSystemEntries(folder.Path).Order());
    }

    private void SaveLevels()
    {
        using var store = new SqliteSettingsStore(folder.Path, line => Assert.Fail(line));
        for (var level = 1; level <= Levels; level++)
        {
            // The format pads to at least three digits, giving Level.007 but Level.1000. Values
            // run from 0 to 3, so the -1 that CheckLevels passes as default cannot be mistaken for
            // a saved one.
            store.SetInt($"Level.{level:000}.StarsCount", level % 4);
            store.SetString($"Note{level}", $"level {level}");
        }

        store.Save();
    }

    private void Damage(string damage)
    {
        var bytes = File.ReadAllBytes(folder.Database);
        // The fixed seed gives the same damage on each run.
        var random = new Random(7);
        switch (damage)
        {
            case "cut to half its length":
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case "cut inside its header":
                // SQLite's header takes 100 bytes, so 60 leave it incomplete.
                bytes = bytes[..60];
                break;
            case "random bytes":
                random.NextBytes(bytes);
                break;
            case "a page in the middle overwritten":
                // Dividing and multiplying by 4096 rounds the middle down to the start of a page:
                // for 300,000 bytes, 150,000 becomes 147,456.
                random.NextBytes(bytes.AsSpan(bytes.Length / 2 / 4096 * 4096, 4096));
                break;
            default:
                // Every row still reads, but the next page the file hands out would overwrite the table's root.
                BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(32), 2);
                // SQLite keeps the first free-list page at offset 32 and the number of free pages
                // at offset 36, both big-endian.
                BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(36), 1);
                break;
        }

        File.WriteAllBytes(folder.Database, bytes);
    }

    // Every level that came back must hold exactly what was saved: a damaged file may lose keys, never alter them.
    private static int CheckLevels(SqliteSettingsStore store)
    {
        // Counts keys and not levels, so a level adds 0, 1 or 2.
        var found = 0;
        for (var level = 1; level <= Levels; level++)
        {
            if (store.HasKey($"Level.{level:000}.StarsCount"))
            {
                Assert.Equal(level % 4, store.GetInt($"Level.{level:000}.StarsCount", -1));
                found++;
            }

            if (store.HasKey($"Note{level}"))
            {
                Assert.Equal($"level {level}", store.GetString($"Note{level}", "missing"));
                found++;
            }
        }

        return found;
    }

    private void Execute(string sql, params (string Name, object Value)[] parameters)
    {
        // Without pooling, disposing the connection really closes the file, so no handle lingers
        // when the store opens it or the folder is deleted.
        using var connection = new SqliteConnection($"Data Source={folder.Database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        command.ExecuteNonQuery();
    }
}
