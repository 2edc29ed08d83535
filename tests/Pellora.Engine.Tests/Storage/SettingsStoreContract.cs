/*
 * Runs one set of expectations against whatever store a subclass hands out through Open. A test
 * writes through ISettingsStore, passes the store to SaveAndReopen and asserts on the one it gets
 * back, so the answers come from saved data. The variable is reassigned each time because an
 * implementation may close the instance it was given.
 */
using Pellora.Engine.Storage;

namespace Pellora.Engine.Tests.Storage;

/// <summary>What every settings store must answer alike; each store runs these through its own subclass.</summary>
public abstract class SettingsStoreContract
{
    /// <summary>Saves and hands back the store as the game would find it next time.</summary>
    protected abstract ISettingsStore SaveAndReopen(ISettingsStore store);

    protected abstract ISettingsStore Open();

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("text")]
    public void AKeyAnswersOnlyReadsOfTheKindLastWrittenToIt(string kind)
    {
        var store = Open();
        // The key has already held text and an int before the last write, so a leftover of either
        // kind would show up in the reads below.
        store.SetString("k", "earlier");
        store.SetInt("k", 1);
        switch (kind)
        {
            case "int": store.SetInt("k", 42); break;
            case "float": store.SetFloat("k", 2.5f); break;
            default: store.SetString("k", "hello"); break;
        }

        store = SaveAndReopen(store);

        Assert.True(store.HasKey("k"));
        // Only the read of the matching kind gets the value. For "float", GetInt gives -7 and not
        // 2 or 3, because nothing is converted.
        Assert.Equal(kind == "int" ? 42 : -7, store.GetInt("k", -7));
        Assert.Equal(kind == "float" ? 2.5f : -7f, store.GetFloat("k", -7f));
        Assert.Equal(kind == "text" ? "hello" : "none", store.GetString("k", "none"));
    }

    [Fact]
    public void AKeyNeverWrittenReadsAsTheDefault()
    {
        var store = SaveAndReopen(Open());

        Assert.False(store.HasKey("Gems"));
        Assert.Equal(0, store.GetInt("Gems"));
        Assert.Equal(0f, store.GetFloat("Gems"));
        Assert.Equal("", store.GetString("Gems"));
        Assert.Equal(1, store.GetInt("Gems", 1));
    }

    [Fact]
    public void DeletedKeysStayDeletedAndTheStoreTakesNewWritesAfterDeleteAll()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetInt("c", 3);
        store = SaveAndReopen(store);

        store.DeleteKey("a");
        // Deleting a key that does not exist must pass without throwing.
        store.DeleteKey("never-there");
        store = SaveAndReopen(store);
        Assert.False(store.HasKey("a"));
        Assert.Equal(2, store.GetInt("b"));

        store.DeleteAll();
        store.SetString("c", "new");
        store = SaveAndReopen(store);
        Assert.False(store.HasKey("b"));
        // "c" was the int 3 before DeleteAll, so 0 here shows that the new text did not bring the
        // old number back.
        Assert.Equal(0, store.GetInt("c"));
        Assert.Equal("new", store.GetString("c"));
    }

    [Theory]
    [InlineData(0xD800)]
    [InlineData(0xDBFF)]
    [InlineData(0xDC00)]
    public void TextWithAnUnpairedSurrogateIsRefusedRatherThanStoredAltered(int surrogate)
    {
        var broken = "a" + (char)surrogate + "b";
        var store = Open();

        Assert.Throws<ArgumentException>(() => store.SetInt(broken, 1));
        Assert.Throws<ArgumentException>(() => store.SetString("k", broken));

        // A complete surrogate pair is valid text and must still be accepted, both as key and as
        // value.
        store.SetString("dice \U0001F3B2", "\U0001F3B2");
        store = SaveAndReopen(store);
        Assert.False(store.HasKey(broken));
        Assert.False(store.HasKey("k"));
        Assert.Equal("\U0001F3B2", store.GetString("dice \U0001F3B2"));
    }
}
