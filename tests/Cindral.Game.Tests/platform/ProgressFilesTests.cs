/*
 * Plays a headless game and drives export and import of progress through its settings keys and
 * dialogs, or through ProgressExchange directly. A session from Open keeps its store under Data
 * and exports to Documents, both below one temporary root, so a second Open on the same root shows
 * what really reached the disk. Balances and dialogs are read from static controllers, the store
 * and its backups from the folder. The clock is a manual one set to a fixed moment, which makes
 * export names predictable.
 */
using System.Text.Json.Nodes;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.Store;
using Cindral.Engine.Timing;
using Cindral.Game.Content;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Cindral.Game.Services;
using Quorvel;

namespace Cindral.Game.Tests.Platform;

/// <summary>Export and import of progress from the settings, through the player's documents folder, in a game being played.</summary>
public sealed class ProgressFilesTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 3, 1, 12, 30, 15);

    private readonly string _root = Directory.CreateTempSubdirectory("cindral-files").FullName;
    private readonly HeadlessShell _shell;

    public ProgressFilesTests()
    {
        // Field initialisers run before this body, so Documents can already be built from _root.
        _shell = new HeadlessShell { DocumentsFolder = Documents };
        Directory.CreateDirectory(Documents);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Data => Path.Combine(_root, "data");

    private string Documents => Path.Combine(_root, "Documents");

    /// <summary>
    /// Each call makes a new session and clock over the same data folder and shell. A session
    /// opened earlier in the test is disposed first.
    /// </summary>
    private GameSession Open() => HeadlessMachine.Open(new GameSessionOptions(Data) { Seed = 7, Shell = _shell, Clock = new ManualWallClock(Now) });

    private static void Play(GameSession session, int frames)
    {
        for (var i = 0; i < frames; i++) session.Step(0.02f);
    }

    /// <summary>
    /// In expressions this name means the store key, which is why the input keys are written with
    /// their full namespace below.
    /// </summary>
    private static StoreKey Key => new(AppSettings.Load(ContentFiles.Settings).storeKey);

    /// <summary>
    /// Looked up on each use, so it follows whichever dialog is open at that moment.
    /// </summary>
    private static Dialog Current => DialogController.Instance!.current!;

    private static float Coins => CurrencyController.GetBalance(Currency.Coins);

    /// <summary>The settings' progress page, then a key of it.</summary>
    private static void PressOnProgressPage(GameSession session, Key key)
    {
        var finger = new Finger(session.Host);
        finger.Press(Cindral.Engine.Input.Key.P);
        // Thirty frames of 0.02 s give the settings 0.6 s to appear before the page key is
        // pressed.
        Play(session, 30);
        finger.Press(Cindral.Engine.Input.Key.D2);
        finger.Press(key);
        Play(session, 30);
    }

    /// <summary>An export of the progress played now, its date told as <paramref name="exportedAt"/> and its file dated <paramref name="modified"/>.</summary>
    private static string Export(DateTime exportedAt, DateTime modified, string name)
    {
        var file = ProgressExchange.Current.Export();
        var document = JsonNode.Parse(File.ReadAllText(file))!;
        // The T and Z are quoted literals and nothing is converted, so exportedAt has to be in UTC
        // already.
        document["exportedAt"] = exportedAt.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'");
        var renamed = Path.Combine(Path.GetDirectoryName(file)!, name);
        File.WriteAllText(renamed, document.ToJsonString());
        // Removing the first file leaves one export per call, so the listing does not count the
        // same progress twice.
        File.Delete(file);
        // Set last, because writing the text would replace the modification time.
        File.SetLastWriteTimeUtc(renamed, modified);
        return renamed;
    }

    [Fact]
    public void Export_writes_a_file_named_with_the_date_into_the_documents_folder_and_offers_to_open_it()
    {
        using var session = Open();
        Play(session, 30);
        CurrencyController.CreditBalance(Currency.Coins, 4321);

        PressOnProgressPage(session, Cindral.Engine.Input.Key.E);

        // The time part comes from the session's clock: 12:30:15 becomes 123015.
        var file = Path.Combine(Documents, "cindral-progress-2026-03-01-123015.json");
        // Comparing the whole listing also shows that no temporary file stays beside the export.
        Assert.Equal([file], Directory.GetFiles(Documents));
        var found = Assert.Single(ProgressExchange.Current.FindExports());
        Assert.Equal(Coins, found.Coins);
        Assert.Contains(Documents, ((YesNoDialog)Current).message!.GetComponent<Cindral.Engine.UI.Label>()!.text);

        ((YesNoDialog)Current).OnYesClick();
        Play(session, 5);
        // The folder is opened, not the file, and exactly once.
        Assert.Equal([Documents], _shell.OpenedUrls);
    }

    [Fact]
    public void The_exports_are_listed_newest_first_by_their_date_and_a_file_that_would_be_refused_with_why()
    {
        using var session = Open();
        Play(session, 30);
        var day = new DateTime(2026, 2, 1, 0, 0, 0, DateTimeKind.Utc);
        // The files' own dates run the other way, so only the exports' dates can order them.
        var oldest = Export(day, day.AddDays(3), "cindral-progress-a.json");
        var newest = Export(day.AddDays(2), day.AddDays(1), "cindral-progress-b.json");
        var middle = Export(day.AddDays(1), day.AddDays(2), "cindral-progress-c.json");
        // The name fits an export but the content does not, so the file must be listed with a
        // refusal instead of being left out.
        var junk = Path.Combine(Documents, "cindral-progress-notes.json");
        File.WriteAllText(junk, "not a progress file");
        File.SetLastWriteTimeUtc(junk, day.AddDays(-1));
        // A good export under another kind of name. The expected list has no entry for it, so the
        // name decides what is listed.
        File.Copy(newest, Path.Combine(Documents, "holiday.json"));

        var found = ProgressExchange.Current.FindExports();

        // By export date the order is b (day 2), c (day 1), a (day 0). By file date it would be a
        // (day 3), c (day 2), b (day 1), so the two orders cannot be confused. The unreadable file
        // comes last.
        Assert.Equal([newest, middle, oldest, junk], found.Select(export => export.Path));
        Assert.Equal([day.AddDays(2), day.AddDays(1), day], found.Take(3).Select(export => export.ExportedAt));
        Assert.All(found.Take(3), export => Assert.True(export.CanImport));
        Assert.Equal(ProgressProblem.NotProgress, Assert.IsType<ProgressDocumentException>(found[3].Refusal).Kind);
    }

    [Fact]
    public void An_import_chosen_in_the_settings_replaces_the_progress_played_at_once_and_what_it_replaced_is_backed_up()
    {
        using var session = Open();
        Play(session, 30);
        CurrencyController.CreditBalance(Currency.Coins, 1000);
        // The balance is read back instead of assumed to be 1000, since a new game may start with
        // coins of its own.
        var exported = Coins;
        var file = ProgressExchange.Current.Export();
        CurrencyController.CreditBalance(Currency.Coins, 5000);
        var replaced = Coins;
        // Stage, discount and merges change only after the export, so an import that left cached
        // state behind would show 2, 3 or a merge count above 0 further down.
        PlayerData.Instance.SetStageIndex(2);
        PlayerData.Instance.SetBonusTowerDiscountIndex(3);
        Utils.MergeDone();
        var oldScene = session.Host.Scene;
        // Taken before the import, so that Except leaves only the backup the import makes.
        var backups = Backups();

        PressOnProgressPage(session, Cindral.Engine.Input.Key.I);
        Assert.IsType<ImportProgressDialog>(Current);
        // D1 picks the first listed export, the only file in the folder. The import dialog then
        // gives way to a yes/no question, and nothing is replaced before the yes.
        new Finger(session.Host).Press(Cindral.Engine.Input.Key.D1);
        ((YesNoDialog)Current).OnYesClick();
        Play(session, 30);

        // The import rebuilds the main scene inside the same session: a new object under the same
        // scene name.
        Assert.NotSame(oldScene, session.Host.Scene);
        Assert.Equal(MainScene.SceneName, session.Host.Scene.name);
        Assert.Equal(exported, Coins);
        // Nothing the run kept of the old progress is read.
        Assert.Equal(0, PlayerData.Instance.GetStageIndexCached());
        Assert.Equal(0, PlayerData.Instance.GetBonusTowerDiscountIndexCached());
        Assert.Equal(0, Utils.GetMergesNumber());
        // The balance shows it at once.
        Assert.Equal(Cindral.Game.Economy.TrimNumberText.TrimmNumber(exported), session.Host.Scene.FindAll<CurrencyBallance>().Single(b => b.currencyIndex == Currency.Coins).GetComponent<Cindral.Engine.UI.Label>()!.text);
        Assert.IsType<OkDialog>(Current);
        var backup = Assert.Single(Backups().Except(backups));
        // The backup must hold the balance from after the export, 5000 coins more than the
        // exported one.
        Assert.Equal(replaced, CoinsIn(SqlitePrefsStore.ReadCopy(backup)));
        Assert.Contains(file, ProgressExchange.Current.FindExports().Select(export => export.Path));

        // The session is closed before its folder is opened again. The using disposes it a second
        // time at the end of the method, so Dispose has to bear two calls.
        session.Dispose();
        using var again = Open();
        again.Step(0.02f);
        Assert.Equal(exported, Coins);
    }

    /// <summary>
    /// Each text must match a case in the switch below, which has no default: an unmatched kind
    /// would leave the export valid, and the import would succeed.
    /// </summary>
    public static TheoryData<string> Refused => ["damaged", "another key", "newer"];

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_refused_import_leaves_the_game_playing_on_its_progress_untouched(string kind)
    {
        using var session = Open();
        Play(session, 30);
        CurrencyController.CreditBalance(Currency.Coins, 1000);
        var file = ProgressExchange.Current.Export();
        var document = JsonNode.Parse(File.ReadAllText(file))!;
        switch (kind)
        {
            case "damaged":
                var sealedName = document["values"]!.AsObject().First(value => StoreKey.IsProtected(value.Key)).Key;
                // The name stays as it was and only the sealed text changes, so the damage shows
                // only when the value is decoded.
                document["values"]![sealedName] = "AAAA" + (string)document["values"]![sealedName]!;
                break;
            case "another key":
                // The values stay sealed under the right key; the check field alone must cause the
                // refusal.
                document["keyCheck"] = new StoreKey("someone else's").Check;
                break;
            case "newer":
                document["version"] = ProgressDocument.Version + 1;
                break;
        }
        File.WriteAllText(file, document.ToJsonString());
        // Earned after the export, so an import that went through by mistake would lower the
        // balance.
        CurrencyController.CreditBalance(Currency.Coins, 5000);
        var played = Coins;
        var scene = session.Host.Scene;
        var store = (SqlitePrefsStore)session.Host.Services.Require<IPrefsStore>();
        // A copy, because comparing the live values with themselves would prove nothing.
        var stored = new Dictionary<string, object>(store.Values);
        var backups = Backups();

        ProgressExchange.Current.Import(file);
        Play(session, 5);

        Assert.Same(scene, session.Host.Scene);
        Assert.Equal(played, Coins);
        Assert.Equal(stored, store.Values);
        // A refused import must not even make a backup.
        Assert.Equal(backups, Backups());
        Assert.IsType<OkDialog>(Current);
        session.Dispose();
        using var again = Open();
        again.Step(0.02f);
        Assert.Equal(played, Coins);
    }

    /// <summary>The store's backups; a game that started afresh has none yet.</summary>
    private string[] Backups()
    {
        var folder = Path.Combine(Data, "backups");
        return Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
    }

    private static float? CoinsIn(Dictionary<string, object> values)
    {
        // The raw values go into a memory store first, so that CPlayerPrefs can decode the balance
        // with the game's key just as it does in play. A value that is neither int nor string
        // fails the cast.
        var store = new MemoryPrefsStore();
        foreach (var (name, value) in values)
        {
            if (value is int number) store.SetInt(name, number);
            else store.SetString(name, (string)value);
        }
        return CPlayerPrefs.FloatIn(new ObfuscatedPrefs(store, Key), StoredKeys.Balances[Currency.Coins].Name);
    }
}
