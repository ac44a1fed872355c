/*
 * Checks moving saved progress between two data folders through a file: a good transfer, seven
 * kinds of spoilt file, and a folder saved under another key. PlayAndEarn and Coins open short
 * sessions to create and read balances, while Stored reads the raw saved values without a session.
 * Each session is closed before the helper returns, so the transfer works on folders no game has
 * open. Refusals are judged both by their message and by the target folder staying as it was.
 */
using System.Text.Json.Nodes;
using Cindral.Engine.Store;
using Cindral.Game.Content;
using Cindral.Game.Core;
using Cindral.Game.Platform;

namespace Cindral.Game.Tests.Platform;

public sealed class ProgressTransferTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("cindral-transfer").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Folder(string name) => Path.Combine(_root, name);

    /// <summary>
    /// Hides the framework's File class inside this class, which is why file calls below are
    /// written as System.IO.File.
    /// </summary>
    private string File(string name) => Path.Combine(_root, name);

    /// <summary>Plays a short game on the folder that earns <paramref name="coins"/> coins.</summary>
    private static void PlayAndEarn(string folder, float coins)
    {
        using var session = GameSession.Open(new GameSessionOptions(folder) { Seed = 7 });
        for (var i = 0; i < 3; i++) session.Step(0.02f);
        CurrencyController.CreditBalance(Currency.Coins, coins);
    }

    /// <summary>
    /// Opens a session of its own on the folder, so no other session may hold it at that moment.
    /// </summary>
    private static float Coins(string folder)
    {
        using var session = GameSession.Open(new GameSessionOptions(folder) { Seed = 7 });
        session.Step(0.02f);
        return CurrencyController.GetBalance(Currency.Coins);
    }

    private static Dictionary<string, object> Stored(string folder) => SqlitePrefsStore.ReadCopy(Path.Combine(folder, DataFolder.PrefsFileName));

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Progress_exported_from_one_folder_and_imported_into_another_plays_on_there_and_what_it_replaced_is_backed_up()
    {
        PlayAndEarn(Folder("here"), 1000);
        PlayAndEarn(Folder("there"), 7);
        // Both balances are read before the export, because reading one runs a session on the
        // folder, and the file is later compared with what the folder stores.
        var earned = Coins(Folder("here"));
        var replaced = Coins(Folder("there"));

        var exported = ProgressTransfer.Export(Folder("here"), File("progress.json"));
        var imported = ProgressTransfer.Import(Folder("there"), File("progress.json"));

        // The message counts one fewer than the stored entries: with 12 stored it must say 11.
        Assert.StartsWith($"Exported {Stored(Folder("here")).Count - 1} saved values from {Folder("here")} to {File("progress.json")}.", exported);
        var document = JsonNode.Parse(System.IO.File.ReadAllText(File("progress.json")))!;
        Assert.Equal(ProgressDocument.Format, (string)document["format"]!);
        Assert.Equal(ProgressDocument.Version, (int)document["version"]!);
        // Protected values travel sealed, exactly as stored.
        var coinsKey = new StoreKey(AppSettings.Load(ContentFiles.Settings).storeKey).StoredKeyOf(CurrencyController.CURRENCIES[Currency.Coins]);
        Assert.Equal(Stored(Folder("here"))[coinsKey], (string)document["values"]![coinsKey]!);
        // Exactly owner read and write, with nothing for group or others; Unix file modes are the
        // reason the test is marked unsupported on Windows.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, System.IO.File.GetUnixFileMode(File("progress.json")));

        Assert.StartsWith($"Imported {Stored(Folder("here")).Count - 1} saved values from {File("progress.json")} into {Folder("there")}; the progress it replaced was backed up as ", imported);
        // Cuts the backup path out of the message: 4 skips the length of " as " and ^1 drops the
        // closing full stop, so "... backed up as /tmp/b." gives "/tmp/b". The last match is used
        // because the folder names earlier in the text could contain " as " too.
        var backup = imported[(imported.LastIndexOf(" as ", StringComparison.Ordinal) + 4)..^1];
        // The raw values are compared before Coins opens a session on the target folder in the
        // next check.
        Assert.Equal(Stored(Folder("there"))[coinsKey], Stored(Folder("here"))[coinsKey]);
        Assert.Equal(earned, Coins(Folder("there")));
        Assert.NotEqual(Stored(Folder("here"))[coinsKey], SqlitePrefsStore.ReadCopy(backup)[coinsKey]);
        // Guards the test itself: had both folders held equal balances to begin with, the balance
        // check above would pass without an import.
        Assert.NotEqual(earned, replaced);
    }

    /// <summary>How a good export is spoilt, and what the refusal must say.</summary>
    public static TheoryData<string, string> SpoiltFiles => new()
    {
        { "missing", "cannot be read" },
        { "not JSON", "is not a JSON document" },
        { "another format", "is not a Cindral progress file" },
        { "a newer version", "was written by a newer version of the game (format version 2" },
        { "another key", "was saved under another store key" },
        { "a protected value edited", "does not decode" },
        { "a value of another kind", "is neither a text nor a 32-bit whole number" },
    };

    /// <summary>
    /// The first text of each row picks a case in Spoil, and the second is a fragment the refusal
    /// must contain.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpoiltFiles))]
    public void A_damaged_or_foreign_progress_file_is_refused_and_nothing_imported(string spoilt, string told)
    {
        PlayAndEarn(Folder("here"), 1000);
        PlayAndEarn(Folder("there"), 7);
        ProgressTransfer.Export(Folder("here"), File("progress.json"));
        Spoil(File("progress.json"), spoilt);
        // Taken after the spoiling and just before the import, so a difference afterwards can come
        // from the import alone.
        var before = Stored(Folder("there"));
        var files = Directory.GetFiles(Folder("there"), "*", SearchOption.AllDirectories);

        var refused = Assert.Throws<ProgressTransferException>(() => ProgressTransfer.Import(Folder("there"), File("progress.json")));

        Assert.Contains(told, refused.Message);
        Assert.Contains(File("progress.json"), refused.Message);
        if (spoilt == "another key") Assert.Contains(AppSettings.StoreKeyVariable, refused.Message);
        Assert.Equal(before, Stored(Folder("there")));
        // The same list of files means the refused import left no backup or other new file behind.
        Assert.Equal(files, Directory.GetFiles(Folder("there"), "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Progress_saved_under_another_key_is_not_exported()
    {
        // The block closes the store first and then the folder, so both are released before Export
        // opens the same folder.
        using (var folder = DataFolder.Open(Folder("here")))
        {
            var opened = folder.OpenPrefs("the key of another build");
            using var store = opened.Store;
            opened.Protected.SetString(CurrencyController.CURRENCIES[Currency.Coins], "s1000");
            // Flushed so the value sealed under the other key is in the store before it is closed.
            store.Flush();
        }

        var refused = Assert.Throws<GameStartException>(() => ProgressTransfer.Export(Folder("here"), File("progress.json")));

        Assert.Contains(AppSettings.StoreKeyVariable, refused.Message);
        // The key is refused before an output file is left behind.
        Assert.False(System.IO.File.Exists(File("progress.json")));
    }

    /// <summary>
    /// Takes a valid export and breaks one thing in it, so a refusal can be traced to that change.
    /// Most cases edit the parsed document and fall through to the write at the end; "missing" and
    /// "not JSON" return early, since that write would put a valid document back.
    /// </summary>
    private static void Spoil(string file, string how)
    {
        var document = JsonNode.Parse(System.IO.File.ReadAllText(file))!;
        var values = document["values"]!.AsObject();
        switch (how)
        {
            case "missing":
                System.IO.File.Delete(file);
                return;
            case "not JSON":
                System.IO.File.WriteAllText(file, "coins=1000000");
                return;
            case "another format":
                document["format"] = "some-other-game";
                break;
            case "a newer version":
                // Must agree with the "format version 2" expected in SpoiltFiles, and must stay
                // above the version the game writes.
                document["version"] = 2;
                break;
            case "another key":
                // Replaces the key check alone; the sealed values stay as exported.
                document["keyCheck"] = new StoreKey("the key of another build").Check;
                break;
            case "a protected value edited":
                var sealedName = values.Select(pair => pair.Key).First(StoreKey.IsProtected);
                var text = (string)values[sealedName]!;
                // Swaps the seventh character and keeps the length: "abcdefAxyz" becomes
                // "abcdefBxyz", and a character other than A becomes A. The text therefore differs
                // from the exported one whatever it held.
                values[sealedName] = text[..6] + (text[6] == 'A' ? 'B' : 'A') + text[7..];
                break;
            case "a value of another kind":
                // A JSON number, but with a fraction, so it is neither of the two kinds the
                // message names.
                values["language"] = 1.5;
                break;
            default:
                // A misspelt case name fails here instead of leaving a good file that would
                // import.
                throw new ArgumentOutOfRangeException(nameof(how), how, null);
        }
        System.IO.File.WriteAllText(file, document.ToJsonString());
    }
}
