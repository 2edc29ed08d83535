/*
 * Copies the database and its write-ahead log from folder to afterKill while the writing store is
 * still open, then opens a second store on the copy. One test copies the log whole, the other cuts
 * it short to imitate a save that was interrupted.
 */
using Pellora.Engine.Storage;

namespace Pellora.Engine.Tests.Storage;

/// <summary>
/// A killed process leaves exactly what is in its files at that moment, so copying the files of a store
/// that is still open shows what the game would find after being killed there.
/// </summary>
public sealed class SqliteSettingsStoreCrashTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly TempFolder afterKill = new();

    public void Dispose()
    {
        folder.Dispose();
        afterKill.Dispose();
    }

    [Fact]
    public void WhatSaveReturnedIsOnDiskWhileTheStoreIsStillOpen()
    {
        // The store must stay open until the copy is made: closing the last SQLite connection
        // normally folds the log into the database and removes it.
        using var store = new SqliteSettingsStore(folder.Path, line => Assert.Fail(line));
        store.SetInt("Gems", 120);
        store.SetString("DateOfExit", "2024-05-01 10:00");
        store.Save();

        CopyFiles(walLength: null);

        using var found = new SqliteSettingsStore(afterKill.Path, line => Assert.Fail(line));
        Assert.Equal(120, found.GetInt("Gems"));
        Assert.Equal("2024-05-01 10:00", found.GetString("DateOfExit"));
    }

    [Fact]
    public void AKillInTheMiddleOfASaveLeavesThePreviousSaveWhole()
    {
        using var store = new SqliteSettingsStore(folder.Path, line => Assert.Fail(line));
        for (var level = 1; level <= 50; level++)
        {
            store.SetInt($"Score{level}", level);
        }

        store.Save();
        var walAfterFirstSave = new FileInfo(folder.Database + "-wal").Length;
        for (var level = 1; level <= 300; level++)
        {
            store.SetInt($"Score{level}", -level);
            store.SetString($"Note{level}", new string('x', 500));
        }

        store.Save();
        var walAfterSecondSave = new FileInfo(folder.Database + "-wal").Length;

        // The midpoint lies past the first save and inside the second. With logs of 20,000 and
        // 220,000 bytes the copy is cut at 120,000.
        CopyFiles(walLength: (walAfterFirstSave + walAfterSecondSave) / 2);

        var log = new List<string>();
        using var found = new SqliteSettingsStore(afterKill.Path, log.Add);
        Assert.Empty(log);
        // The second save negated these scores, so positive values can only come from the first.
        Assert.Equal(Enumerable.Range(1, 50), Enumerable.Range(1, 50).Select(level => found.GetInt($"Score{level}")));
        // Keys found only in the second save must be missing altogether; level + 50 covers Score51
        // upwards.
        Assert.DoesNotContain(Enumerable.Range(1, 300), level => found.HasKey($"Note{level}") || found.HasKey($"Score{level + 50}"));
    }

    private void CopyFiles(long? walLength)
    {
        File.Copy(folder.Database, afterKill.Database);
        File.Copy(folder.Database + "-wal", afterKill.Database + "-wal");
        if (walLength is { } length)
        {
            using var wal = File.OpenWrite(afterKill.Database + "-wal");
            wal.SetLength(length);
        }
    }
}
