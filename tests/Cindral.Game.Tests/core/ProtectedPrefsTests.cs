/*
 * Checks that CPlayerPrefs returns what was stored in each kind, falls back to the default for
 * absent or mismatched values, and hides keys and values from the store beneath. The calls are
 * static and use the latest GameFixture, so each test makes one first.
 */
using Cindral.Game.Core;

namespace Cindral.Game.Tests.Core;

public class ProtectedPrefsTests
{
    [Theory]
    [InlineData(12345678f, 12345680f)]
    [InlineData(5000f, 5000f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(1234567f, 1234567f)]
    public void Floats_keep_seven_significant_digits(float stored, float readBack)
    {
        _ = new GameFixture();
        CPlayerPrefs.SetFloat("coin", stored);

        // Digits past the seventh are rounded away: 12,345,678 comes back as 12,345,680, while
        // 1,234,567 fits and is exact.
        Assert.Equal(readBack, CPlayerPrefs.GetFloat("coin"));
    }

    [Fact]
    public void Each_kind_reads_back_and_absent_keys_read_their_default()
    {
        _ = new GameFixture();
        CPlayerPrefs.SetInt("i", -7);
        CPlayerPrefs.SetBool("b", true);
        // Nine thousand million doesn't fit an int, and the double below has more digits than a
        // float keeps, so a narrower path would show.
        CPlayerPrefs.SetLong("l", 9_000_000_000L);
        CPlayerPrefs.SetDouble("d", 1234567890.125);
        CPlayerPrefs.SetString("s", "{\"listPlanes\":[]}");

        Assert.Equal(-7, CPlayerPrefs.GetInt("i"));
        Assert.True(CPlayerPrefs.GetBool("b"));
        Assert.Equal(9_000_000_000L, CPlayerPrefs.GetLong("l"));
        Assert.Equal(1234567890.125, CPlayerPrefs.GetDouble("d"));
        Assert.Equal("{\"listPlanes\":[]}", CPlayerPrefs.GetString("s"));
        Assert.Equal(3, CPlayerPrefs.GetInt("none", 3));
        Assert.True(CPlayerPrefs.GetBool("none", true));
        Assert.Equal(0.0, CPlayerPrefs.GetDouble("none"));
    }

    [Fact]
    public void A_bool_is_true_only_for_a_stored_one()
    {
        _ = new GameFixture();
        // The key exists, so the default of true isn't used; 2 is simply not 1 and reads as false.
        CPlayerPrefs.SetInt("flag", 2);

        Assert.False(CPlayerPrefs.GetBool("flag", true));
    }

    [Fact]
    public void A_value_of_another_kind_reads_as_the_default()
    {
        _ = new GameFixture();
        // The text would parse as 12, but its kind is string, so the int read gives its default.
        CPlayerPrefs.SetString("text", "12");

        Assert.Equal(5, CPlayerPrefs.GetInt("text", 5));
    }

    [Fact]
    public void Protected_keys_and_values_never_reach_the_store_in_the_clear()
    {
        var game = new GameFixture();
        CPlayerPrefs.SetInt("unlocked_plane", 12345);

        // Looks at the raw entries, since reading through CPlayerPrefs would decode them.
        Assert.DoesNotContain(game.Store.Values, pair => pair.Key.Contains("unlocked") || pair.Value.ToString()!.Contains("12345"));
    }
}
