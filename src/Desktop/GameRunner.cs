using System.Diagnostics;
using System.Runtime.InteropServices;
using Cindral.Desktop.Audio;
using Cindral.Desktop.Platform;
using Cindral.Desktop.Rendering;
using Cindral.Desktop.Window;
using Cindral.Engine.Audio;
using Cindral.Engine.Input;
using Cindral.Engine.Logging;
using Cindral.Engine.Timing;
using Cindral.Engine.UI;
using Cindral.Game.Autoplay;
using Cindral.Game.Content;
using Cindral.Game.Platform;
using Raylib_cs;

namespace Cindral.Desktop;

/// <summary>
/// The window around the game: it steps the game with the real frame time, draws it, and
/// treats minimising as the phone's going to the background.
/// </summary>
public sealed class GameRunner(CommandLineOptions options)
{
    /// <summary>What the window library may print: its warnings and errors.</summary>
    internal const TraceLogLevel TraceLevel = TraceLogLevel.Warning;

    private readonly DesktopShell _shell = new(options.Language);

    /// <summary>The exit status of a game that stopped on an error it did not expect.</summary>
    public const int CrashStatus = 3;

    /// <returns>The exit status: 0 when the player closed the game, 1 when it could not start, <see cref="CrashStatus"/> after a crash.</returns>
    public int Run()
    {
        // From the process's own start, so the runtime's loading counts as a player waits for it.
        var startedAt = Process.GetCurrentProcess().StartTime;
        // Checked before anything is made: without a display the window library would crash.
        if (DesktopSession.Absent() is { } missing)
        {
            Console.Error.WriteLine(missing);
            return 1;
        }
        using var log = RunLog.Open(Path.Combine(options.DataFolder(), LogFolderName), startedAt);
        Log.Fallback = log.Write;
        try
        {
            return Run(log, startedAt);
        }
        catch (Exception e)
        {
            log.Begin(Heading());
            Log.Exception(e, "the game stopped on an unexpected error");
            var report = CrashReport.Write(log, Heading(), e, DateTime.Now);
            Console.Error.WriteLine($"Cindral stopped on an unexpected error; the report is in {report ?? "(it could not be written)"}");
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
            ShowFailure(russian => FailureNotice.ForCrash(report, russian));
            return CrashStatus;
        }
    }

    /// <summary>The folder of the data folder that holds the run logs and crash reports.</summary>
    public const string LogFolderName = "logs";

    private int Run(RunLog log, DateTime startedAt)
    {
        // What needs no window is made while it opens, on other threads: the session (the
        // authored files, the store, the title screen) and the fonts' atlases. The window stays
        // hidden until the game can start, so a game that cannot start shows none.
        // The window library speaks from the first font read on, on any thread: into the log.
        RaylibLog.Listen(TraceLevel);
        StoreWarmUp.Start();
        var contentRead = new TaskCompletionSource<AppSettings>();
        var opening = Task.Run(() => OpenSession(contentRead.SetResult));
        // The system's font, which is used unless the settings choose one, is drawn while they are read.
        var systemLettering = Task.Run(() => FontLibrary.Rasterise(null));
        // Compiled beside the store's opening: any sooner, it slows the authored files' reading.
        contentRead.Task.ContinueWith(_ => DrawingWarmUp.Start(), TaskScheduler.Default);
        var lettering = contentRead.Task.ContinueWith(read => FontLibrary.Rasterise(read.Result.fontPath, systemLettering), TaskScheduler.Default);

        // The display is asked while the session opens; one the window cannot open on would crash the window library.
        var display = DesktopSession.Probe();
        if (display.Missing is { } lacking)
        {
            log.Begin(Heading());
            Log.Error(lacking);
            DisposeWhenOpened(opening);
            return 1;
        }
        // The loop pauses the game itself while minimised; left to the window library, the
        // frame would wait for the window's return before the game heard it had gone. On a
        // scaled desktop the window has the screen's real pixels to draw in.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow | WindowKeeper.HighDpi);
        var window = new WindowKeeper(options.DataFolder());
        RaylibLog.WhileOpening(() => window.Open("Cindral", options.WindowSize, display.WorkArea), TraceLevel);
        log.Begin(Heading());
        if (!Raylib.IsWindowReady())
        {
            Log.Error("Cindral's window could not be opened; the lines above say why.");
            DisposeWhenOpened(opening);
            return 1;
        }
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Frames is null) Raylib.SetTargetFPS(60);

        // The fonts are sent and the drawing made ready while the store may still be opening;
        // a session that cannot open is still told first, as when one thing followed another.
        Task.WaitAny(contentRead.Task, opening);
        FontLibrary? fonts = null;
        FontNotFoundException? noFont = null;
        if (contentRead.Task.IsCompleted)
        {
            try
            {
                fonts = lettering.GetAwaiter().GetResult().Upload();
            }
            catch (FontNotFoundException e)
            {
                noFont = e;
            }
        }
        var renderer = fonts is null ? null : new SceneRenderer(fonts);

        GameSession session;
        try
        {
            session = opening.GetAwaiter().GetResult();
        }
        catch (GameStartException e)
        {
            Log.Error(e.Message);
            renderer?.Dispose();
            fonts?.Dispose();
            Raylib.CloseWindow();
            ShowFailure(russian => FailureNotice.ForStart(e, russian));
            return 1;
        }
        // An open session without fonts means none could be found.
        if (fonts is null || renderer is null)
        {
            Log.Error(noFont!.Message);
            Raylib.CloseWindow();
            session.Dispose();
            ShowFailure(russian => FailureNotice.ForStart(noFont, russian));
            return 1;
        }
        // The session was opened on another thread; from here on its game runs on this one.
        using var playing = session.Host.Enter();

