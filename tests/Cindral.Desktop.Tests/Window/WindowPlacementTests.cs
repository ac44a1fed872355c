/*
 * Checks how the window's size, corner and full-screen state are kept in a file between runs. Each
 * test saves or plants a file in a temporary folder and loads it back through WindowPlacement.
 * Content that cannot be used must give null and one warning, never an exception; the warnings are
 * caught by a LogSink registered on a GameHost, which has to be entered around the call to Load.
 */
using System.Runtime.Versioning;
using Cindral.Desktop.Window;
using Cindral.Engine.Hosting;
using Cindral.Engine.Logging;

namespace Cindral.Desktop.Tests.Window;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-placement").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_kept_placement_comes_back_as_it_was_left()
    {
        var left = new WindowPlacement(800, 1200, 40, 60, true);

        left.Save(_folder);

        Assert.Equal(left, WindowPlacement.Load(_folder));
        // No half-way file may stay beside the finished one.
        Assert.False(File.Exists(Path.Combine(_folder, WindowPlacement.FileName + ".new")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [UnsupportedOSPlatform("windows")]
    public void The_kept_placement_is_the_players_alone(bool leftOpenByEarlierRuns)
    {
        var path = Path.Combine(_folder, WindowPlacement.FileName);
        if (leftOpenByEarlierRuns)
            foreach (var earlier in new[] { path, path + ".new" })
            {
                File.WriteAllText(earlier, "{}");
                // The bits are 0644: the owner reads and writes, everyone else reads. Both the
                // file and its .new neighbour start that way, so a save that merely kept the mode
                // of an existing file would fail here.
                File.SetUnixFileMode(earlier, (UnixFileMode)0b110_100_100);
            }

        new WindowPlacement(800, 1200, 40, 60, false).Save(_folder);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void Without_a_kept_placement_there_is_nothing_to_restore()
    {
        Assert.Null(WindowPlacement.Load(_folder));
    }

    /// <summary>
    /// In turn: JSON cut off in the middle, an empty file, an array in place of an object, a
    /// complete placement with too small a window, and one with most fields missing.
    /// </summary>
    [Theory]
    [InlineData("{\"width\": 800, \"heig")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"width\": 10, \"height\": 10, \"x\": 0, \"y\": 0, \"fullScreen\": false}")]
    [InlineData("{\"x\": 5}")]
    public void A_damaged_placement_is_passed_over_with_a_line_in_the_log(string text)
    {
        File.WriteAllText(Path.Combine(_folder, WindowPlacement.FileName), text);
        var lines = new List<string>();
        var host = new GameHost();
        host.Services.Register<LogSink>((level, message) => lines.Add($"{level}: {message}"));
        using (host.Enter())
            Assert.Null(WindowPlacement.Load(_folder));

        Assert.Single(lines, line => line.StartsWith("Warning: window.json", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_placement_is_passed_over_without_waiting_on_it()
    {
        var pipe = Path.Combine(_folder, WindowPlacement.FileName);
        // Opening a named pipe for reading waits until somebody opens it for writing, and nobody
        // does here.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [pipe])) mkfifo.WaitForExit();
        var lines = new List<string>();
        var host = new GameHost();
        host.Services.Register<LogSink>((level, message) => lines.Add($"{level}: {message}"));

        // The load runs on a thread of its own so that a wait on the pipe cannot hang the test;
        // the host is entered inside the task, where the load logs.
        var load = Task.Run(() =>
        {
            using (host.Enter()) return WindowPlacement.Load(_folder);
        });
        // WhenAny gives back whichever task ended first, so this is false when the minute ran out
        // before the load.
        var passedOver = await Task.WhenAny(load, Task.Delay(TimeSpan.FromMinutes(1))) == load;
        // A reader still waiting is let go, so the test ends either way.
        if (!passedOver) using (File.OpenWrite(pipe)) { }

        Assert.True(passedOver, "the window waits on a pipe for its placement");
        Assert.Null(await load);
        Assert.Single(lines, line => line.StartsWith("Warning: window.json is not a regular file", StringComparison.Ordinal));
    }
}
