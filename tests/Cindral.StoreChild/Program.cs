using Cindral.Engine.Store;

// A game stand-in that the durability tests kill mid-run: it saves progress the way the
// game does and says on standard output how far it got.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: Cindral.StoreChild <data folder> steps|counter|open <store key>");
    return 2;
}

if (args[1] == "open")
{
    // Says how opening went, for tests that run it where the test itself could not (without the rights of root).
    try
    {
        using var opened = DataFolder.Open(args[0]);
        opened.OpenPrefs(args[2]).Store.Dispose();
        Console.WriteLine("opened");
        return 0;
    }
    catch (Exception e)
    {
        Console.WriteLine($"{e.GetType().Name}: {e.Message}");
        return 1;
    }
}

using var folder = DataFolder.Open(args[0]);
using var store = folder.OpenPrefs(args[2]).Store;
switch (args[1])
{
    case "steps":
        store.SetInt("gold", 1);
        store.SetString("name", "Ada");
        store.SetInt("gone", 5);
        store.Flush();
        store.SetInt("gold", 2);
        store.DeleteKey("gone");
        store.SetInt("stage", 3);
        store.Flush();
        // Never flushed: the kill must lose all of these.
        store.SetInt("gold", 99);
        store.DeleteKey("name");
        store.SetString("late", "lost");
        Console.WriteLine("flushed");
        Thread.Sleep(Timeout.Infinite);
        break;
    case "counter":
        // Two keys per flush, so a torn flush would show as a mismatch.
        for (var i = 1; ; i++)
        {
            store.SetInt("counter", i);
            store.SetString("echo", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            store.Flush();
            Console.WriteLine(i);
        }
    default:
        Console.Error.WriteLine($"unknown mode {args[1]}");
        return 2;
}
return 0;
