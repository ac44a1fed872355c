using System.Globalization;
using Cindral.Engine.Store;

namespace Cindral.Engine.Logging;

/// <summary>
/// What a player can send when the program stops on an error it did not expect: which build
/// on which machine, the error with its stack, and the last lines of the log. It is written
/// beside the run logs, and the last <see cref="ReportsKept"/> are kept.
/// </summary>
public static class CrashReport
{
    public const int ReportsKept = 5;
    private const string FilePrefix = "crash-";
    private const string FileSuffix = ".txt";

    /// <summary>Writes the report; its path, or null when the folder cannot be written.</summary>
    public static string? Write(RunLog log, string heading, Exception error, DateTime at)
    {
        var path = Path.Combine(log.Folder, $"{FilePrefix}{at.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{Environment.ProcessId}{FileSuffix}");
        var tail = log.Tail();
        try
        {
            PrivateFiles.CreateFolder(log.Folder);
            using (var file = new StreamWriter(PrivateFiles.Create(path)))
            {
                file.WriteLine(heading);
                file.WriteLine($"Stopped at {at.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} on an unexpected error:");
                file.WriteLine();
                file.WriteLine(error.ToString());
                file.WriteLine();
                file.WriteLine($"The last {tail.Count} lines of the log{(log.FilePath is { } whole ? $" ({whole})" : "")}:");
                foreach (var line in tail) file.WriteLine(line);
            }
            RunLog.KeepNewest(log.Folder, FilePrefix + "*" + FileSuffix, ReportsKept);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.WriteToStandardError(Log.Level.Error, $"the crash report could not be written to {path}: {e.Message}");
            return null;
        }
    }
}
