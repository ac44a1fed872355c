using BenchmarkDotNet.Attributes;
using Cindral.Engine.Store;

namespace Cindral.Bench;

/// <summary>
/// What a start costs the store: opening a long-played store (a hundred protected values and
/// some plain ones), checking its key and every protected value, backing it up and checking
/// the backups while pruning them; next to opening the same file bare.
/// </summary>
[MemoryDiagnoser]
public class StoreOpenBenchmark
{
    private const string Key = "bench store key";
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("cindral-bench-open-").FullName;
        for (var start = 0; start < 4; start++)
        {
            using var folder = DataFolder.Open(_folder);
            var opened = folder.OpenPrefs(Key);
            using var store = opened.Store;
            for (var i = 0; i < 100; i++) opened.Protected.SetString("value " + i, "s" + (start * 1000 + i));
            for (var i = 0; i < 20; i++) store.SetInt("plain " + i, i);
            store.Flush();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark(Baseline = true)]
    public int OpenBare()
    {
        using var store = new SqlitePrefsStore(Path.Combine(_folder, DataFolder.PrefsFileName));
        return store.Values.Count;
    }

    [Benchmark]
    public int OpenCheckedAndBackedUp()
    {
        using var folder = DataFolder.Open(_folder);
        using var store = folder.OpenPrefs(Key).Store;
        return store.Values.Count;
    }
}
