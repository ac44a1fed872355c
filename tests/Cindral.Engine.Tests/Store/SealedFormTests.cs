using System.Text;
using Cindral.Engine.Store;

namespace Cindral.Engine.Tests.Store;

/// <summary>
/// Protected values keep the stored form they have always had: a store saved by the game before
/// values were sealed at the flush reads the same, and what is sealed now opens the old way.
/// </summary>
public sealed class SealedFormTests
{
    private const string Secret = "test secret 7f3a";

    /// <summary>Plain key, stored key and sealed text as the game wrote them when each change was sealed into a new text, and the value sealed.</summary>
    public static TheoryData<string, string, string, string> WrittenBefore => new()
    {
        { "coins", "~SVGwkWRzSCkc3vqmb4dA6Q", "jPrT/Z/NZo68wzXH/297PK+lYdFu4NlS/KhwrP5feb8in80=", "s1234.5" },
        { "unlocked_plane", "~hDL-pcFADdTwOG0BtVxidQ", "G4/mDUbwIGt08DuoynrMdQRtPtCh/0CgjoAf80Xd1w==", "i12" },
        { "saved_board", "~A4LILJntZEyKPx0zIzRUBA", "G06YN/d8jM/TP4CPsgi0dl343y/+NdREdZQYROJ52KFceAb0QMak0LfslmxoI3lub3YxqkNR0sZNpY30RtV7k2RTyG0=", "sБомбардировщик level nine" },
    };

    [Theory]
    [MemberData(nameof(WrittenBefore))]
    public void A_value_saved_the_old_way_reads_the_same_and_is_not_written_again_unchanged(string key, string storedKey, string sealedText, string value)
    {
        using var temp = new TempFolder();
        var path = temp.File("prefs.db");
        using (var before = new SqlitePrefsStore(path))
        {
            before.SetString(storedKey, sealedText);
            before.Flush();
        }

        using var store = new SqlitePrefsStore(path);
        var prefs = new ObfuscatedPrefs(store, Secret);
        Assert.True(prefs.TryGetString(key, out var read));
        Assert.Equal(value, read);
        Assert.True(prefs.TryGetText(key, out var text));
        Assert.Equal(value, text.ToString());

        prefs.SetString(key, value);
        Assert.False(store.HasPendingChanges);
        Assert.Equal(sealedText, store.GetString(storedKey));
    }

    [Theory]
    [MemberData(nameof(WrittenBefore))]
    public void A_value_sealed_at_the_flush_opens_the_old_way_as_a_text_of_the_old_length(string key, string storedKey, string sealedText, string value)
    {
        using var temp = new TempFolder();
        var path = temp.File("prefs.db");
        using (var store = new SqlitePrefsStore(path))
        {
            var prefs = new ObfuscatedPrefs(store, Secret);
            prefs.SetString(key, "s0");
            store.Flush();
            // Changed in place after a flush: the next flush carries the new value.
            prefs.SetString(key, value.AsSpan());
            store.Flush();
        }

        var row = SqlitePrefsStore.ReadCopy(path)[storedKey];
        var written = Assert.IsType<string>(row);
        Assert.True(new StoreKey(Secret).TryOpen(storedKey, written, out var opened));
        Assert.Equal(value, opened);
        // Nonce, tag and cipher in padded base64, as before; only the random nonce makes the texts differ.
        Assert.Equal(sealedText.Length, written.Length);
        Assert.Equal(12 + 16 + Encoding.UTF8.GetByteCount(value), Convert.FromBase64String(written).Length);
    }
}
