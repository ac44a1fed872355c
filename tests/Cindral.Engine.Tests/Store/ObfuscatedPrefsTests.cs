using System.Text;
using Cindral.Engine.Logging;
using Cindral.Engine.Store;

namespace Cindral.Engine.Tests.Store;

public sealed class ObfuscatedPrefsTests
{
    private const string Secret = "test secret 7f3a";

    /// <summary>
    /// Each case holds a label for the failure message, a change made to the store under the given
    /// stored key, and the text to be read afterwards, with null for absent.
    /// </summary>
    public static TheoryData<string, Action<MemoryPrefsStore, string>, string?> ChangesUnderneath => new()
    {
        { "set through another protected layer over the same store", (store, _) => new ObfuscatedPrefs(store, Secret).SetString("gems", "7"), "7" },
        { "deleted in the plain store", (store, stored) => store.DeleteKey(stored), null },
        { "set as a number in the plain store", (store, stored) => store.SetInt(stored, 500), null },
        {
            "changed and its first sealed text put back", (store, stored) =>
            {
                // The store ends with the very text it began with, though it changed twice on the
                // way, so 500 must be read again and not 7.
                var first = store.GetString(stored);
                new ObfuscatedPrefs(store, Secret).SetString("gems", "7");
                store.SetString(stored, first);
            },
            "500"
        },
    };

    [Theory]
    [MemberData(nameof(ChangesUnderneath))]
    public void A_value_changed_in_the_store_after_it_was_read_is_read_as_the_store_holds_it(string change, Action<MemoryPrefsStore, string> write, string? expected)
    {
        var store = new MemoryPrefsStore();
        var prefs = new ObfuscatedPrefs(store, Secret);
        prefs.SetString("gems", "500");
        // The one entry in the store gives the stored key, so the test need not know how it is
        // derived.
        var stored = Assert.Single(store.Values.Keys);
        // This read gives the layer the chance to remember the value, which the reads after the
        // change must not rely on.
        Assert.True(prefs.TryGetString("gems", out _));
        var version = store.Version;

        write(store, stored);

        Assert.NotEqual(version, store.Version);
        // The second read must agree with the first, whether the layer opens the value again or
        // remembers the last answer.
        for (var read = 0; read < 2; read++)
        {
            Assert.True(prefs.TryGetText("gems", out var text) == expected is not null, change);
            Assert.Equal(expected ?? "", text.ToString());
        }
    }

    [Fact]
    public void The_store_counts_only_real_changes()
    {
        var store = new MemoryPrefsStore();
        store.SetString("plain", "a");
        var version = store.Version;
        store.SetString("plain", "a");
        store.DeleteKey("never set");
        // Setting an equal text and deleting an absent key are no changes, so the version stays
        // and what was read before remains valid.
        Assert.Equal(version, store.Version);
        store.SetString("plain", "b");
        Assert.NotEqual(version, store.Version);
    }

    /// <summary>
    /// These names match the switch in the test that uses them. A name without a case would leave
    /// the value whole, and that test would fail when the value opens.
    /// </summary>
    public static TheoryData<string> Tamperings => ["one character changed", "copied from another key", "not base64", "an integer", "written with another secret"];

    [Fact]
    public void Texts_come_back_by_key_and_go_when_deleted()
    {
        var prefs = new ObfuscatedPrefs(new MemoryPrefsStore(), Secret);
        prefs.SetString("unlocked_plane", "12");
        prefs.SetString("board", "");

        Assert.True(prefs.TryGetString("unlocked_plane", out var level));
        Assert.Equal("12", level);
        // An empty text is a value of its own: it is found and comes back empty, unlike a key that
        // was never set.
        Assert.True(prefs.TryGetString("board", out var board));
        Assert.Equal("", board);
        Assert.False(prefs.TryGetString("never set", out _));

        prefs.DeleteKey("unlocked_plane");
        Assert.False(prefs.HasKey("unlocked_plane"));
        Assert.True(prefs.HasKey("board"));
    }

    [Fact]
    public void Neither_protected_keys_nor_values_show_in_the_database_file()
    {
        using var temp = new TempFolder();
        using var store = new SqlitePrefsStore(temp.File("prefs.db"));
        var prefs = new ObfuscatedPrefs(store, Secret);
        prefs.SetString("unlocked_plane", "12345");
        prefs.SetString("saved_board", "Бомбардировщик level nine");
        // A plain key beside them shows the search would find a key or value in the clear.
        store.SetString("plain_language", "visible_value");
        store.Flush();

        // The pattern also takes in the write-ahead log beside the database, where freshly flushed
        // rows can still be.
        var files = string.Join("\n", Directory.GetFiles(temp.Path, "prefs.db*").Select(path => Encoding.UTF8.GetString(File.ReadAllBytes(path))));
        Assert.Contains("plain_language", files);
        Assert.Contains("visible_value", files);
        foreach (var secretText in new[] { "unlocked_plane", "12345", "saved_board", "Бомбардировщик", "level nine", Secret })
            Assert.DoesNotContain(secretText, files);
    }

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void A_tampered_value_reads_as_absent_and_is_logged_without_telling_it(string tampering)
    {
        var store = new MemoryPrefsStore();
        var prefs = new ObfuscatedPrefs(store, Secret);
        prefs.SetString("gems", "500");
        // Stored keys do not show which plain key they belong to, so this one is taken while it is
        // alone, and that of coins is then the other one.
        var gemsKey = Assert.Single(store.Values.Keys);
        prefs.SetString("coins", "9");
        var coinsKey = store.Values.Keys.Single(key => key != gemsKey);
        var sealedGems = store.GetString(gemsKey);
        switch (tampering)
        {
            case "one character changed":
                // The new first character differs from the old one whatever it was, and the text
                // stays valid base64, so the seal has to refuse it and not the decoding.
                store.SetString(gemsKey, (sealedGems[0] == 'A' ? "B" : "A") + sealedGems[1..]);
                break;
            case "copied from another key":
                // This text is sound and sealed with the same secret, so it is refused only if the
                // seal is bound to the key it is stored under.
                store.SetString(gemsKey, store.GetString(coinsKey));
                break;
            case "not base64":
                store.SetString(gemsKey, "500!");
                break;
            case "an integer":
                store.SetInt(gemsKey, 500);
                break;
            case "written with another secret":
                // With the old entry gone, the one written next is the only one besides coins and
                // can be picked out.
                store.DeleteKey(gemsKey);
                new ObfuscatedPrefs(store, "someone else's secret").SetString("gems", "999999");
                // Another secret hashes the key elsewhere; move its value to where ours looks.
                var foreignKey = store.Values.Keys.Single(key => key != coinsKey);
                store.SetString(gemsKey, store.GetString(foreignKey));
                break;
        }
        using var log = new CapturedLog();

        // The key still counts as present although its value cannot be opened, so HasKey does not
        // promise that a read succeeds.
        Assert.True(prefs.HasKey("gems"));
        Assert.False(prefs.TryGetString("gems", out _));
        Assert.False(prefs.TryGetString("gems", out _));

        // Two failed reads give two warnings: the failure is reported at each read, not just the
        // first.
        Assert.Equal(2, log.Lines.Count);
        foreach (var (level, message) in log.Lines)
        {
            Assert.Equal(Log.Level.Warning, level);
            foreach (var told in new[] { "500", "999999", "gems", Secret }) Assert.DoesNotContain(told, message);
        }
        // One spoilt value does not affect its neighbours.
        Assert.True(prefs.TryGetString("coins", out var coins));
        Assert.Equal("9", coins);
    }
}
