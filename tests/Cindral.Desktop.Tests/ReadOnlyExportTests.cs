/*
 * Checks that --export rescues progress from a data folder that cannot be written, and refuses
 * while a game holds that folder. Two sessions build the progress, and a copy taken during the
 * second leaves its newest saves in the store's log. The copy is made read-only, the real program
 * is run on it as a separate process, and the exported file is imported into a new folder to
 * compare balances. Snapshots before and after the run show that the folder was left as it was.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.Json.Nodes;
using Cindral.Engine.Store;
using Cindral.Game.Content;
using Cindral.Game.Core;
using Cindral.Game.Platform;

namespace Cindral.Desktop.Tests;

[UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyExportTests : IDisposable
{
    /// <summary>
    /// Full rights for the owner, given back before the clean-up.
    /// </summary>
    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string _root = Directory.CreateTempSubdirectory("cindral-rescue").FullName;

    private string Stuck => Path.Combine(_root, "stuck");

    public void Dispose()
    {
        // Entries cannot be removed from a folder without the write right, so it is restored
        // first. The check covers a test that failed before the folder was made.
        if (Directory.Exists(Stuck)) File.SetUnixFileMode(Stuck, Private);
        Directory.Delete(_root, recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Progress_in_a_folder_that_cannot_be_written_is_exported_as_last_saved_unless_a_game_plays_there(bool aGamePlays)
    {
        var played = Path.Combine(_root, "played");
        var rescued = Path.Combine(_root, "rescued.json");
        float earned;
        using (var session = HeadlessMachine.Open(new GameSessionOptions(played) { Seed = 7 }))
        {
            session.Step(0.02f);
            CurrencyController.CreditBalance(Currency.Coins, 100);
        }
        // The second session continues from the first one's folder. The copy is taken inside this
        // block, before disposal closes the store.
        using (var session = HeadlessMachine.Open(new GameSessionOptions(played) { Seed = 7 }))
        {
            session.Step(0.02f);
            CurrencyController.CreditBalance(Currency.Coins, 5000);
            PlayerPrefs.Save();
            earned = CurrencyController.GetBalance(Currency.Coins);
            // Taken while the game plays, the last saves are still only in the store's log, as when a disk goes read-only under a game.
            CopyAllButTheLogsIndex(played, Stuck);
        }
        // A null is allowed in a using declaration, so without a game nothing is held or released.
        // The folder is opened before it loses its write right below.
        using var game = aGamePlays ? DataFolder.Open(Stuck) : null;
        var before = Snapshot(Stuck);
        // Read and execute let the folder be listed and entered, but no file can be created or
        // removed in it.
        File.SetUnixFileMode(Stuck, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var (status, output, errors) = RunAsPlainUser("--data-dir", Stuck, "--export", rescued);

        // This holds for both cases, so it comes before the branch.
        Assert.Equal(before, Snapshot(Stuck));
        if (aGamePlays)
        {
            Assert.Equal(1, status);
            Assert.Contains($"Another copy of Cindral is already running on the data folder {Stuck}", errors);
            Assert.False(File.Exists(rescued));
            return;
        }
        Assert.True(status == 0, $"exit status {status}: {errors}");
        Assert.Contains($"The data folder {Stuck} cannot be written", output);
        // Values are stored under keys derived with the settings' storeKey, so the plain currency
        // name would not find the balance.
        var coinsKey = new StoreKey(AppSettings.Load(ContentFiles.Settings).storeKey).StoredKeyOf(CurrencyController.CURRENCIES[Currency.Coins]);
        // The exported balance must differ from what ReadCopy gets from the store's file;
        // otherwise the export would show nothing about the newer saves in the log.
        Assert.NotEqual(SqlitePrefsStore.ReadCopy(Path.Combine(Stuck, DataFolder.PrefsFileName))[coinsKey], (string)JsonNode.Parse(File.ReadAllText(rescued))!["values"]![coinsKey]!);
        // Importing into a fresh folder closes the circle: a game opened there must show the
        // balance noted as earned.
        ProgressTransfer.Import(Path.Combine(_root, "new home"), rescued);
        using (HeadlessMachine.Open(new GameSessionOptions(Path.Combine(_root, "new home")) { Seed = 7 }))
            Assert.Equal(earned, CurrencyController.GetBalance(Currency.Coins));
    }

    /// <summary>Copies the folder of a game that plays, but for the log's index, which SQLite needs to read the log in place; the lock comes empty, as it is.</summary>
    private static void CopyAllButTheLogsIndex(string from, string to)
    {
        // Relative paths keep the subfolders, and a target's folder is created before the file is
        // written.
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            if (file.EndsWith(".lock", StringComparison.Ordinal)) File.WriteAllBytes(copy, []);
            else if (!file.EndsWith("-shm", StringComparison.Ordinal)) File.Copy(file, copy);
        }
    }

    /// <summary>
    /// Maps each path to its content in hex, so an added, removed or changed file makes two
    /// snapshots unequal.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => path, path => Directory.Exists(path) ? "folder"
                // Held by the game that plays, and never written: only its being there counts.
                : path.EndsWith(".lock", StringComparison.Ordinal) ? "lock"
                : Convert.ToHexString(File.ReadAllBytes(path)));

    /// <summary>Runs the game without the rights that let root write where a folder's mode forbids it.</summary>
    private static (int Status, string Output, string Errors) RunAsPlainUser(params string[] arguments)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // Under root the program is started through setpriv, which drops all capabilities. The
        // user stays the same, but the folder's mode then binds it.
        var start = new ProcessStartInfo(Environment.IsPrivilegedProcess ? "setpriv" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The "--" ends setpriv's own options; what follows is the command it runs.
        if (Environment.IsPrivilegedProcess)
            foreach (var argument in new[] { "--inh-caps=-all", "--bounding-set=-all", "--", dotnet }) start.ArgumentList.Add(argument);
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Cindral.dll"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var game = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        // Errors are read in the background while the output is read to its end. Reading one after
        // the other could hang: the game would block on a full error pipe while the test waited
        // for its output.
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEnd();
        game.WaitForExit();
        return (game.ExitCode, output, errors.Result);
    }
}
