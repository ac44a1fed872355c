using System.Globalization;
using Cindral.Engine.Store;

namespace Cindral.Engine.Tests.Store;

/// <summary>A game killed at any moment comes back with exactly the progress of its last save.</summary>
public sealed class StoreDurabilityTests
{
    [Fact]
    public void Killed_after_two_saves_keeps_both_and_nothing_after()
    {
        using var temp = new TempFolder();
        using (var child = StoreChild.Start(temp.Path, "steps"))
        {
            Assert.Equal("flushed", child.StandardOutput.ReadLine());
            // While it runs, the folder is its own, across processes too.
            Assert.Throws<DataFolderInUseException>(() => DataFolder.Open(temp.Path));
            StoreChild.KillNow(child);
        }

        // The lock died with the process.
        using var folder = DataFolder.Open(temp.Path);
        var opened = folder.OpenPrefs(StoreChild.Key);
        using var store = opened.Store;
        Assert.Null(opened.RecoveryNotice);
        Assert.Equal(2, store.GetInt("gold"));
        Assert.Equal("Ada", store.GetString("name"));
        Assert.Equal(3, store.GetInt("stage"));
        Assert.False(store.HasKey("gone"));
        Assert.False(store.HasKey("late"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(57)]
    [InlineData(400)]
    public void Killed_while_saving_keeps_the_last_whole_save(int savesSeen)
    {
        using var temp = new TempFolder();
        var lastReported = 0;
        using (var child = StoreChild.Start(temp.Path, "counter"))
        {
            while (lastReported < savesSeen) lastReported = ReadCount(child.StandardOutput.ReadLine());
            foreach (var line in StoreChild.KillNow(child).Split('\n', StringSplitOptions.RemoveEmptyEntries))
                lastReported = ReadCount(line);
        }

        using var folder = DataFolder.Open(temp.Path);
        using var store = folder.OpenPrefs(StoreChild.Key).Store;
        var counter = store.GetInt("counter");
        // Every reported save is there; at most the one in flight when the kill came is too.
        Assert.InRange(counter, lastReported, lastReported + 1);
        // Both keys of a save land together or not at all.
        Assert.Equal(counter.ToString(CultureInfo.InvariantCulture), store.GetString("echo"));
    }

    private static int ReadCount(string? line) =>
        int.Parse(line ?? throw new InvalidOperationException("the store child ended early"), CultureInfo.InvariantCulture);
}
