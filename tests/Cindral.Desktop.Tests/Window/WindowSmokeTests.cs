/*
 * Runs the built game as a separate process and judges it from outside, by exit status, output and
 * the files it leaves. Start launches it with redirected streams, and each test gives it a data
 * folder or picture path under its own temporary folder. Tests that need a window are skipped when
 * DISPLAY is unset, while the others run anywhere.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Cindral.Desktop.Tests.Window;

public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-window").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static Process Start(params string[] arguments) => Start(_ => { }, arguments);

    /// <summary>
    /// The environment callback edits the variables the child will get, which begin as a copy of
    /// this process's own, so the test run itself is not affected.
    /// </summary>
    private static Process Start(Action<IDictionary<string, string?>> environment, params string[] arguments)
    {
        // The dotnet command sets DOTNET_HOST_PATH for what it runs; using it keeps the game on
        // the same host, and otherwise dotnet is looked up on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Cindral.dll"));
        // Passed one by one through ArgumentList, so a folder name with spaces needs no quoting.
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

        using var game = Start("--data-dir", Path.Combine(_folder, "data"), "--frames", "300", "--screenshot", shot, "--seed", "1", "--autoplay");
        // Both streams are drained while the game runs. Waiting first could hang, because a child
        // blocks once a pipe it writes to is full.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(120_000), "the game did not finish its frames in two minutes");

        Assert.True(game.ExitCode == 0, $"exit status {game.ExitCode}: {errors.Result}");
        Assert.Contains("median", output.Result);
        // A window cleared to one colour would give 1 here, so more than 20 means that something
        // was drawn.
        Assert.True(DistinctColours(shot) > 20, "the picture is blank");
    }

    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void A_closing_signal_saves_the_game_and_quits_like_the_close_button(string signal)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open the window on: run the tests under xvfb-run, as .ci/run does");
        var data = Path.Combine(_folder, "data");
        using var game = Start("--data-dir", data, "--seed", "1", "--autoplay");
        var errors = new System.Text.StringBuilder();
        // Waits for the game to reach the Main scene before signalling, and keeps the lines read
        // for the failure message. The loop also ends on null, when the game has closed its error
        // stream early.
        for (var line = game.StandardError.ReadLine(); line is not null && !line.Contains("scene Main loaded"); line = game.StandardError.ReadLine())
            errors.AppendLine(line);
        // Goes on draining the stream after the loop, so the game can't block on it while
        // quitting.
        var rest = game.StandardError.ReadToEndAsync();

        // The scripted player has pressed Play on the title: the game being closed is the one being played.
        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
        Assert.True(game.WaitForExit(60_000), $"the game did not quit on SIG{signal}");

        // A process killed outright by the signal would not report 0, so this shows that the game
        // handled it and left in order.
        Assert.True(game.ExitCode == 0, $"exit status {game.ExitCode}: {errors}{rest.Result}");
        // Only quitting stamps the time offline earnings count from.
        using var again = Cindral.Game.Platform.GameSession.Open(new Cindral.Game.Platform.GameSessionOptions(data));
        Assert.NotEqual(0, Cindral.Game.Core.CUtils.GetActionTime("offline_earning"));
    }

    // The bad forms themselves are the parser's tests; this is what the program does with one.
    [Fact]
    public void A_bad_option_prints_the_usage_and_exits_with_status_2()
    {
        using var game = Start("--wobble");
        var errors = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(2, game.ExitCode);
        Assert.Contains("Usage: Cindral", errors);
    }

    [Fact]
    public void Without_a_display_the_game_says_it_needs_a_desktop_and_makes_nothing()
    {
        // Only named here and not created, so its absence at the end shows that the game stopped
        // before making it.
        var data = Path.Combine(_folder, "data");

        using var game = Start(environment =>
        {
            // Both go, since either one could lead to a desktop session.
            environment.Remove("DISPLAY");
            environment.Remove("WAYLAND_DISPLAY");
        }, "--data-dir", data);
        var errors = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("needs a desktop session", errors);
        Assert.False(Directory.Exists(data));
    }

    /// <summary>
    /// Looks at every 16th pixel each way, which for a 1080x1920 picture is 68 * 120 = 8160
    /// samples, and ignores alpha. A picture of zero size gives 0.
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
            // The pixels are native memory that the garbage collector does not free, so this runs
            // even if reading fails.
            Raylib.UnloadImage(image);
        }
    }
}
