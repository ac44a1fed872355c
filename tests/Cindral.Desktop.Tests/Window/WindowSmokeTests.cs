/*
 * Starts the built game as a separate process and judges it from outside: by exit status, output,
 * run log, saved pictures and the pixels of the X screen. Start launches it, and OpenTitle goes on
 * to wait for the first drawn frame, for tests that use the real pointer and keys. Each test has
 * its own temporary folder for the game's data. Raylib only reads saved pictures here, which needs
 * no window in this process. xUnit runs the tests of one class in turn, so those here do not move
 * the shared pointer under each other.
 */
using System.Diagnostics;
using Cindral.Desktop.Window;
using Raylib_cs;

namespace Cindral.Desktop.Tests.Window;

public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// Deleted with everything in it after the test, so a game still running by then would lose its
    /// data folder under it. Disposing a Process does not end it: tests whose game does not stop by
    /// itself have to kill it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-window").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static Process Start(params string[] arguments) => Start(_ => { }, arguments);

    /// <summary>
    /// The callback edits the child's environment, which begins as a copy of this process's own; a
    /// variable the game must not see has to be removed. Arguments go through ArgumentList, so a
    /// path with spaces needs no quoting.
    /// </summary>
    private static Process Start(Action<IDictionary<string, string?>> environment, params string[] arguments)
    {
        // The dotnet command line names its own executable in DOTNET_HOST_PATH, which runs the
        // game on the same installation as the tests; without it, dotnet is looked up on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Cindral.dll"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        environment(start.Environment);
        return Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
    }

    [SkippableFact]
    public void The_scripted_player_plays_in_the_window_which_saves_a_last_frame_that_is_not_blank()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open the window on: run the tests under xvfb-run, as .ci/run does");
        var shot = Path.Combine(_folder, "shot.png");

        // --frames makes the game end by itself, and the fixed seed keeps the scripted player's
        // game the same from run to run.
        using var game = Start("--data-dir", Path.Combine(_folder, "data"), "--frames", "300", "--screenshot", shot, "--seed", "1", "--autoplay");
        // Both streams are read while the game runs: a pipe nobody empties fills up, and the game
        // would then block on writing and never exit.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(120_000), "the game did not finish its frames in two minutes");

        Assert.True(game.ExitCode == 0, $"exit status {game.ExitCode}: {errors.Result}");
        Assert.Contains("median", output.Result);
        // A blank window has one colour or very few; a drawn scene has many, even among the
        // sampled pixels.
        Assert.True(DistinctColours(shot) > 20, "the picture is blank");
        var log = RunLog(Path.Combine(_folder, "data"));
        // The log's first line must name version, commit, system, OpenGL and window size, which is
        // what a report of a fault needs.
        Assert.Matches(@"^Cindral \d+\.\d+\.\d+ \(commit \w+\) on .+; OpenGL: .+, OpenGL \d\.\d.*; window \d+x\d+", log[0]);
        Assert.Contains(log, line => line.EndsWith("[info] scene Title loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void The_version_names_the_commit_it_was_built_from()
    {
        using var game = Start("--version");
        // ReadToEnd returns when the game closes its output, so the wait after it is short.
        var output = game.StandardOutput.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(0, game.ExitCode);
        // A build that knows its commit shows 12 characters of it, and one that does not says
        // unknown.
        Assert.Matches(@"^Cindral \d+\.\d+\.\d+ \(commit (\w{12}|unknown)\)$", output.Trim());
    }

    // "-NAME" takes a variable away, "NAME=VALUE" sets it.
    [SkippableTheory]
    [InlineData("DISPLAY=:97", "cannot open its window on the display :97")]
    [InlineData("-DISPLAY WAYLAND_DISPLAY=wayland-0", "needs X11 to open its window, and this Wayland session offers no X display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE=2.1", "needs OpenGL 3.3, and this display offers only OpenGL 2.1")]
    public void A_display_the_window_cannot_open_on_is_named_and_the_game_exits_with_status_1(string variables, string told)
    {
        // Only the OpenGL case needs a working display, since Mesa has to offer the older version
        // there. The other two are about a display that is missing or refuses, and run anywhere.
        Skip.If(variables.StartsWith("MESA", StringComparison.Ordinal) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to ask for an older OpenGL: run the tests under xvfb-run, as .ci/run does");
        using var game = Start(environment =>
        {
            // "-DISPLAY WAYLAND_DISPLAY=wayland-0" is split at the space: the first part removes
            // DISPLAY, the second sets WAYLAND_DISPLAY to wayland-0. A value can therefore hold
            // neither a space nor an equals sign.
            foreach (var variable in variables.Split(' '))
            {
                if (variable.StartsWith('-')) environment.Remove(variable[1..]);
                else environment[variable.Split('=')[0]] = variable.Split('=')[1];
            }
        }, "--data-dir", Path.Combine(_folder, "data"), "--frames", "5");
        var errors = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(60_000), "the game did not stop");

        Assert.True(game.ExitCode == 1, $"exit status {game.ExitCode}: {errors.Result}");
        Assert.Contains(told, errors.Result);
    }

    [SkippableFact]
    public void A_second_copy_on_the_folder_says_so_in_a_window_of_its_own_and_in_the_log()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open the window on: run the tests under xvfb-run, as .ci/run does");
        var data = Path.Combine(_folder, "data");
        var shot = Path.Combine(_folder, "notice.png");
        // This process takes the data folder and keeps it until the test ends, which makes the
        // game started below the second copy. Disposal runs in reverse order, so the folder is let
        // go last.
        using var first = Cindral.Engine.Store.DataFolder.Open(data);

        // The frame limit also closes the notice, which would otherwise wait for a player. The
        // language changes the window only: the error output and the log are expected in English.
        using var game = Start("--data-dir", data, "--frames", "10", "--screenshot", shot, "--lang", "ru");
        var errors = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(60_000), "the notice did not close after its frames");

        Assert.True(game.ExitCode == 1, $"exit status {game.ExitCode}: {errors.Result}");
        Assert.Contains("Another copy of Cindral is already running", errors.Result);
        // A notice is plain, so more than 3 colours are enough to show that something was drawn on
        // its background.
        Assert.True(DistinctColours(shot) > 3, "the notice's window is blank");
        var log = RunLog(data);
        Assert.StartsWith("Cindral ", log[0]);
        Assert.Contains(log, line => line.Contains("[error] Another copy of Cindral is already running", StringComparison.Ordinal));
    }

    // The font is sent to the window while the session may still be opening, yet told of only after it.
    [SkippableTheory]
    [InlineData(false, "[error] The font '/no/such/font.ttf' could not be read or has no Cyrillic letters")]
    [InlineData(true, "[error] Another copy of Cindral is already running")]
    public void A_font_that_cannot_be_read_is_told_once_the_session_has_opened_and_only_then(bool folderTaken, string told)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open the window on: run the tests under xvfb-run, as .ci/run does");
        var data = Path.Combine(_folder, "data");
        // With the folder free there is nothing to hold, and a using declaration accepts null.
        using var first = folderTaken ? Cindral.Engine.Store.DataFolder.Open(data) : null;

        using var game = Start(environment => environment[Cindral.Game.Platform.AppSettings.FontVariable] = "/no/such/font.ttf", "--data-dir", data, "--frames", "5");
        var errors = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(60_000), "the notice did not close after its frames");

        Assert.True(game.ExitCode == 1, $"exit status {game.ExitCode}: {errors.Result}");
        // Single demands exactly one error line in the log: when the folder is taken, that error
        // is the only one, and the unreadable font must not add a second.
        Assert.Contains(told, Assert.Single(RunLog(data), line => line.Contains("[error]", StringComparison.Ordinal)));
    }

    [SkippableFact]
    public void A_window_asked_larger_than_the_screen_is_fitted_to_it_with_a_line_in_the_log()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open the window on: run the tests under xvfb-run, as .ci/run does");
        var data = Path.Combine(_folder, "data");
        var shot = Path.Combine(_folder, "fitted.png");

        // 4000 × 16000 is both too large for the screen and far from 9:16, so fitting has to
        // change the shape as well as the size.
        using var game = Start("--data-dir", data, "--frames", "5", "--screenshot", shot, "--window", "4000x16000");
        var errors = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(60_000), "the game did not finish its frames");

        Assert.True(game.ExitCode == 0, $"exit status {game.ExitCode}: {errors.Result}");
        Assert.Contains("the window does not fit the screen's free area at the size asked for, 4000x16000", errors.Result);
        // The size comes from the saved picture, so it is what was really drawn and not what was
        // asked for.
        var (width, height) = SizeOf(shot);
        // The tests' virtual screen is at most a few thousand pixels high.
        Assert.InRange(height, WindowPlacement.MinHeight, 4096);
        // In exact 9:16, width × 16 equals height × 9. Rounding to whole pixels may miss by up to
        // one pixel of width, which is 16 here: 409 × 728 gives 6544 − 6552 = −8.
        Assert.InRange(width * 16 - height * 9, -16, 16);
    }

    [SkippableFact]
    public void With_the_glow_on_the_board_is_drawn_in_every_frame()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open the window on: run the tests under xvfb-run, as .ci/run does");
        var data = Path.Combine(_folder, "data");
        // Switched on by the player, so a slow machine cannot leave the glow out.
        using (Cindral.Game.Platform.HeadlessMachine.Open(new Cindral.Game.Platform.GameSessionOptions(data))) Cindral.Game.Effects.Mbloom.SwitchOn(true);
        var frames = Path.Combine(_folder, "frames");

        // Of 160 frames the last 150 are saved, one picture each. The window size is fixed because
        // ShowsTheBoard looks at one set pixel of a 540 × 960 picture.
        using var game = Start("--data-dir", data, "--window", "540x960", "--frames", "160", "--screenshot", Path.Combine(frames, "f.png"), "--shots", "150", "--seed", "1", "--autoplay");
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(180_000), "the game did not finish its frames in three minutes");
        Assert.True(game.ExitCode == 0, $"exit status {game.ExitCode}: {errors.Result}");
        Assert.Contains("median", output.Result);

        // The scripted player leaves the title at once; from the first frame of the board on, every frame shows it.
        var shown = Directory.GetFiles(frames).Order().Select(file => (file, board: ShowsTheBoard(file))).SkipWhile(f => !f.board).ToList();
        // This guards the check below: if the board never showed, the list would be empty and
        // Assert.All would pass on it.
        Assert.True(shown.Count > 100, $"the board showed in {shown.Count} of the last 150 frames");
        Assert.All(shown, f => Assert.True(f.board, $"{Path.GetFileName(f.file)} shows the sky where the board stands"));
    }

    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void A_closing_signal_saves_the_game_and_quits_like_the_close_button(string signal)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open the window on: run the tests under xvfb-run, as .ci/run does");
        // The game inherits an ignored hang-up and rightly plays on through it, as nohup asks.
        Skip.If(signal == "HUP" && HangUpIgnored(), "the tests run with the hang-up ignored (under nohup), and so would the game");
        var data = Path.Combine(_folder, "data");
        // No frame limit here: the game plays on until the signal ends it.
        using var game = Start("--data-dir", data, "--seed", "1", "--autoplay");
        var errors = new System.Text.StringBuilder();
        // Reading line by line holds the test until the board's scene is loaded. A null line means
        // the game has already gone, which ends the loop as well; the lines read so far are kept
        // for the failure message.
        for (var line = game.StandardError.ReadLine(); line is not null && !line.Contains("scene Main loaded"); line = game.StandardError.ReadLine())
            errors.AppendLine(line);
        // The rest is read in the background, so the game cannot block on a full pipe while it
        // saves and quits.
        var rest = game.StandardError.ReadToEndAsync();

        // The scripted player has pressed Play on the title: the game being closed is the one being played.
        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
        // The result is kept rather than asserted at once, so that a game still running can be
        // killed first.
        var quit = game.WaitForExit(60_000);
        // A game that does not quit would play on unseen after the test.
        if (!quit) game.Kill();
        Assert.True(quit, $"the game did not quit on SIG{signal}");

        Assert.True(game.ExitCode == 0, $"exit status {game.ExitCode}: {errors}{rest.Result}");
        // Only quitting stamps the time offline earnings count from.
        using var again = Cindral.Game.Platform.HeadlessMachine.Open(new Cindral.Game.Platform.GameSessionOptions(data));
        // Opening the folder again reads what the game saved. A time of 0 would mean that the
        // quitting steps were not run.
        Assert.NotEqual(0, Cindral.Game.Core.CUtils.GetActionTime("offline_earning"));
    }

    /// <summary>Whether this process ignores the hang-up signal (number 1), which its children inherit.</summary>
    private static bool HangUpIgnored()
    {
        // Linux lists the ignored signals as a hexadecimal mask in which signal n is bit n − 1, so
        // the hang-up, number 1, is the lowest bit: a mask ending in 1001 has it set, one ending
        // in 1000 has not.
        var ignored = File.ReadLines("/proc/self/status").Single(line => line.StartsWith("SigIgn:", StringComparison.Ordinal));
        return (ulong.Parse(ignored["SigIgn:".Length..].Trim(), System.Globalization.NumberStyles.HexNumber) & 1) != 0;
    }

    /// <summary>The game on its title screen, once drawn, its log lines gathered as they come.</summary>
    private Process OpenTitle(out Func<string, bool> logged, string language = "en")
    {
        // The window size must be 540 × 960, the size TestScreen.Window reckons with when it turns
        // window pixels into screen pixels.
        var game = Start("--data-dir", Path.Combine(_folder, "data"), "--window", "540x960", "--seed", "1", "--lang", language);
        // Lines arrive on other threads while the test searches them, hence a concurrent queue.
        // The end of the stream arrives as a null line, stored as empty so that a search can go
        // over it.
        var log = new System.Collections.Concurrent.ConcurrentQueue<string>();
        game.ErrorDataReceived += (_, line) => log.Enqueue(line.Data ?? "");
        game.BeginErrorReadLine();
        logged = text => log.Any(line => line.Contains(text));
        // A lambda cannot capture an out parameter, so the wait below uses a local copy.
        var seen = logged;
        Assert.True(SpinWait.SpinUntil(() => seen("first frame drawn"), 60_000), "the title was not drawn");
        return game;
    }

    /// <summary>Quick clicks on PLAY, a little below the window's middle, until the game starts (five at most).</summary>
    private static bool QuickClickPlay(Func<string, bool> logged)
    {
        // The log is looked at before each click, so once the board is loaded no further click is
        // sent to land on it.
        for (var attempt = 0; attempt < 5 && !logged("scene Main loaded"); attempt++)
        {
            // Window pixel (270, 762) is screen pixel (640, 794), the window standing 370 from the
            // left and 32 from the top. Press and release go out together, so the game may meet
            // both within one frame.
            TestScreen.QuickClick(TestScreen.Window(270, 762));
            SpinWait.SpinUntil(() => logged("scene Main loaded"), 3_000);
        }
        // Asked once more, for a line that came just after the last wait.
        return logged("scene Main loaded");
    }

    [SkippableFact]
    public void A_click_released_within_one_frame_presses_play()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open the window on: run the tests under xvfb-run, as .ci/run does");
        using var game = OpenTitle(out var logged);

        // The outcome is kept and asserted only after the game has been killed, so a failure
        // leaves no game running.
        var started = QuickClickPlay(logged);
        game.Kill();
        game.WaitForExit();

        Assert.True(started, "five quick clicks on PLAY did not start the game");
    }

    [SkippableFact]
    public void A_hint_goes_when_the_pointer_leaves_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open the window on: run the tests under xvfb-run, as .ci/run does");
        using var game = OpenTitle(out var logged);
        // The asserts inside can throw, and the game has no frame limit; the finally block ends it
        // either way.
        try
        {
            Assert.True(QuickClickPlay(logged), "the game did not start");
            // The buy button's hint stands above it, right of the pointer, over the board's dark shelf.
            var hint = TestScreen.Window(280, 740);
            // The board gets time to come to rest, since the grab that follows is the picture the
            // later two are compared with.
            Thread.Sleep(1500);
            var before = TestScreen.Grab(hint, 250, 90);
            // The pointer rests on the buy button at y 888, below the grabbed rectangle, which
            // covers x 280 to 529 and y 740 to 829.
            TestScreen.MoveTo(TestScreen.Window(270, 888));
            Thread.Sleep(1500);
            var shown = TestScreen.Differing(before, TestScreen.Grab(hint, 250, 90));
            // Screen point (5, 5) lies outside the window, whose corner is at (370, 32).
            TestScreen.MoveTo((5, 5));
            Thread.Sleep(1000);
            var left = TestScreen.Differing(before, TestScreen.Grab(hint, 250, 90));

            // The grab has 250 × 90 = 22500 pixels. A hint must change more than 400 of them,
            // while fewer than 50 may still differ once it has gone, which leaves room for small
            // changes in the scene.
            Assert.True(shown > 400, $"no hint over the buy button ({shown} pixels changed)");
            Assert.True(left < 50, $"the hint stayed after the pointer left ({left} pixels still changed)");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    [SkippableFact]
    public void F1_in_the_window_shows_the_list_of_keys_and_Escape_takes_it_away()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open the window on: run the tests under xvfb-run, as .ci/run does");
        // Only the wait for the first frame is needed here, so the log search is discarded.
        using var game = OpenTitle(out _, "ru");
        try
        {
            // The keys go to the window under the pointer.
            TestScreen.MoveTo(TestScreen.Window(270, 100));
            // The window gets half a second to take the pointer in before the first grab and the
            // key press.
            Thread.Sleep(500);
            // Measured before the key is pressed, so that a title already in the panel's colours
            // cannot pass for an open list. The grab is 324 × 192 pixels, with 108 left free on
            // either side and 384 above and below.
            var bare = PanelShare(TestScreen.Grab(Middle, 324, 192));
            TestScreen.Press(TestScreen.F1);
            Thread.Sleep(1500);
            var listed = PanelShare(TestScreen.Grab(Middle, 324, 192));
            // Escape goes to the same window, as the pointer has not moved since.
            TestScreen.Press(TestScreen.Escape);
            Thread.Sleep(1500);
            var closed = PanelShare(TestScreen.Grab(Middle, 324, 192));

            // The list's panel stands in the middle of the title, where the turret's island is without it.
            Assert.True(bare < 0.1, $"the middle of the title looks like a panel already ({bare:P0})");
            Assert.True(listed > 0.5, $"F1 showed no list of keys ({listed:P0} of the middle is its panel)");
            Assert.True(closed < 0.1, $"Escape left the list on the screen ({closed:P0})");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    /// <summary>The middle fifth of a 540 × 960 window, where the list of keys stands.</summary>
    private static readonly (int X, int Y) Middle = TestScreen.Window(108, 384);

    /// <summary>How much of a grab has the face of a panel: the game's light slate, a little lit from above.</summary>
    private static double PanelShare(uint[] pixels) =>
        pixels.Count(p => (p >> 16 & 0xff) is >= 46 and <= 70 && (p >> 8 & 0xff) is >= 54 and <= 78 && (p & 0xff) is >= 78 and <= 100) / (double)pixels.Length;

    // The bad forms themselves are the parser's tests; this is what the program does with one.
    [Fact]
    public void A_bad_option_prints_the_usage_and_exits_with_status_2()
    {
        // Status 2 is for a wrong command line; a display or folder that cannot be used gives 1 in
        // the other tests.
        using var game = Start("--wobble");
        var errors = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(2, game.ExitCode);
        Assert.Contains("Usage: Cindral", errors);
    }

    [Fact]
    public void Without_a_display_the_game_says_it_needs_a_desktop_and_makes_nothing()
    {
        var data = Path.Combine(_folder, "data");

        // Both variables have to go, because the game inherits them from the tests and either one
        // names a desktop.
        using var game = Start(environment =>
        {
            environment.Remove("DISPLAY");
            environment.Remove("WAYLAND_DISPLAY");
        }, "--data-dir", data);
        var errors = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("needs a desktop session", errors);
        // The desktop is looked for before the data folder is made, so a start that fails leaves
        // nothing on the disk.
        Assert.False(Directory.Exists(data));
    }

    [SkippableFact]
    public void On_a_desktop_scaled_twice_the_first_window_opens_twice_as_large_and_draws_its_pixels()
    {
        // This test brings its own display, so it needs Xvfb installed but no DISPLAY for the
        // tests themselves.
        Skip.If(!File.Exists("/usr/bin/Xvfb"), "no Xvfb to make a scaled desktop with");
        var shot = Path.Combine(_folder, "scaled.png");
        // Declared before the game, so it is disposed after it and the display outlasts its
        // client.
        using var desktop = ScaledDesktop.Start(2);

        // No --window and an empty data folder: the size can come neither from the command line
        // nor from a kept placement, which leaves the default and the desktop's scale.
        using var game = Start(environment => environment["DISPLAY"] = desktop.Display, "--data-dir", Path.Combine(_folder, "data"), "--frames", "30", "--screenshot", shot);
        var errors = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(60_000), "the game did not finish its frames");

        Assert.True(game.ExitCode == 0, $"exit status {game.ExitCode}: {errors.Result}");
        var (width, height) = SizeOf(shot);
        // The picture must have twice the default in real pixels. The virtual screen, 2560 × 2048,
        // has to have room for that, or the window would be fitted to it and this would fail.
        Assert.Equal((WindowPlacement.DefaultWidth * 2, WindowPlacement.DefaultHeight * 2), (width, height));
        Assert.True(DistinctColours(shot) > 20, "the picture is blank");
    }

    private static (int Width, int Height) SizeOf(string png)
    {
        var image = Raylib.LoadImage(png);
        // The size is copied out before the image is unloaded.
        var size = (image.Width, image.Height);
        Raylib.UnloadImage(image);
        return size;
    }

    /// <summary>
    /// Whether the board's left edge (window x 30, y 700) is drawn: its slate is far less green than
    /// the sky behind it, under a dialog's veil too.
    /// </summary>
    private static bool ShowsTheBoard(string png)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            var c = Raylib.GetImageColor(image, 30, 700);
            // The green is compared with the red, not with a fixed value, so darkening both by the
            // same factor under a veil changes nothing: red 50 and green 60 count as board (60 <
            // 70), red 50 and green 90 as sky.
            return c.G < c.R * 1.4f;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The lines of the one run's log in the data folder.</summary>
    private static string[] RunLog(string data) =>
        File.ReadAllLines(Assert.Single(Directory.GetFiles(Path.Combine(data, GameRunner.LogFolderName), "*.log")));

    /// <summary>
    /// Looks at every 16th pixel both ways, which is quick and enough to tell a scene from a blank
    /// picture: 540 × 960 gives 34 × 60 = 2040 samples. Transparency is not compared.
    /// </summary>
    private static int DistinctColours(string png)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            var colours = new HashSet<(byte, byte, byte)>();
            for (var y = 0; y < image.Height; y += 16)
            for (var x = 0; x < image.Width; x += 16)
            {
                var c = Raylib.GetImageColor(image, x, y);
                colours.Add((c.R, c.G, c.B));
            }
            return colours.Count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
