/*
 * Checks the log file a run leaves behind, the pruning of old ones, and the crash report built
 * from an open log. Lines written before Begin are held back so that the heading given to Begin
 * can come first in the file; disposing the log without Begin still writes them out. The tests
 * therefore read the file after the using block has closed it.
 */
using Cindral.Engine.Logging;

namespace Cindral.Engine.Tests.Logging;

public sealed class RunLogTests : IDisposable
{
    /// <summary>
    /// The "logs" folder does not exist yet, so opening a log has to create it. Dispose removes its
    /// temporary parent, and the logs with it.
    /// </summary>
    private readonly string _folder = Path.Combine(Directory.CreateTempSubdirectory("cindral-log").FullName, "logs");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);

    [Fact]
    public void The_first_line_says_what_ran_and_the_lines_logged_before_it_follow_it()
    {
        using (var log = RunLog.Open(_folder, new DateTime(2030, 5, 1, 12, 0, 0)))
        {
            log.Write(Log.Level.Info, "scene Title loaded");
            log.Begin("Cindral 1.0.0 on a test machine; window 540x960");
            log.Write(Log.Level.Warning, "no sound");
        }

        var lines = File.ReadAllLines(Assert.Single(Directory.GetFiles(_folder)));
        Assert.Equal("Cindral 1.0.0 on a test machine; window 540x960", lines[0]);
        // Compares line ends only, leaving whatever precedes the level out of the test.
        Assert.EndsWith("[info] scene Title loaded", lines[1]);
        Assert.EndsWith("[warning] no sound", lines[2]);
    }

    [Fact]
    public void A_run_that_ends_before_its_first_line_is_known_still_leaves_its_lines()
    {
        using (var log = RunLog.Open(_folder, DateTime.Now)) log.Write(Log.Level.Error, "the data folder is in use");

        var lines = File.ReadAllLines(Assert.Single(Directory.GetFiles(_folder)));
        Assert.EndsWith("[error] the data folder is in use", lines[^1]);
    }

    [Fact]
    public void The_last_five_runs_are_kept()
    {
        // Eight runs, one second apart, with RunsKept at 5: seconds 00 to 02 are pruned and 03 to
        // 07 stay. The fixed-width time in the name makes ordinal order the order of the runs.
        for (var run = 0; run < RunLog.RunsKept + 3; run++)
            using (RunLog.Open(_folder, new DateTime(2030, 5, 1, 12, 0, run))) { }

        var kept = Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(RunLog.RunsKept, kept.Count);
        Assert.StartsWith("cindral-20300501-120003-", kept[0]);
        Assert.StartsWith("cindral-20300501-120007-", kept[^1]);
    }

    [Fact]
    public void A_crash_report_holds_the_build_the_error_with_its_stack_and_the_last_lines_of_the_log()
    {
        using var log = RunLog.Open(_folder, DateTime.Now);
        log.Begin("Cindral 1.0.0 (commit abc) on a test machine");
        for (var i = 0; i < RunLog.TailLength + 50; i++) log.Write(Log.Level.Info, $"line {i}");
        Exception error;
        try
        {
            // Really thrown, because an exception that is merely constructed has no stack trace,
            // and the report is searched for this method's name.
            throw new InvalidOperationException("the board lost a tower");
        }
        catch (InvalidOperationException e)
        {
            error = e;
        }

        var report = File.ReadAllText(CrashReport.Write(log, "Cindral 1.0.0 (commit abc) on a test machine", error, DateTime.Now)!);

        Assert.StartsWith("Cindral 1.0.0 (commit abc) on a test machine", report);
        Assert.Contains("System.InvalidOperationException: the board lost a tower", report);
        Assert.Contains(nameof(A_crash_report_holds_the_build_the_error_with_its_stack_and_the_last_lines_of_the_log), report);
        Assert.Contains($"line {RunLog.TailLength + 49}", report);
        // The line break keeps a longer number such as 490 from matching.
        Assert.DoesNotContain("line 49\n", report);
        Assert.Contains("line 50", report);
    }
}
