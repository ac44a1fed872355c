using System.Diagnostics.CodeAnalysis;
using Cindral.Desktop.Audio;
using Cindral.Desktop.Rendering;
using Cindral.Engine.Audio;
using Cindral.Engine.Logging;
using Cindral.Engine.UI;
using Cindral.Game.Platform;
using Raylib_cs;

namespace Cindral.Desktop.Window;

/// <summary>
/// The window's start, phase by phase; <see cref="Run"/> says their order. What needs no window
/// is made on other threads while the window opens: the session (the authored files, the store,
/// the title screen) and the fonts' atlases. The window stays hidden until the game can start, so
/// a game that cannot start shows none, and a failure is told as when one thing followed another:
/// the display's, then the window's, the session's, the font's.
/// </summary>
/// <param name="openSession">Opens the game's session on the data folder, saying when the authored files are read, with the window whose full-screen state its settings switch.</param>
/// <param name="showFailure">Tells a failure in a window of its own, when there is a display for one.</param>
internal sealed class StartUp(CommandLineOptions options, RunLog log, Func<Action<AppSettings>, IWindowMode, GameSession> openSession, Action<Func<bool, FailureNotice>> showFailure)
{
    private readonly TaskCompletionSource<AppSettings> _contentRead = new();
    private readonly WindowKeeper _window = new(options.DataFolder());

    // Both begun first of all, by BeginInBackground.
    private Task<GameSession> _opening = null!;
    private Task<FontLibrary> _lettering = null!;

    private FontLibrary? _fonts;
    private FontNotFoundException? _noFont;
    private SceneRenderer? _renderer;

    /// <summary>The phases, in their order; each that gives up has told why.</summary>
    /// <returns>The game in its shown window, ready to play; null when it cannot start.</returns>
    public StartedGame? Run()
    {
        // The display's look loads the OpenGL driver, the longest wait before the window: it
        // begins first, on a thread of its own, while the rest is set going.
        var probing = Task.Factory.StartNew(DesktopSession.Probe, TaskCreationOptions.LongRunning);
        BeginInBackground();
        if (!ProbeDisplay(probing.GetAwaiter().GetResult(), out var workArea)) return null;
        if (!OpenHiddenWindow(workArea)) return null;
        UploadFonts();
        MakeRenderer();
        if (TakeSession() is not { } session) return null;
        if (!FontsFound(session)) return null;
        return ShowWindow(session, _fonts, _renderer);
    }

    /// <summary>
    /// Begins on other threads the store's warm-up, the session's opening and the system's font;
    /// once the authored files are read, the drawing's warm-up and the font they choose.
    /// </summary>
    private void BeginInBackground()
    {
        // The window library speaks from the first font read on, on any thread: into the log.
        RaylibLog.Listen(GameRunner.TraceLevel);
        StoreWarmUp.Start();
        _opening = Task.Run(() => openSession(_contentRead.SetResult, _window));
        // The system's font, which is used unless the settings choose one, is drawn while they are read.
        var systemLettering = Task.Run(() => FontLibrary.Rasterise(null));
        // Compiled beside the store's opening: any sooner, it slows the authored files' reading.
        _contentRead.Task.ContinueWith(_ => DrawingWarmUp.Start(), TaskScheduler.Default);
        _lettering = _contentRead.Task.ContinueWith(read => FontLibrary.Rasterise(read.Result.fontPath, systemLettering), TaskScheduler.Default);
    }

    /// <summary>The display was asked while the rest began; one the window cannot open on would crash the window library.</summary>
    private bool ProbeDisplay(X11Display.Report display, out ScreenArea? workArea)
    {
        workArea = display.WorkArea;
        if (display.Missing is not { } lacking) return true;
        log.Begin(GameRunner.Heading());
        Log.Error(lacking);
        LetGoWhenOpened();
        return false;
    }

    /// <summary>Opens the window hidden, fitted to the desktop's free area, and begins the log, whose heading names it.</summary>
    private bool OpenHiddenWindow(ScreenArea? workArea)
    {
        // The loop pauses the game itself while minimised; left to the window library, the
        // frame would wait for the window's return before the game heard it had gone. On a
        // scaled desktop the window has the screen's real pixels to draw in.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow | WindowKeeper.HighDpi);
        RaylibLog.WhileOpening(() => _window.Open("Cindral", options.WindowSize, workArea), GameRunner.TraceLevel);
        log.Begin(GameRunner.Heading());
        if (!Raylib.IsWindowReady())
        {
            Log.Error("Cindral's window could not be opened; the lines above say why.");
            LetGoWhenOpened();
            return false;
        }
        DesktopSession.WindowOpened();
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Frames is null) Raylib.SetTargetFPS(60);
        return true;
    }

    /// <summary>
    /// Sends the fonts to the window once the authored files have named the font, while the store
    /// may still be opening; a session that could not read them is not waited past.
    /// </summary>
    private void UploadFonts()
    {
        Task.WaitAny(_contentRead.Task, _opening);
        if (!_contentRead.Task.IsCompleted) return;
        try
        {
            _fonts = _lettering.GetAwaiter().GetResult().Upload();
        }
        catch (FontNotFoundException e)
        {
            _noFont = e;
        }
    }

    /// <summary>Makes the drawing ready with the fonts sent, while the store may still be opening.</summary>
    private void MakeRenderer() => _renderer = _fonts is null ? null : new SceneRenderer(_fonts);

    /// <summary>Waits for the session; one that could not open is told before a missing font.</summary>
    private GameSession? TakeSession()
    {
        try
        {
            return _opening.GetAwaiter().GetResult();
        }
        catch (GameStartException e)
        {
            Log.Error(e.Message);
            _renderer?.Dispose();
            _fonts?.Dispose();
            Raylib.CloseWindow();
            showFailure(russian => FailureNotice.ForStart(e, russian));
            return null;
        }
    }

    /// <summary>An open session without fonts means none could be found.</summary>
    [MemberNotNullWhen(true, nameof(_fonts), nameof(_renderer))]
    private bool FontsFound(GameSession session)
    {
        if (_fonts is not null && _renderer is not null) return true;
        var noFont = _noFont!;
        Log.Error(noFont.Message);
        Raylib.CloseWindow();
        session.Dispose();
        showFailure(russian => FailureNotice.ForStart(noFont, russian));
        return false;
    }

    /// <summary>
    /// Shows the window, the game ready in it: the session was opened on another thread, and from
    /// here on its game runs on this one, with the sound device and the fonts' measure of text in
    /// place of the silence and the estimated widths it opened with.
    /// </summary>
    private StartedGame ShowWindow(GameSession session, FontLibrary fonts, SceneRenderer renderer)
    {
        var playing = session.Host.Enter();
        var audio = RaylibAudioDevice.Create();
        session.Host.Services.Register<IAudioDevice>(audio);
        session.Host.Services.Register<ITextMeasurer>(new RaylibTextMeasurer(fonts));
        _window.Show();
        return new StartedGame(session, fonts, renderer, audio, _window, playing);
    }

    /// <summary>A session still opening when the game gives up is let go once it has opened.</summary>
    private void LetGoWhenOpened()
    {
        try
        {
            _opening.GetAwaiter().GetResult().Dispose();
        }
        catch (GameStartException)
        {
            // It could not open either: there is nothing to let go.
        }
    }
}
