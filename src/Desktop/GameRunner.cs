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

    /// <summary>Starts the game up in its window, plays it, and closes the window; a game that cannot start has said why.</summary>
    private int Run(RunLog log, DateTime startedAt)
    {
        using var game = new StartUp(options, log, OpenSession, ShowFailure).Run();
        if (game is null) return 1;
        // Logging out, Ctrl+C or the terminal closing close the game as the close button does, so nothing is lost.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, RequestQuit);
        game.Session.PlayThrough(() =>
        {
            Play(game.Session, game.Renderer, game.Audio, startedAt, game.Window, () => GameIcon.SetOnWindow(game.Fonts));
            game.Window.Keep();
        });
        return 0;
    }

    /// <summary>What the log and a crash report open with: the build, the machine, the OpenGL and the window.</summary>
    internal static string Heading()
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

    private void RequestQuit(PosixSignalContext context)
    {
        context.Cancel = true;
        _shell.Quit();
    }

    private GameSession OpenSession(Action<AppSettings> contentRead, IWindowMode window) => GameSession.Open(new GameSessionOptions(options.DataFolder())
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
        WindowMode = window,
        Adverts = settings => new HouseAdverts(settings.adverts),
    });

    /// <param name="firstFrameDrawn">What waits until the player sees the game: the window's icon.</param>
    private void Play(GameSession session, SceneRenderer renderer, IAudioDevice audio, DateTime startedAt, WindowKeeper window, Action firstFrameDrawn)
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
            if (frameInput.KeysPressed.Contains(Key.F11)) window.SetFullScreen(!window.FullScreen);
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
            if (frame == 1)
            {
                Log.Info($"first frame drawn {(DateTime.Now - startedAt).TotalMilliseconds:0} ms after start");
                firstFrameDrawn();
            }
            if (last) break;
        }
        if (report is not null) Console.WriteLine(report);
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
