/*
 * Saves a store twice, damages it, and checks that the read falls back to a backup and leaves the
 * folder's snapshot as it was.
 */
using Cindral.Engine.Store;
using static Cindral.Engine.Tests.Store.SavedGame;

namespace Cindral.Engine.Tests.Store;

public sealed class UnwritableFolderTests
{
    [Fact]
    public void A_damaged_store_that_cannot_be_mended_there_is_read_from_its_newest_good_backup_and_nothing_written()
    {
        using var temp = new TempFolder();
        StartAndSave(temp.Path, "gold", 1);
        StartAndSave(temp.Path, "gold", 2);
        File.WriteAllText(Prefs(temp.Path), "not a database");
        var before = Snapshot(temp.Path);

        var values = UnwritableFolder.Read(temp.Path, new StoreKey(Key), out var notice);

        // The second save, 2, is lost with the damaged file; the newest backup still holds the
        // first.
        Assert.Equal(1, values["gold"]);
        Assert.Contains(BackupsNewestFirst(temp.Path)[0], notice);
        Assert.Equal(before, Snapshot(temp.Path));
    }
}
