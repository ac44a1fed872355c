/*
 * Draws one picture of the game after a set number of frames and saves it to a file. Main parses
 * the options, copies the data folder to a temporary one and hands that to Draw, so play writes
 * its progress to the copy. Draw opens the hidden window first, then plays the session frame by
 * frame without drawing, and only then renders the scene reached. A fixed seed, a fixed step and a
 * clock advanced by that step keep the result repeatable.
 */
using Cindral.Desktop.Platform;
using Cindral.Desktop.Rendering;
using Cindral.Desktop.Window;
using Cindral.Engine.Hosting;
using Cindral.Engine.Input;
using Cindral.Engine.Timing;
using Cindral.Engine.UI;
using Cindral.Game.Autoplay;
using Cindral.Game.Content;
using Cindral.Game.Platform;
using Raylib_cs;

namespace Cindral.Still;

public static class Program
{
    private const float Step = 1f / 60f;

    public static int Main(string[] args)
    {
        var options = StillOptions.Parse(args, out var error);
        // Help or a parse error ends the program here, before a folder is made; past this point
        // Parse has made sure of both paths.
        if (UsageAnswer.For("Cindral.Still", error, options.Help, StillOptions.Usage) is { } exit) return exit;
        var copy = Directory.CreateTempSubdirectory("cindral-still-").FullName;
        try
        {
            CopyFolder(options.DataDir!, copy);
            return Draw(options, copy);
        }
        catch (GameStartException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            // Runs after a failed start or any other exception as well, so the copy does not
            // outlive the program.
            Directory.Delete(copy, recursive: true);
        }
    }

    private static int Draw(StillOptions options, string folder)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads this flag when it creates the window, so it must be set before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(options.Width, options.Height, "Cindral still");
        // Uploading textures needs the graphics context that InitWindow creates.
        using var fonts = FontLibrary.Rasterise(null).Upload();
        // A clock that moves with the frames: what counts wall time (the boost, adverts) reads the same every run.
        var clock = new ManualWallClock(new DateTime(2027, 1, 1, 12, 0, 0));
        using var session = HeadlessMachine.Open(new GameSessionOptions(folder)
        {
            Seed = 1,
            Clock = clock,
            Shell = new DesktopShell(options.Language),
            StartScene = options.Title ? TitleScene.Index : MainScene.Index,
        });
        // As in the window: the session opens with estimated widths, and plays with the fonts' own.
        session.Host.Services.Register<ITextMeasurer>(new RaylibTextMeasurer(fonts));
        // Without a player the input frame stays as it was created, so the title screen gets no
        // touches.
        IAutoPlayer? player = options.Title ? null : new ScriptedPlayer();
        var input = new InputFrame();
        for (var frame = 0; frame < options.Frames; frame++)
        {
            player?.Fill(input);
            session.Step(Step, input);
            clock.Advance(TimeSpan.FromSeconds(Step));
        }
        using var renderer = new SceneRenderer(fonts);
        var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Drawn thrice: a picture is painted into its texture only once a second frame shows it at its size.
        for (var drawn = 1; drawn <= 3; drawn++)
        {
            Raylib.BeginDrawing();
            renderer.Draw(session.Host.Scene, box);
            // Taken before EndDrawing, which swaps the buffers and would move the finished picture
            // out of the one being drawn.
            if (drawn == 3) Cindral.Desktop.GameRunner.SaveScreenshot(options.Out!);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        return 0;
    }

    private static void CopyFolder(string from, string to)
    {
        // File.Copy throws if the target exists, so the destination must start without these
        // files, as the new temporary folder does.
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from))
        {
            var into = Path.Combine(to, Path.GetFileName(folder));
            Directory.CreateDirectory(into);
            CopyFolder(folder, into);
        }
    }
}
