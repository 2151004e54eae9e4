/*
 * Runs the same assertions against the in-memory store and the SQLite store, so that code written
 * for one behaves alike on the other. Kinds supplies the names, and Create turns a name into a
 * store. A SQLite store lives in the test's scratch folder and is added to _stores, which Dispose
 * closes.
 */
using Cragline.Engine.Platform;

namespace Cragline.Engine.Tests.Prefs;

/// <summary>What the game relies on from either store.</summary>
public sealed class PrefsStoreContractTests : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly RecordingLog _log = new();
    private readonly List<IDisposable> _stores = [];

    public static TheoryData<string> Kinds => ["memory", "sqlite"];

    public void Dispose()
    {
        // Stores close before the folder goes, because an open database file can block its
        // deletion on Windows.
        foreach (var store in _stores) store.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Keys_are_exact_and_each_holds_one_type(string kind)
    {
        var prefs = Create(kind);

        // A missing key reads as 0 or as empty text and does not throw.
        Assert.Equal(0, prefs.GetInt("coins"));
        Assert.Equal("", prefs.GetString("name"));

        prefs.SetInt("control", 1);
        prefs.SetInt("Control", 2);
        prefs.SetInt("Controls", 3);
        // The last write decides a key's type: "shared" ends as the number 5 and "flip" as text,
        // and the getter for the other type then gives its default.
        prefs.SetString("shared", "text");
        prefs.SetInt("shared", 5);
        prefs.SetString("flip", "before");
        prefs.SetInt("flip", 9);
        prefs.SetString("flip", "after");
        // Null text is kept as empty text, and the key still shows up in the snapshot.
        prefs.SetString("nothing", null!);

        Assert.Equal(1, prefs.GetInt("control"));
        Assert.Equal(2, prefs.GetInt("Control"));
        Assert.Equal(3, prefs.GetInt("Controls"));
        Assert.Equal(0, prefs.GetInt("CONTROL"));
        Assert.Equal(5, prefs.GetInt("shared"));
        Assert.Equal("", prefs.GetString("shared"));
        Assert.Equal("after", prefs.GetString("flip"));
        Assert.Equal(0, prefs.GetInt("flip"));

        Assert.Equal("", prefs.GetString("nothing"));
        var snapshot = prefs.Snapshot();
        // Ordinal order puts capitals first, so "Controls" comes before "control"; a culture-aware
        // sort would mix them.
        Assert.Equal(["Control", "Controls", "control", "flip", "nothing", "shared"], snapshot.Keys);
        Assert.Equal(5, Assert.IsType<int>(snapshot["shared"]));
        Assert.Equal("after", Assert.IsType<string>(snapshot["flip"]));
        Assert.True(prefs.IsDurable);
        Assert.Null(prefs.PlayerMessage);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_snapshot_is_a_copy_not_a_live_view(string kind)
    {
        var prefs = Create(kind);
        prefs.SetInt("coins", 1);

        var snapshot = prefs.Snapshot();
        prefs.SetInt("coins", 2);
        prefs.SetInt("gems", 3);

        Assert.Equal(1, snapshot["coins"]);
        Assert.False(snapshot.ContainsKey("gems"));
    }

    private IPrefsStore Create(string kind)
    {
        if (kind == "memory") return new MemoryPrefsStore();
        var store = new SqlitePrefsStore(_folder.Path, _log);
        _stores.Add(store);
        return store;
    }
}
