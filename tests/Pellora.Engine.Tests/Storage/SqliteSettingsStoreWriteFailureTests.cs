/*
 * Checks how the settings store behaves when its file refuses writes, and that opening it adds
 * nothing to the file. RefuseWrites stands for the failing disk, switched on and off in the middle
 * of a run. What reached the file is read through a second store opened on the same folder, since
 * the first one answers from memory.
 */
using Pellora.Engine.Storage;

namespace Pellora.Engine.Tests.Storage;

/// <summary>A disk that refuses writes (full, or the file made read-only) while the game is running.</summary>
public sealed class SqliteSettingsStoreWriteFailureTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void RefusedSavesKeepThePlayInMemoryLeaveTheFileAsItWasAndGoThroughOnceTheDiskTakesThem()
    {
        var log = new List<string>();
        using var store = new SqliteSettingsStore(folder.Path, log.Add);
        store.SetInt("Gems", 20);
        store.Save();

        store.RefuseWrites(true);
        store.SetInt("Gems", 45);
        store.DeleteKey("Gems");
        store.SetInt("Gems", 50);
        store.SetString("Note", "won level 2");
        store.Save();
        // The second refused save shows that a lasting failure is logged once, not on each try.
        store.Save();

        Assert.Contains("readonly", store.SaveProblem);
        Assert.Equal(50, store.GetInt("Gems"));
        Assert.Single(log);
        using (var meanwhile = new SqliteSettingsStore(folder.Path, line => Assert.Fail(line)))
        {
            // 20 is the value of the one save that went through; 45, the delete and 50 exist only
            // in the first store's memory.
            Assert.Equal(20, meanwhile.GetInt("Gems"));
            Assert.False(meanwhile.HasKey("Note"));
        }

        store.RefuseWrites(false);
        store.Save();

        Assert.Null(store.SaveProblem);
        // The save that goes through again adds a line of its own to the one for the failure.
        Assert.Equal(2, log.Count);
        using var after = new SqliteSettingsStore(folder.Path, line => Assert.Fail(line));
        Assert.Equal(50, after.GetInt("Gems"));
        Assert.Equal("won level 2", after.GetString("Note"));
    }

    [Fact]
    public void OpeningLeavesNoTraceOfItsWriteCheck()
    {
        using (var first = new SqliteSettingsStore(folder.Path, line => Assert.Fail(line)))
        {
            first.SetInt("Lifes", 3);
            first.Save();
        }

        using var reopened = new SqliteSettingsStore(folder.Path, line => Assert.Fail(line));

        // The whole list is compared, so a key left behind by the write check would fail here.
        Assert.Equal([new KeyValuePair<string, object>("Lifes", 3)], reopened.Entries());
    }
}
