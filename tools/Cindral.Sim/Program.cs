using Cindral.Engine.Hosting;
using Cindral.Game.Platform;

namespace Cindral.Sim;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = SimOptions.Parse(args, out var error);
        if (UsageAnswer.For("Cindral.Sim", error, options.Help, SimOptions.Usage) is { } exit) return exit;
        var fresh = options.DataDir is null;
        var folder = options.DataDir ?? CreateRunFolder();
        try
        {
            var summary = new SimRun(options, folder).Play();
            Console.WriteLine(summary.ToJson());
            return summary.BrokenRule is null ? 0 : 3;
        }
        catch (GameStartException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        catch (Exception e) when (options.CsvFile is not null && e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cindral.Sim: the time series cannot be written to {options.CsvFile}: {e.Message}");
            return 1;
        }
        finally
        {
            if (fresh) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A folder for a run's own progress, thrown away at its end; in memory where the system offers one,
    /// because the game syncs its log to the disk every minute of play and every few dozen saves, and a
    /// run plays about an hour a second.
    /// </summary>
    private static string CreateRunFolder()
    {
        const string memory = "/dev/shm";
        if (!Directory.Exists(memory)) return Directory.CreateTempSubdirectory("cindral-sim").FullName;
        var folder = Path.Combine(memory, $"cindral-sim-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
