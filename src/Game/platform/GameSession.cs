using Cindral.Engine.Hosting;
using Cindral.Engine.Input;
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
    private readonly SqlitePrefsStore _store;
    private readonly StoreUpkeep _upkeep;
    private OpenedPrefs? _pendingRecovery;
    private bool _closed;
    private bool _released;

    private GameSession(DataFolder folder, OpenedPrefs opened, GameHost host, AppSettings settings)
    {
        Settings = settings;
        _folder = folder;
        _store = opened.Store;
        _pendingRecovery = opened.RecoveryNotice is null ? null : opened;
        Host = host;
        _upkeep = new StoreUpkeep(_store, host.Clock);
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
        var analytics = options.Analytics ?? throw new MissingServiceException(typeof(IAnalyticsService));
        var adverts = options.Adverts ?? throw new MissingServiceException(typeof(IAdvertService));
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

    /// <summary>One frame of play.</summary>
    public void Step(float deltaSeconds, InputFrame? input = null)
    {
        Host.Step(deltaSeconds, input);
        // Between frames the session still reads the scene (its toasts, its dialogs), in the game's
        // own host; whoever plays has entered it already, and then entering again costs nothing.
        using var between = Host.Enter();
        _upkeep.Step();
        if (_pendingRecovery is not null && DialogController.Instance is { } dialogs)
        {
            var recovery = _pendingRecovery;
            _pendingRecovery = null;
            var title = recovery.RestoredCopyTime is null ? ExtraTexts.ProgressLostTitle : ExtraTexts.ProgressRestoredTitle;
            var text = recovery.RestoredCopyTime is { } copy ? ExtraTexts.RestoredFromCopy(copy)
                : recovery.KeptAsideValues > 0 ? ExtraTexts.DamagedValuesKeptAside
                : ExtraTexts.NothingToRestore;
            dialogs.ShowOkDialog(title, text, null, DialogShow.REPLACE_CURRENT);
        }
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
