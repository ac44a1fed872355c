/*
 * Checks that backup order follows the order of taking, through a clock set back and through names
 * that carry only a time. Each test plays several starts through StartAndSave; a start copies the
 * store as the one before left it, then saves its own value, so the number in a backup tells which
 * start wrote it. BackupsNewestFirst gives the order, and emptying the store file shows which copy
 * a restore picks.
 */
using Cindral.Engine.Store;
using Cindral.Engine.Timing;
using static Cindral.Engine.Tests.Store.SavedGame;

namespace Cindral.Engine.Tests.Store;

/// <summary>Backups are kept in the order they were taken, whatever the clock said when they were.</summary>
public sealed class BackupOrderTests
{
    private static readonly DateTime Now = DateTime.Now;

    [Fact]
    public void Backups_taken_after_a_clock_a_day_ahead_was_set_right_are_the_newest_and_restore_an_emptied_store()
    {
        using var temp = new TempFolder();
        var clock = new ManualWallClock(Now.AddDays(1));
        // Four starts with the clock a day ahead leave copies of 1, 2 and 3; three with it right, of 4, 5 and 6.
        for (var start = 1; start <= 7; start++)
        {
            if (start == 5) clock.Set(Now);
            StartAndSave(temp.Path, "gold", start, clock);
            // The first start has no store to copy. At start 5 the copy of 4 must come first,
            // although its time is a day before that of 3.
            if (start > 1) Assert.Equal(start - 1, ReadInt(BackupsNewestFirst(temp.Path)[0], "gold"));
        }
        Assert.Equal([6, 5, 4], BackupsNewestFirst(temp.Path).Select(backup => ReadInt(backup, "gold")));

        File.WriteAllBytes(Prefs(temp.Path), []);
        using var folder = DataFolder.Open(temp.Path, clock);
        var opened = folder.OpenPrefs(Key);
        using var store = opened.Store;

        Assert.Equal(6, store.GetInt("gold"));
    }

    [Fact]
    public void A_backup_made_for_an_import_after_the_clock_was_set_back_is_there_to_be_named()
    {
        using var temp = new TempFolder();
        var ahead = new ManualWallClock(Now.AddDays(1));
        for (var start = 1; start <= 4; start++) StartAndSave(temp.Path, "gold", start, ahead);

        using var folder = DataFolder.Open(temp.Path);
        // Opening takes no copy here, so the newest backup must be the one BackUp makes.
        var opened = folder.OpenPrefs(Key, backUp: false);
        using var store = opened.Store;
        var backup = folder.BackUp(opened);

        Assert.True(File.Exists(backup));
        Assert.Equal(backup, BackupsNewestFirst(temp.Path)[0]);
        Assert.Equal(4, ReadInt(backup!, "gold"));
    }

    [Fact]
    public void Backups_named_by_their_time_alone_are_still_read_and_give_way_to_newer_ones_oldest_first()
    {
        using var temp = new TempFolder();
        for (var start = 1; start <= 4; start++) StartAndSave(temp.Path, "gold", start);
        // Renamed as earlier versions of the game named them, by the UTC time alone; the clock was a year ahead then.
        var backups = Path.Combine(temp.Path, "backups");
        // Oldest first, so the copies of 1, 2 and 3 get minutes 0, 1 and 2.
        var taken = BackupsNewestFirst(temp.Path).Reverse().ToArray();
        for (var i = 0; i < taken.Length; i++)
            File.Move(taken[i], Path.Combine(backups, $"prefs-{Now.ToUniversalTime().AddYears(1).AddMinutes(i):yyyyMMdd'T'HHmmssfffffff'Z'}.db"));

        File.WriteAllBytes(Prefs(temp.Path), []);
        using (var folder = DataFolder.Open(temp.Path))
        {
            var opened = folder.OpenPrefs(Key);
            using var store = opened.Store;
            Assert.Equal(3, store.GetInt("gold"));
            // The name carries UTC, while the restored time is expected in local time.
            Assert.Equal(Now.AddYears(1).AddMinutes(2), opened.RestoredCopyTime!.Value, TimeSpan.FromSeconds(1));
            store.SetInt("gold", 10);
            store.Flush();
        }
        StartAndSave(temp.Path, "gold", 11);
        StartAndSave(temp.Path, "gold", 12);

        // The last two starts copied 10 and 11; with three kept, 1 and 2 are gone, and 3 comes
        // last despite its time a year ahead.
        Assert.Equal([11, 10, 3], BackupsNewestFirst(temp.Path).Select(backup => ReadInt(backup, "gold")));
    }
}
