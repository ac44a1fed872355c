using System.Diagnostics;
using System.Runtime.InteropServices;
using Cindral.Desktop.Audio;
using Cindral.Desktop.Platform;
using Cindral.Desktop.Rendering;
using Cindral.Desktop.Window;
using Cindral.Engine.Audio;
using Cindral.Engine.Input;
using Cindral.Engine.Logging;
using Cindral.Engine.UI;
using Cindral.Game.Autoplay;
using Cindral.Game.Content;
using Cindral.Game.Platform;
using Cindral.Game.Services;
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

    /// <returns>The exit status: 0 when the player closed the game, 1 when it could not start.</returns>
    public int Run()
    {
        // From the process's own start, so the runtime's loading counts as a player waits for it.
        var startedAt = Process.GetCurrentProcess().StartTime;
        // Checked before anything is made: without a display the window library would crash.
        if (!DesktopSession.Present())
        {
            Console.Error.WriteLine(DesktopSession.Missing);
            return 1;
        }
        // What needs no window is made while it opens, on other threads: the session (the
        // authored files, the store, the title screen) and the fonts' atlases. The window stays
        // hidden until the game can start, so a game that cannot start shows none.
        StoreWarmUp.Start();
        var contentRead = new TaskCompletionSource<AppSettings>();
        var opening = Task.Run(() => OpenSession(contentRead.SetResult));
        // The system's font, which is used unless the settings choose one, is drawn while they are read.
        var systemLettering = Task.Run(() => FontLibrary.Rasterise(null));
        // Compiled beside the store's opening: any sooner, it slows the authored files' reading.
        contentRead.Task.ContinueWith(_ => DrawingWarmUp.Start(), TaskScheduler.Default);
        var lettering = contentRead.Task.ContinueWith(read => FontLibrary.Rasterise(read.Result.fontPath, systemLettering), TaskScheduler.Default);

        Raylib.SetTraceLogLevel(TraceLevel);
        // The loop pauses the game itself while minimised; left to the window library, the
        // frame would wait for the window's return before the game heard it had gone.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        var window = new WindowKeeper(options.DataFolder());
        window.Open("Cindral", options.WindowSize);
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
            Console.Error.WriteLine(e.Message);
            renderer?.Dispose();
            fonts?.Dispose();
            Raylib.CloseWindow();
            return 1;
        }
        // An open session without fonts means none could be found.
        if (fonts is null || renderer is null)
        {
            Console.Error.WriteLine(noFont?.Message);
            Raylib.CloseWindow();
            session.Dispose();
            return 1;
        }
        // The session was opened on another thread; from here on its game runs on this one.
        using var playing = session.Host.Enter();

        // Logging out, Ctrl+C or the terminal closing close the game as the close button does, so nothing is lost.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, RequestQuit);
        var audio = RaylibAudioDevice.Create();
        AudioDevice.Use(audio);
        TextMeasurer.Use(new RaylibTextMeasurer(fonts));
        window.Show();
        try
        {
            Play(session, renderer, audio, startedAt, window);
        }
        finally
        {
            window.Keep();
            session.Dispose();
            renderer.Dispose();
            (audio as IDisposable)?.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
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
        Clips = SoundSynth.Clip,
        StartScene = TitleScene.Index,
        Analytics = journal => new JournalAnalytics(journal),
        Notifications = new SystemdReminder(),
        Adverts = settings => new HouseAdverts(settings.adverts),
    });

    private void Play(GameSession session, SceneRenderer renderer, IAudioDevice audio, DateTime startedAt, WindowKeeper window)
    {
        using var input = new InputReader();
        // The demo player takes the mouse's and keyboard's place; F11 and the close button still work.
        IAutoPlayer? autoplayer = options.Autoplay ? new ScriptedPlayer() : null;
        var autoplayInput = new InputFrame();
        var report = options.Frames is { } counted ? new FrameReport(counted) : null;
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
            report?.Frame(session.Host.Scene, ScreenOnTop.Of(), renderer.Tally);
            if (frame == 1) Log.Info($"first frame drawn {(DateTime.Now - startedAt).TotalMilliseconds:0} ms after start");
            if (last) break;
        }
        if (report is not null) Console.WriteLine(report);
    }

    private static void SaveScreenshot(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var path = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (!Raylib.ExportImage(image, path)) Log.Error($"could not save the screenshot to {path}");
        Raylib.UnloadImage(image);
    }
}
