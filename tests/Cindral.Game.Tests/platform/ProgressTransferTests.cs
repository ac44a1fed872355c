/*
 * Moves progress between data folders with ProgressTransfer, without a running session, and checks
 * what is written, refused and left untouched. Short headless games fill the folders; each is
 * closed before its helper returns, so the transfer finds the folder free. Stored reads values as
 * they lie in the store, while Coins opens a game to read the balance. The refusal tests take a
 * snapshot after their set-up and compare it after the failed call. Spoil builds the bad imports,
 * and ImportPromptly puts a time limit on them.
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
    /// Hides System.IO.File within this class, hence the full names below. Like Folder, it only
    /// joins a path and creates nothing.
    /// </summary>
    private string File(string name) => Path.Combine(_root, name);

    /// <summary>Plays a short game on the folder that earns <paramref name="coins"/> coins.</summary>
    private static void PlayAndEarn(string folder, float coins)
    {
        // The using closes the session on return, so the coins credited last must be saved by that
        // closing or earlier. They are added to whatever a new game starts with.
        using var session = HeadlessMachine.Open(new GameSessionOptions(folder) { Seed = 7 });
        for (var i = 0; i < 3; i++) session.Step(0.02f);
        CurrencyController.CreditBalance(Currency.Coins, coins);
    }

    private static float Coins(string folder)
    {
        // Starts a full game on the folder, which can itself write there, so raw comparisons are
        // best made before this call.
        using var session = HeadlessMachine.Open(new GameSessionOptions(folder) { Seed = 7 });
        session.Step(0.02f);
        return CurrencyController.GetBalance(Currency.Coins);
    }

    /// <summary>
    /// Protected values come back sealed, under their stored names, and can be compared without the
    /// key.
    /// </summary>
    private static Dictionary<string, object> Stored(string folder) => SqlitePrefsStore.ReadCopy(Path.Combine(folder, DataFolder.PrefsFileName));

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Progress_exported_from_one_folder_and_imported_into_another_plays_on_there_and_what_it_replaced_is_backed_up()
    {
        // Different earnings keep the two folders distinguishable; with equal balances the import
        // could not be seen to do anything.
        PlayAndEarn(Folder("here"), 1000);
        PlayAndEarn(Folder("there"), 7);
        var earned = Coins(Folder("here"));
        var replaced = Coins(Folder("there"));

        ProgressTransfer.Export(Folder("here"), File("progress.json"));
        // An earlier export is replaced, and nothing is left beside it.
        var exported = ProgressTransfer.Export(Folder("here"), File("progress.json"));
        // Folders are not listed by GetFiles, so here and there do not count; a leftover temporary
        // file would.
        Assert.Equal([File("progress.json")], Directory.GetFiles(_root));
        var imported = ProgressTransfer.Import(Folder("there"), File("progress.json"));

        // The count told is one lower than the number of stored values, because one of them does
        // not travel with an export.
        Assert.StartsWith($"Exported {Stored(Folder("here")).Count - 1} saved values from {Folder("here")} to {File("progress.json")}.", exported);
        var document = JsonNode.Parse(System.IO.File.ReadAllText(File("progress.json")))!;
        Assert.Equal(ProgressDocument.Format, (string)document["format"]!);
        Assert.Equal(ProgressDocument.Version, (int)document["version"]!);
        // Protected values travel sealed, exactly as stored.
        var coinsKey = new StoreKey(AppSettings.Load(ContentFiles.Settings).storeKey).StoredKeyOf(CurrencyController.CURRENCIES[Currency.Coins]);
        Assert.Equal(Stored(Folder("here"))[coinsKey], (string)document["values"]![coinsKey]!);
        // Only the owner may read or write the export.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, System.IO.File.GetUnixFileMode(File("progress.json")));

        Assert.StartsWith($"Imported {Stored(Folder("here")).Count - 1} saved values from {File("progress.json")} into {Folder("there")}; the progress it replaced was backed up as ", imported);
        // Cuts the path out of the sentence: skip the four characters of " as " and drop the final
        // full stop. "backed up as /x/y." gives "/x/y".
        var backup = imported[(imported.LastIndexOf(" as ", StringComparison.Ordinal) + 4)..^1];
        // Compared raw before the next line opens a game on the folder.
        Assert.Equal(Stored(Folder("there"))[coinsKey], Stored(Folder("here"))[coinsKey]);
        Assert.Equal(earned, Coins(Folder("there")));
        // The backup must hold the replaced balance, not the imported one.
        Assert.NotEqual(Stored(Folder("here"))[coinsKey], SqlitePrefsStore.ReadCopy(backup)[coinsKey]);
        Assert.NotEqual(earned, replaced);
    }

    /// <summary>How a good export is spoilt, and what the refusal must say.</summary>
    public static TheoryData<string, string> SpoiltFiles => new()
    {
        { "missing", "cannot be read" },
        { "not JSON", "is not a JSON document" },
        { "another format", "is not a Cindral progress file" },
        { "a newer version", "was written by a newer version of the game (format version 2" },
        { "the version as a text", "its \"version\" is not a whole number from 1" },
        { "another key", "was saved under another store key" },
        { "a protected value edited", "does not decode" },
        { "a value of another kind", "is neither a text nor a 32-bit whole number" },
        { "half a character in a value", "the value of \"language\" is not well-formed text" },
        { "half a character in a name", "a field's name is not well-formed text" },
        { "bytes that are not UTF-8", "is not well-formed text (UTF-8)" },
        { "a pipe", "is not a regular file" },
        { "a device", "is not a regular file" },
        { "a folder", "is a folder" },
        { "larger than any export", "is larger than 4 MiB" },
        { "no values", "holds no progress" },
        { "values written twice", "its field \"values\" is written twice" },
        { "more values than the game keeps", "holds more than 1000 values" },
        { "a name longer than the game's", "a value's name is empty or longer than 256 characters" },
        { "a text longer than the game's", "the value of \"openTowerSlots\" is longer than 65536 characters" },
    };

    [Theory]
    [MemberData(nameof(SpoiltFiles))]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_damaged_or_foreign_progress_file_is_refused_and_nothing_imported_nor_made(string spoilt, string told)
    {
        PlayAndEarn(Folder("here"), 1000);
        PlayAndEarn(Folder("there"), 7);
        ProgressTransfer.Export(Folder("here"), File("progress.json"));
        // For some cases this is a new path, such as a pipe or a folder, and the good export stays
        // where it was.
        var file = Spoil(File("progress.json"), spoilt);
        // Taken after both games have closed, so any later difference comes from the import.
        var before = Stored(Folder("there"));
        var files = Directory.GetFiles(Folder("there"), "*", SearchOption.AllDirectories);

        var refused = Assert.Throws<ProgressTransferException>(() => ImportPromptly(Folder("there"), file));
        // The same file is tried on a folder that does not exist, to show that the check comes
        // before anything is created.
        Assert.Throws<ProgressTransferException>(() => ImportPromptly(Folder("new"), file));

        Assert.Contains(told, refused.Message);
        Assert.Contains(file, refused.Message);
        // A wrong key may be a matter of configuration, so this refusal must also name the
        // variable that sets the key.
        if (spoilt == "another key") Assert.Contains(AppSettings.StoreKeyVariable, refused.Message);
        Assert.Equal(before, Stored(Folder("there")));
        // Covers the whole data folder, so a backup made before the refusal would fail here too.
        Assert.Equal(files, Directory.GetFiles(Folder("there"), "*", SearchOption.AllDirectories));
        Assert.False(Directory.Exists(Folder("new")), "a refused import made the folder it was refused for");
    }

    /// <summary>Where an export is sent that must not go there, and what the refusal must say.</summary>
    public static TheoryData<string, string> ForbiddenTargets => new()
    {
        { "the store", "is inside the data folder" },
        { "a backup", "is inside the data folder" },
        { "the lock", "is inside the data folder" },
        { "a new file in the data folder", "is inside the data folder" },
        { "a link to the store", "is inside the data folder" },
        { "\"..\" after a link into the data folder", "is inside the data folder" },
        { "a file of the player's", "already exists and is not a progress file the game exported" },
        { "a pipe", "already exists and is not a progress file the game exported" },
        { "a folder", "is a folder" },
    };

    [Theory]
    [MemberData(nameof(ForbiddenTargets))]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void An_export_onto_the_games_own_files_or_a_file_it_did_not_export_is_refused_and_touches_nothing(string target, string told)
    {
        PlayAndEarn(Folder("here"), 1000);
        // Called for its effect, not its result: a fresh game has no backups yet, and opening the
        // folder again makes the one that the "a backup" case needs.
        Coins(Folder("here"));
        Directory.CreateDirectory(File("mine"));
        System.IO.File.WriteAllText(File("notes.txt"), "my notes");
        System.IO.File.CreateSymbolicLink(File("store.json"), Path.Combine(Folder("here"), DataFolder.PrefsFileName));
        // Leads to a folder one level below the data folder, so ".." after it means the data
        // folder itself, whereas shortening the text alone would give the test's root.
        System.IO.File.CreateSymbolicLink(File("backups"), Path.Combine(Folder("here"), "backups"));
        // Every target is set up in every case, so the snapshot also guards those the case does
        // not aim at.
        MakePipe(File("pipe"));
        var path = target switch
        {
            "the store" => Path.Combine(Folder("here"), DataFolder.PrefsFileName),
            "a backup" => Directory.GetFiles(Path.Combine(Folder("here"), "backups")).First(),
            "the lock" => Path.Combine(Folder("here"), "cindral.lock"),
            "a new file in the data folder" => Path.Combine(Folder("here"), "progress.json"),
            "a link to the store" => File("store.json"),
            // Taken from where the link leads, as the file system takes it, this is the store.
            "\"..\" after a link into the data folder" => File("backups") + "/../" + DataFolder.PrefsFileName,
            "a file of the player's" => File("notes.txt"),
            "a pipe" => File("pipe"),
            "a folder" => File("mine"),
            _ => throw new ArgumentOutOfRangeException(nameof(target), target, null),
        };
        // Must follow the whole set-up, since the comparison below accepts no new, missing or
        // changed entry.
        var before = Everything();

        var refused = Assert.Throws<ProgressTransferException>(() => ProgressTransfer.Export(Folder("here"), path));

        Assert.Contains(told, refused.Message);
        Assert.Equal(before, Everything());
    }

    [Fact]
    public void Without_saved_progress_nothing_is_exported_and_no_folder_made()
    {
        var refused = Assert.Throws<ProgressTransferException>(() => ProgressTransfer.Export(Folder("never played"), File("progress.json")));

        Assert.Contains("There is no saved progress", refused.Message);
        // Covers files and folders alike: neither the missing data folder nor the target may
        // appear.
        Assert.Empty(Directory.GetFileSystemEntries(_root));
    }

    [Fact]
    public void Progress_saved_under_another_key_is_not_exported()
    {
        // The block closes the store and then the folder before the export needs them.
        using (var folder = DataFolder.Open(Folder("here")))
        {
            // Opened directly with a foreign key, without a game, which leaves a store the game's
            // own key does not fit.
            var opened = folder.OpenPrefs("the key of another build");
            using var store = opened.Store;
            opened.Protected.SetString(CurrencyController.CURRENCIES[Currency.Coins], "s1000");
            store.Flush();
        }

        // The failure is a GameStartException, unlike the other refusals, so a caller that catches
        // only ProgressTransferException would miss it.
        var refused = Assert.Throws<GameStartException>(() => ProgressTransfer.Export(Folder("here"), File("progress.json")));

        Assert.Contains(AppSettings.StoreKeyVariable, refused.Message);
        Assert.False(System.IO.File.Exists(File("progress.json")));
    }

    /// <summary>Imports on a worker, so that a file which keeps the import waiting fails the test instead of hanging it.</summary>
    private static string ImportPromptly(string folder, string file)
    {
        var import = Task.Run(() => ProgressTransfer.Import(folder, file));
        // Waiting on the handle returns false after a minute and does not throw when the import
        // fails, whereas Task.Wait would wrap the failure in an AggregateException. An import that
        // is still stuck stays on its worker.
        Assert.True(((IAsyncResult)import).AsyncWaitHandle.WaitOne(TimeSpan.FromMinutes(1)), $"the import of {file} still waits after a minute");
        // Rethrows the import's own exception unwrapped, which the exact type check of
        // Assert.Throws depends on.
        return import.GetAwaiter().GetResult();
    }

    /// <summary>The names and bytes of every file under the test's folder, links as links, to show that nothing was touched.</summary>
    private Dictionary<string, string> Everything() =>
        Directory.GetFileSystemEntries(_root, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 })
            .ToDictionary(path => path, path => new FileInfo(path) switch
            {
                { LinkTarget: { } link } => "link to " + link,
                { Attributes: var attributes } when attributes.HasFlag(FileAttributes.Directory) => "folder",
                _ when path.EndsWith("pipe", StringComparison.Ordinal) => "pipe",
                _ => Convert.ToHexString(System.IO.File.ReadAllBytes(path)),
            });

    private static void MakePipe(string path)
    {
        // Starts the Unix tool of that name, so tests that reach this cannot run on Windows.
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        // The exit code can be read only once the process has ended.
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <returns>The file to import.</returns>
    private string Spoil(string file, string how)
    {
        var document = JsonNode.Parse(System.IO.File.ReadAllText(file))!;
        // The same node as in the document, not a copy: edits made through it are written out with
        // the document.
        var values = document["values"]!.AsObject();
        // Stands for what the JSON writer will not write: half a character, or bytes that are no text.
        const string Marker = "MARKER";
        // Cases that return have prepared their own file or path. Those that break only edit the
        // document and share the write at the end.
        switch (how)
        {
            case "missing":
                System.IO.File.Delete(file);
                return file;
            case "not JSON":
                System.IO.File.WriteAllText(file, "coins=1000000");
                return file;
            case "a pipe":
                // Nobody writes to this pipe, so simply opening it for reading would wait; the
                // kind of file has to be checked first.
                MakePipe(File("pipe.json"));
                return File("pipe.json");
            case "a device":
                // Reading this device never reaches an end, so a reader that took the whole
                // content would not finish.
                return "/dev/zero";
            case "a folder":
                return Directory.CreateDirectory(File("folder.json")).FullName;
            case "larger than any export":
                // The blanks alone equal the limit, so together with the export the file is over
                // it. Trailing blanks are valid JSON, which leaves the size as the only fault.
                System.IO.File.AppendAllText(file, new string(' ', ProgressDocument.MaxFileBytes));
                return file;
            case "half a character in a value":
                values["language"] = Marker;
                // Puts in the escape of a lone high surrogate: valid JSON syntax, but only half of
                // a character.
                System.IO.File.WriteAllText(file, document.ToJsonString().Replace($"\"{Marker}\"", "\"\\ud800\""));
                return file;
            case "half a character in a name":
                // The value 1 is acceptable, so only the name can be refused.
                values[Marker] = 1;
                System.IO.File.WriteAllText(file, document.ToJsonString().Replace($"\"{Marker}\"", "\"\\ud800\""));
                return file;
            case "bytes that are not UTF-8":
                values["language"] = Marker;
                var bytes = System.Text.Encoding.UTF8.GetBytes(document.ToJsonString());
                // The index counts characters but is used for bytes. They agree because the JSON
                // writer escapes non-ASCII characters by default. The byte 0xFF occurs nowhere in
                // UTF-8.
                bytes[System.Text.Encoding.UTF8.GetString(bytes).IndexOf(Marker, StringComparison.Ordinal)] = 0xFF;
                System.IO.File.WriteAllBytes(file, bytes);
                return file;
            // Cuts off the closing brace, appends a second "values" object and closes the document
            // again.
            case "values written twice":
                // The second one, which a lax reader would take, holds a single value.
                System.IO.File.WriteAllText(file, document.ToJsonString()[..^1] + ",\"values\":{\"botType\":1}}");
                return file;
            case "another format":
                document["format"] = "some-other-game";
                break;
            case "a newer version":
                // The expected message spells out format version 2, so this number and that text
                // have to change together.
                document["version"] = 2;
                break;
            case "the version as a text":
                document["version"] = "1";
                break;
            case "no values":
                values.Clear();
                break;
            case "more values than the game keeps":
                // Counts up to and including the limit, which ends one above it. With a limit of
                // 1000 and 20 values present, junk20 to junk1000 add 981 and make 1001.
                for (var i = values.Count; i <= ProgressDocument.MaxValues; i++) values[$"junk{i}"] = i;
                break;
            case "a name longer than the game's":
                // One character over the limit: 257 where 256 are allowed.
                values[new string('k', ProgressDocument.MaxKeyLength + 1)] = 1;
                break;
            case "a text longer than the game's":
                values["openTowerSlots"] = new string('1', ProgressDocument.MaxTextLength + 1);
                break;
            case "another key":
                // Only the check changes, while the values stay sealed under the game's own key.
                document["keyCheck"] = new StoreKey("the key of another build").Check;
                break;
            case "a protected value edited":
                var sealedName = values.Select(pair => pair.Key).First(StoreKey.IsProtected);
                var text = (string)values[sealedName]!;
                // Swaps the seventh character and keeps the length: "abcdefAh" becomes "abcdefBh",
                // and any character other than A becomes A, so the text always changes. It needs
                // at least seven characters.
                values[sealedName] = text[..6] + (text[6] == 'A' ? 'B' : 'A') + text[7..];
                break;
            case "a value of another kind":
                // A number, but not a whole one, so it fits neither of the two kinds a value may
                // have.
                values["language"] = 1.5;
                break;
            default:
                // A misspelt case name fails here instead of passing on an unspoilt file.
                throw new ArgumentOutOfRangeException(nameof(how), how, null);
        }
        System.IO.File.WriteAllText(file, document.ToJsonString());
        return file;
    }
}
