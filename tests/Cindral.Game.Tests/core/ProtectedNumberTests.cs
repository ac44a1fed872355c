/*
 * Checks that CPlayerPrefs.GetFloat follows the store and never returns a number remembered from
 * an earlier read. Each test sets and reads a number, changes it or replaces the whole store, and
 * reads again. The reads pass 99 as the default, so getting 99 back means no usable number was
 * found.
 */
using Cindral.Engine.Hosting;
using Cindral.Engine.Store;
using Cindral.Game.Core;
using Cindral.Game.Tests.Battle;

namespace Cindral.Game.Tests.Core;

/// <summary>A protected number is read as it stands in the store now, however it was changed since the last read.</summary>
public sealed class ProtectedNumberTests
{
    private const string Key = "coins";

    /// <summary>
    /// A number is kept as text behind an s, so s-7.25 reads as -7.25. Text that is no number,
    /// another prefix such as i, and a deleted key all give the default.
    /// </summary>
    public static TheoryData<string, Action<ObfuscatedPrefs>, float> Changes => new()
    {
        { "set through the game", _ => CPlayerPrefs.SetFloat(Key, 42.5f), 42.5f },
        { "written as text under the key", prefs => prefs.SetString(Key, "s-7.25"), -7.25f },
        { "written as unreadable text", prefs => prefs.SetString(Key, "s7.2.5"), 99f },
        { "written as another kind", prefs => prefs.SetString(Key, "i12"), 99f },
        { "deleted", _ => CPlayerPrefs.DeleteKey(Key), 99f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_number_changed_after_it_was_read_is_read_anew(string change, Action<ObfuscatedPrefs> write, float expected)
    {
        // Built for its effect: the next line finds the store through the current host.
        _ = new GameFixture(TuningSamples.Small());
        var prefs = GameHost.Current.Services.Require<ObfuscatedPrefs>();
        CPlayerPrefs.SetFloat(Key, 1.5f);
        // This read must come before the change, or there would be no remembered number to go
        // stale.
        Assert.Equal(1.5f, CPlayerPrefs.GetFloat(Key, 99f));

        write(prefs);

        Assert.True(expected == CPlayerPrefs.GetFloat(Key, 99f), $"{change}: read {CPlayerPrefs.GetFloat(Key, 99f)}, expected {expected}");
        // Reads once more, in case the first read after the change left a wrong number behind.
        Assert.True(expected == CPlayerPrefs.GetFloat(Key, 99f), $"{change}, read twice");
    }

    [Fact]
    public void A_number_read_from_a_store_given_way_to_another_with_as_many_changes_is_read_from_the_new_one()
    {
        var game = new GameFixture(TuningSamples.Small());
        var first = GameHost.Current.Services.Require<ObfuscatedPrefs>();
        CPlayerPrefs.SetFloat(Key, 1.5f);
        Assert.Equal(1.5f, CPlayerPrefs.GetFloat(Key, 99f));
        var other = new MemoryPrefsStore();
        var second = new ObfuscatedPrefs(other, new StoreKey("another secret"));
        second.SetString(Key, "s7");
        while (other.Version < first.Version) other.SetInt("filler", (int)other.Version);
        // The filler writes bring the new store to the same version as the old one, so a reader
        // that compared versions alone would still answer 1.5. This confirms the counts really
        // match before the swap.
        Assert.Equal(first.Version, second.Version);

        GameHost.Current.Services.Register(second);

        Assert.Equal(7f, CPlayerPrefs.GetFloat(Key, 99f));
        Assert.NotNull(game);
    }
}
