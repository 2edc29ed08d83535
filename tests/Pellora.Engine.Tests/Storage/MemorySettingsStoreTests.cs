/*
 * Runs the shared settings store contract against the in-memory store, and checks its save
 * counter.
 */
using Pellora.Engine.Storage;

namespace Pellora.Engine.Tests.Storage;

public sealed class MemorySettingsStoreTests : SettingsStoreContract
{
    [Fact]
    public void SaveCountShowsWhetherTheGameSaved()
    {
        var store = new MemorySettingsStore();
        store.SetInt("Gems", 5);
        Assert.Equal(0, store.SaveCount);

        // Saving twice with no change in between still counts as two.
        store.Save();
        store.Save();

        Assert.Equal(2, store.SaveCount);
    }

    protected override ISettingsStore Open() => new MemorySettingsStore();

    /// <summary>
    /// Memory has nothing to reopen, so the same instance comes back after the save.
    /// </summary>
    protected override ISettingsStore SaveAndReopen(ISettingsStore store)
    {
        store.Save();
        return store;
    }
}
