/*
 * Covers what SqliteSettingsStore adds to the shared contract: exact round trips of awkward
 * values, and how several instances on one file see each other's saves. Tests get their stores
 * from Open, which records them for disposal, and use Reopen or a further Open to read back from
 * disk. Any line a store logs fails the test. Execute reaches into the database behind the store's
 * back to provoke a failing save.
 */
using Microsoft.Data.Sqlite;
using Pellora.Engine.Storage;

namespace Pellora.Engine.Tests.Storage;

public sealed class SqliteSettingsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<SqliteSettingsStore> opened = [];

    public void Dispose()
    {
        // Stores are closed before the folder goes, as an open database file can block the
        // deletion on Windows.
        opened.ForEach(store => store.Dispose());
        folder.Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void IntsComeBackAfterReopen(int value)
    {
        var store = Open();
        store.SetInt("n", value);
        store.Save();

        // The default 12345 is none of the values tested, so a lost key cannot pass for a stored
        // one.
        Assert.Equal(value, Reopen(store).GetInt("n", 12345));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void FloatsComeBackBitForBitAfterReopen(float value)
    {
        var store = Open();
        store.SetFloat("f", value);
        store.Save();

        var read = Reopen(store).GetFloat("f", 12345f);
        // Comparing bits catches what comparing numbers would miss: -0f equals 0f, yet its sign
        // bit is set.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData(" ", 1)]
    [InlineData("it's \"quoted\"; DROP TABLE settings; --", 1)]
    [InlineData("$key", 1)]
    [InlineData("nul\0inside\0", 1)]
    [InlineData("line\r\nbreak\ttab", 1)]
    [InlineData("ключ 設定 🎲", 1)]
    [InlineData("Level.{0:000}.StarsCount", 1)]
    [InlineData("long", 5000)]
    public void AwkwardTextsComeBackAsKeysAndAsValues(string piece, int repeat)
    {
        // The last case gives 20,000 characters, used as the key as well as the value.
        var text = string.Concat(Enumerable.Repeat(piece, repeat));
        var store = Open();
        store.SetString(text, text);
        store.Save();

        var reopened = Reopen(store);
        Assert.True(reopened.HasKey(text));
        Assert.Equal(text, reopened.GetString(text));
    }

    [Fact]
    public void KeysThatDifferOnlyInCaseOrNormalisationStayApart()
    {
        // The third and fourth keys look the same, but one is a single code point and the other an
        // e followed by a combining accent.
        string[] keys = ["a", "A", "\u00e9", "e\u0301", "Level.007.StarsCount", "Level.7.StarsCount"];
        var store = Open();
        for (var i = 0; i < keys.Length; i++)
        {
            // Numbering starts at 1 because 0 is what a missing key would return.
            store.SetInt(keys[i], i + 1);
        }

        store.Save();

        var reopened = Reopen(store);
        Assert.Equal(Enumerable.Range(1, keys.Length), keys.Select(key => reopened.GetInt(key)));
    }

    [Fact]
    public void ChangesReachAnotherInstanceOnlyAfterSave()
    {
        var store = Open();
        store.SetInt("kept", 1);
        store.SetInt("dropped", 2);
        store.Save();

        store.SetInt("kept", 10);
        store.SetString("added", "x");
        store.DeleteKey("dropped");
        // Opened while the first store holds unsaved changes, so it must see the earlier save and
        // none of them.
        var before = Open();
        Assert.Equal(1, before.GetInt("kept"));
        Assert.Equal(2, before.GetInt("dropped"));
        Assert.False(before.HasKey("added"));

        store.Save();
        var after = Open();
        Assert.Equal(10, after.GetInt("kept"));
        Assert.False(after.HasKey("dropped"));
        Assert.Equal("x", after.GetString("added"));
    }

    [Fact]
    public void DeleteAllThenSetsLeavesExactlyTheNewKeys()
    {
        var store = Open();
        foreach (var key in new[] { "a", "b", "c" })
        {
            store.SetInt(key, 1);
        }

        store.Save();
        store.DeleteAll();
        store.SetInt("b", 7);
        store.SetInt("d", 8);
        // "d" is set and deleted between two saves and must leave no trace, while "b" must survive
        // with its new value although DeleteAll came first.
        store.DeleteKey("d");
        store.SetFloat("e", 9f);
        store.Save();

        var reopened = Reopen(store);
        Assert.Equal(["b", "e"], new[] { "a", "b", "c", "d", "e" }.Where(reopened.HasKey));
        Assert.Equal(7, reopened.GetInt("b"));
        Assert.Equal(9f, reopened.GetFloat("e"));
    }

    [Fact]
    public void SaveWritesOnlyTheKeysThisInstanceChanged()
    {
        var first = Open();
        // Opened before the first store saves, so this instance does not know the key "first". Its
        // own save must not remove that key by writing out its whole view of the settings.
        var second = Open();
        first.SetInt("first", 1);
        first.Save();
        second.SetInt("second", 2);
        second.Save();

        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("first"));
        Assert.Equal(2, reopened.GetInt("second"));
    }

    [Fact]
    public void AFailedSaveWritesNothingAndKeepsItsChangesForTheNextSave()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();
        // The trigger makes SQLite abort when the key 'refused' is inserted, so the save fails on
        // one key among several good changes.
        Execute("CREATE TRIGGER refuse BEFORE INSERT ON settings WHEN NEW.key = 'refused' BEGIN SELECT RAISE(ABORT, 'refused'); END");

        store.SetInt("a", 10);
        store.DeleteKey("b");
        store.SetInt("c", 3);
        store.SetInt("refused", 4);
        Assert.Throws<SqliteException>(store.Save);

        var untouched = Open();
        // The changes to "a", "b" and "c" must be undone along with the refused one: a save is all
        // or nothing.
        Assert.Equal((1, 2, false), (untouched.GetInt("a"), untouched.GetInt("b"), untouched.HasKey("c")));

        Execute("DROP TRIGGER refuse");
        // Nothing is set again here, so the values below can only come from changes the store kept
        // after the failure.
        store.Save();
        var saved = Open();
        Assert.Equal((10, false, 3, 4), (saved.GetInt("a"), saved.HasKey("b"), saved.GetInt("c"), saved.GetInt("refused")));
    }

    private SqliteSettingsStore Open()
    {
        var store = new SqliteSettingsStore(folder.Path, line => Assert.Fail(line));
        opened.Add(store);
        return store;
    }

    private SqliteSettingsStore Reopen(SqliteSettingsStore store)
    {
        // Does not call Save, so callers save first whatever they expect to read back.
        store.Dispose();
        return Open();
    }

    private void Execute(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={folder.Database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