        // Logging out, Ctrl+C or the terminal closing close the game as the close button does, so nothing is lost.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, RequestQuit);
        var audio = RaylibAudioDevice.Create();
        session.Host.Services.Register<IAudioDevice>(audio);
        session.Host.Services.Register<ITextMeasurer>(new RaylibTextMeasurer(fonts));
        window.Show();
        try
        {
            session.PlayThrough(() =>
            {
                Play(session, renderer, audio, startedAt, window, () => GameIcon.SetOnWindow(fonts));
                window.Keep();
            });
        }
        finally
        {
            renderer.Dispose();
            (audio as IDisposable)?.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    /// <summary>What the log and a crash report open with: the build, the machine, the OpenGL and the window.</summary>
    private static string Heading()
    {
        var window = Raylib.IsWindowReady() ? $"{Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, desktop scale {Raylib.GetWindowScaleDPI().X:0.##}" : "not open";
        return $"{GameVersion.Line} on {RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}, .NET {Environment.Version}; OpenGL: {RaylibLog.OpenGl}; window {window}";
    }

    /// <summary>Tells a failure before or outside play in a window of its own, when there is a display for one.</summary>
    private void ShowFailure(Func<bool, FailureNotice> notice)
    {
        if (DesktopSession.Probe().Missing is not null) return;
        var language = _shell.LanguageOverride ?? _shell.SystemLanguage;
        MessageWindow.Show(notice, language == "ru", options.Frames, options.Screenshot);
    }

    /// <summary>A session still opening when the game gives up is let go once it has opened.</summary>
    private static void DisposeWhenOpened(Task<GameSession> opening)
    {
        try
        {
            opening.GetAwaiter().GetResult().Dispose();
        }
        catch (GameStartException)
        {
            // It could not open either: there is nothing to let go.
        }
    }

    private void RequestQuit(PosixSignalContext context)
    {
        context.Cancel = true;
        _shell.Quit();
    }

    private GameSession OpenSession(Action<AppSettings> contentRead) => GameSession.Open(new GameSessionOptions(options.DataFolder())
    {
        ContentRead = contentRead,
        Seed = options.Seed,
        Shell = _shell,
        Clock = new SystemWallClock(),
        // Silence and estimated widths until the window's sound device and fonts are up.
        Audio = new SilentAudioDevice(),
        Text = TextMeasurer.Estimate,
        Clips = SoundSynth.Clip,
        StartScene = TitleScene.Index,
        Analytics = journal => new JournalAnalytics(journal),
        LogSink = Log.Fallback,
        Notifications = new SystemdReminder(),
        Adverts = settings => new HouseAdverts(settings.adverts),
    });

    /// <param name="firstFrameDrawn">What waits until the player sees the game: the window's icon.</param>
    private void Play(GameSession session, SceneRenderer renderer, IAudioDevice audio, DateTime startedAt, WindowKeeper window, Action firstFrameDrawn)
    {
        using var input = new InputReader();
        // The demo player takes the mouse's and keyboard's place; F11 and the close button still work.
        IAutoPlayer? autoplayer = options.Autoplay ? new ScriptedPlayer() : null;
        var autoplayInput = new InputFrame();
        var times = new FrameTimes();
        var glowBudget = new GlowBudget();
        var frame = 0;
        var minimised = false;
        while (!Raylib.WindowShouldClose() && !_shell.QuitRequested)
        {
            if (Raylib.IsWindowMinimized())
            {
                // In the background the game neither steps nor draws, as on a phone.
                if (!minimised) session.Pause(true);
                minimised = true;
                Raylib.PollInputEvents();
                Raylib.WaitTime(0.1);
                continue;
            }
            if (minimised)
            {
                minimised = false;
                session.Pause(false);
            }
            var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            InputFrame frameInput = input.Read(box);
            if (frameInput.KeysPressed.Contains(Key.F11)) Raylib.ToggleBorderlessWindowed();
            window.Observe();
            if (autoplayer is not null)
            {
                autoplayer.Fill(autoplayInput);
                frameInput = autoplayInput;
            }
            var frameTime = frame == 0 ? 0f : Raylib.GetFrameTime();
            session.Step(frameTime, frameInput);
            glowBudget.Watch(frameTime);
            (audio as RaylibAudioDevice)?.Update();

            Raylib.BeginDrawing();
            renderer.Draw(session.Host.Scene, box);
            frame++;
            var last = options.Frames is { } total && frame >= total;
            if (options.ShotOf(frame) is { } file) SaveScreenshot(file);
            Raylib.EndDrawing();
            times.Mark();
            if (frame == 1)
            {
                Log.Info($"first frame drawn {(DateTime.Now - startedAt).TotalMilliseconds:0} ms after start");
                firstFrameDrawn();
            }
            if (last) break;
        }
        if (options.Frames is null) return;
        Console.WriteLine(times.Summary());
        Console.WriteLine(renderer.Tally);
    }

    /// <summary>Saves what the window shows, pixel for pixel: raylib's own screen grab scales by the desktop's scale even where the window does not.</summary>
    internal static unsafe void SaveScreenshot(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var image = new Raylib_cs.Image { Data = Rlgl.ReadScreenPixels(width, height), Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var path = Path.GetFullPath(file);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!Raylib.ExportImage(image, path)) Log.Error($"could not save the screenshot to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not save the screenshot to {path}: {e.Message}");
        }
        Raylib.UnloadImage(image);
    }
}
