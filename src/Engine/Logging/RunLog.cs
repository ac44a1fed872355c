using System.Globalization;
using Cindral.Engine.Store;

namespace Cindral.Engine.Logging;

/// <summary>
/// The log of one run of the program: a file of its own in a folder that keeps the last
/// <see cref="RunsKept"/> runs' files. Its first line says what ran where (<see cref="Begin"/>);
/// lines logged before that is known wait and follow it. Every line also goes to standard
/// error, and the last <see cref="TailLength"/> stay at hand for a crash report. A folder that
/// cannot be written leaves standard error alone.
/// </summary>
public sealed class RunLog : IDisposable
{
    public const int RunsKept = 5;
    public const int TailLength = 300;
    private const string FilePrefix = "cindral-";
    private const string FileSuffix = ".log";

    private readonly Lock _gate = new();
    private readonly StreamWriter? _file;
    private readonly Queue<string> _tail = new();
    private List<string>? _waiting = [];

    private RunLog(string folder, string? path, StreamWriter? file)
    {
        Folder = folder;
        FilePath = path;
        _file = file;
    }

    /// <summary>The folder of the run logs and, beside them, the crash reports.</summary>
    public string Folder { get; }

    /// <summary>This run's file; null when it could not be made.</summary>
    public string? FilePath { get; }

    /// <summary>Starts this run's file in <paramref name="folder"/> (made private if missing) and lets go of the oldest beyond the last few.</summary>
    public static RunLog Open(string folder, DateTime startedAt)
    {
        var name = $"{FilePrefix}{startedAt.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{Environment.ProcessId}{FileSuffix}";
        var path = Path.Combine(folder, name);
        try
        {
            PrivateFiles.CreateFolder(folder);
            var file = new StreamWriter(PrivateFiles.Create(path)) { AutoFlush = true };
            KeepNewest(folder, FilePrefix + "*" + FileSuffix, RunsKept);
            return new RunLog(folder, path, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.WriteToStandardError(Log.Level.Warning, $"no log file: {path} cannot be written ({e.Message})");
            return new RunLog(folder, null, null);
        }
    }

    /// <summary>Writes the first line, then the lines that waited for it.</summary>
    public void Begin(string firstLine)
    {
        lock (_gate)
        {
            if (_waiting is not { } waiting) return;
            _waiting = null;
            WriteToFile(firstLine);
            foreach (var line in waiting) WriteToFile(line);
        }
    }

    /// <summary>A sink for <see cref="Log"/>: standard error, the file, the tail.</summary>
    public void Write(Log.Level level, string message)
    {
        Log.WriteToStandardError(level, message);
        var line = $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{level.ToString().ToLowerInvariant()}] {message}";
        lock (_gate)
        {
            _tail.Enqueue(line);
            if (_tail.Count > TailLength) _tail.Dequeue();
            if (_waiting is { } waiting) waiting.Add(line);
            else WriteToFile(line);
        }
    }

    /// <summary>The last lines logged, oldest first.</summary>
    public IReadOnlyList<string> Tail()
    {
        lock (_gate) return [.. _tail];
    }

    /// <summary>Keeps the newest <paramref name="count"/> files of <paramref name="pattern"/>, whose names sort by their time.</summary>
    public static void KeepNewest(string folder, string pattern, int count)
    {
        foreach (var old in Directory.GetFiles(folder, pattern).OrderDescending(StringComparer.Ordinal).Skip(count))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.WriteToStandardError(Log.Level.Warning, $"an old log could not be removed: {old} ({e.Message})");
            }
        }
    }

    private void WriteToFile(string line)
    {
        try
        {
            _file?.WriteLine(line);
        }
        catch (IOException)
        {
            // A full disk ends the file, not the game: standard error still has every line.
        }
    }

    public void Dispose()
    {
        Begin("(the run ended before its first line was known)");
        lock (_gate) _file?.Dispose();
    }
}
