using Cindral.Engine.Hosting;
using Cindral.Engine.Input;
using Cindral.Engine.Logging;
using Cindral.Engine.Scene;
using Cindral.Engine.Store;
using Cindral.Engine.Timing;
using Cindral.Game.Content;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Locale;
using Cindral.Game.Services;

namespace Cindral.Game.Platform;

/// <summary>
/// One run of the game on a data folder: it owns the folder and its store, builds the main
/// scene and steps it. The window, the simulator and the tests all start the game this way.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly DataFolder _folder;
    private readonly OpenedPrefs _opened;
    private readonly SqlitePrefsStore _store;
    private readonly StoreUpkeep _upkeep;
    // What the player is to be told once a scene with dialogs is up.
    private Action<DialogController>? _tell;
    private string? _importAsked;
    private bool _closed;
    private bool _released;

    private GameSession(DataFolder folder, OpenedPrefs opened, GameHost host, AppSettings settings)
    {
        Settings = settings;
        _folder = folder;
        _opened = opened;
        _store = opened.Store;
        if (opened.RecoveryNotice is not null) _tell = dialogs => TellRecovery(dialogs, opened);
        Host = host;
        _upkeep = new StoreUpkeep(_store, host.Clock);
        host.Services.Register(new ProgressExchange(this));
    }

    public GameHost Host { get; }

    public AppSettings Settings { get; }

    public string DataFolder => _folder.Path;

    /// <summary>Raised just before progress is written to the store.</summary>
    public event Action? Saving
    {
        add => _store.Flushing += value;
        remove => _store.Flushing -= value;
    }

    /// <summary>
    /// Registers the machine's services of <paramref name="options"/> on a new host, opens the
    /// data folder, registers its store, reads the authored files and builds the scene. The
    /// host is current only while this runs: whoever plays the game steps or enters it.
    /// </summary>
    /// <exception cref="MissingServiceException">The options lack a service; nothing was opened.</exception>
    /// <exception cref="GameStartException">A file is broken, or the folder is unusable or in use by another copy.</exception>
    public static GameSession Open(GameSessionOptions options)
    {
        var host = new GameHost();
        using var starting = host.Enter();
        var services = host.Services;
        services.Register(Given(options.LogSink));
        services.Register(Given(options.Shell));
        var clock = services.Register(Given(options.Clock));
        services.Register(Given(options.Audio));
        services.Register(Given(options.Text));
        services.Register(Given(options.Notifications));
        services.Register(Given(options.WindowMode));
        var analytics = options.Analytics ?? throw new MissingServiceException(typeof(IAnalyticsService));
        var adverts = options.Adverts ?? throw new MissingServiceException(typeof(IAdvertService));
        Behaviour.LearnTypesOf(typeof(GameSession).Assembly);
        var (settings, parameters, config) = ReadContent();
        options.ContentRead?.Invoke(settings);
        var folder = OpenFolder(options.DataFolder, clock);
        try
        {
            var opened = OpenPrefs(folder, settings.storeKey);
            services.Register<IPrefsStore>(opened.Store);
            services.Register(opened.Protected);
            services.Register(settings);
            services.Register(analytics(opened.Store.Journal));
            services.Register(adverts(settings));
            services.Register<IRandomSource>(new SeededRandom(options.Seed ?? Environment.TickCount));
            // The run's own objects, made as it starts, before anything changes the store.
            services.Register(new PlayerData());
            services.Register(new FirebaseEvents());
            host.AddScene(TitleScene.SceneName, scene => TitleScene.Build(scene, options.Clips));
            host.AddScene(MainScene.SceneName, scene => MainScene.Build(scene, parameters, config, options.Clips));
            host.LoadScene(options.StartScene);
            return new GameSession(folder, opened, host, settings);
        }
        catch
        {
            folder.Dispose();
            throw;
        }
    }

    private static T Given<T>(T? service) where T : class => service ?? throw new MissingServiceException(typeof(T));

    /// <summary>The key the progress is sealed with.</summary>
    internal StoreKey Key => _opened.Key;

    /// <summary>One frame of play; an import the player asked for in it is done after it.</summary>
    public void Step(float deltaSeconds, InputFrame? input = null)
    {
        Host.Step(deltaSeconds, input);
        // Between frames the session still reads the scene (its toasts, its dialogs), in the game's
        // own host; whoever plays has entered it already, and then entering again costs nothing.
        using var between = Host.Enter();
        _upkeep.Step();
        if (_tell is { } tell && DialogController.Instance is { } dialogs)
        {
            _tell = null;
            tell(dialogs);
        }
        // Last, so what it has to tell waits for a frame of the scene it leaves.
        if (_importAsked is { } file)
        {
            _importAsked = null;
            Import(file);
        }
    }

    /// <summary>Writes the progress played, everything of it saved first, to <paramref name="file"/>.</summary>
    internal string Export(string file)
    {
        _store.Flush();
        return ProgressTransfer.ExportPlayed(_store, _opened.Key, _folder.Path, file);
    }

    internal void AskImport(string file) => _importAsked = file;

    /// <summary>
    /// Between frames: the file is checked whole, everything played is saved and backed up, the main
    /// scene goes, the file's progress takes the place of the store's in one save, and the main scene
    /// is built again on it. A refusal before the scene goes leaves it playing as it was.
    /// </summary>
    private void Import(string file)
    {
        ProgressDocument.Export export;
        try
        {
            export = ProgressTransfer.ReadDocument(Path.GetFullPath(file), _opened.Key);
        }
        catch (ProgressTransferException e)
        {
            TellRefusal(e);
            return;
        }
        _store.Flush();
        if (_store.LastFlushError is not null)
        {
            // What is not saved would not be in the backup, and the import would lose it.
            TellRefusal(new ProgressTransferException($"The progress played cannot be saved ({_store.LastFlushError}), so nothing was imported."));
            return;
        }
        Host.UnloadScene();
        string? backup = null;
        ProgressTransferException? refused = null;
        try
        {
            backup = ProgressTransfer.ImportInto(_folder, _opened, export.Values);
            // What the run read of the old progress and kept goes with it.
            Host.Shared.RemoveWhere(memo => memo is IProgressMemo);
            Host.Services.Register(new PlayerData());
        }
        catch (ProgressTransferException e)
        {
            refused = e;
        }
        Host.LoadScene(MainScene.Index);
        if (refused is null)
        {
            Log.Info($"imported the progress of {file}; the progress it replaced was backed up as {backup ?? "nothing (there was none)"}");
            _tell = dialogs => dialogs.ShowOkDialog(SettingsTexts.Imported, SettingsTexts.ImportedOf(export.ExportedAt, backup is not null), null, DialogShow.REPLACE_CURRENT);
        }
        else
        {
            TellRefusal(refused);
        }
    }

    private void TellRefusal(ProgressTransferException refusal)
    {
        Log.Warning($"not imported: {refusal.Message}");
        // Over the list it was chosen from, when that is still there to go back to.
        _tell = dialogs => dialogs.ShowOkDialog(SettingsTexts.NotImported, SettingsTexts.Refused(refusal), null, DialogShow.STACK);
    }

    private static void TellRecovery(DialogController dialogs, OpenedPrefs recovery)
    {
        var title = recovery.RestoredCopyTime is null ? ExtraTexts.ProgressLostTitle : ExtraTexts.ProgressRestoredTitle;
        var text = recovery.RestoredCopyTime is { } copy ? ExtraTexts.RestoredFromCopy(copy)
            : recovery.KeptAsideValues > 0 ? ExtraTexts.DamagedValuesKeptAside
            : ExtraTexts.NothingToRestore;
        dialogs.ShowOkDialog(title, text, null, DialogShow.REPLACE_CURRENT);
    }

    /// <summary>The game goes to the background (true) or comes back (false); going, its saved progress is copied out of the log.</summary>
    public void Pause(bool paused)
    {
        Host.Pause(paused);
        if (paused) _store.Checkpoint();
    }

    /// <summary>The player closes the game: the scene saves what it must, then the store is flushed and its log copied in.</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        // The last flush still carries what the scene writes with every save.
        using var closing = Host.Enter();
        Host.Quit();
        _store.Flush();
        _store.Checkpoint();
    }

    public void Dispose()
    {
        Close();
        Release();
    }

    /// <summary>
    /// Runs <paramref name="play"/>, then closes the session as the player closes the game. When
    /// play stops on an error, the folder is let go without a word to the scene and without a
    /// flush: the broken frame's half-done changes stay out and the store keeps its last flush.
    /// </summary>
    public void PlayThrough(Action play)
    {
        try
        {
            play();
        }
        catch
        {
            _closed = true;
            Release();
            throw;
        }
        Dispose();
    }

    private void Release()
    {
        if (_released) return;
        _released = true;
        _store.Dispose();
        _folder.Dispose();
    }

    private static (AppSettings, Parameters, GameConfig) ReadContent() =>
        ReadAuthored(() => (AppSettings.Load(ContentFiles.Settings), TuningFile.Load(ContentFiles.Tuning), GameConfigFile.Load(ContentFiles.Config)));

    /// <summary>Reads authored files, turning a broken one into the reason the game cannot start.</summary>
    internal static T ReadAuthored<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (AuthoredFileException e)
        {
            throw new GameStartException($"The game's data is broken and it cannot start. {e.Message}", e);
        }
    }

    /// <summary>Takes the data folder, turning an unusable one into the reason the game cannot start.</summary>
    internal static DataFolder OpenFolder(string path, IWallClock? clock = null)
    {
        try
        {
            return Engine.Store.DataFolder.Open(path, clock);
        }
        catch (DataFolderInUseException e)
        {
            throw new GameStartException(e.Message, e);
        }
        catch (DataFolderNotWritableException e)
        {
            throw new GameStartException($"{e.Message} Choose a folder the game may write to with --data-dir.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameStartException($"The data folder {path} cannot be used: {e.Message}", e);
        }
    }

    /// <summary>Opens the progress store of the folder, turning a store that cannot be read into the reason the game cannot start.</summary>
    internal static OpenedPrefs OpenPrefs(DataFolder folder, string storeKey, bool backUp = true)
    {
        try
        {
            return folder.OpenPrefs(storeKey, backUp);
        }
        catch (StoreKeyMismatchException e)
        {
            throw new GameStartException(AppSettings.ForeignKeyMessage($"The saved progress in {folder.Path}"), e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            throw new GameStartException($"The saved progress in {folder.Path} cannot be opened: {e.Message}", e);
        }
    }
}
