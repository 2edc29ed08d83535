/*
 * Runs the shared contract against SqliteSettingsStore in a temporary folder, reopening by saving,
 * disposing and building a new store there.
 */
using Pellora.Engine.Storage;

namespace Pellora.Engine.Tests.Storage;

public sealed class SqliteSettingsStoreContractTests : SettingsStoreContract, IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<SqliteSettingsStore> opened = [];

    public void Dispose()
    {
        // Stores that SaveAndReopen closed are listed too, so Dispose has to bear a second call.
        opened.ForEach(store => store.Dispose());
        folder.Dispose();
    }

    protected override ISettingsStore Open()
    {
        var store = new SqliteSettingsStore(folder.Path, line => Assert.Fail(line));
        opened.Add(store);
        return store;
    }

    protected override ISettingsStore SaveAndReopen(ISettingsStore store)
    {
        store.Save();
        ((SqliteSettingsStore)store).Dispose();
        return Open();
    }
}
