using BenchmarkDotNet.Attributes;
using Cindral.Game.Platform;

namespace Cindral.Bench;

/// <summary>A benchmark on the real game, headless, in a data folder of its own that goes when it ends.</summary>
public abstract class GameSessionBench
{
    private string _folder = "";
    private string? _copy;
    private bool _open;

    protected GameSession Session { get; private set; } = null!;

    protected void Open()
    {
        _folder = Directory.CreateTempSubdirectory("cindral-bench-").FullName;
        Session = HeadlessMachine.Open(Options(_folder));
        _open = true;
    }

    /// <summary>Closes the session and opens it again on the same folder, as a new start would; returns the folder.</summary>
    protected string Reopen()
    {
        Close();
        Session = HeadlessMachine.Open(Options(_folder));
        _open = true;
        return _folder;
    }

    protected void Close()
    {
        if (_open) Session.Dispose();
        _open = false;
    }

    /// <summary>Opens a session on a fresh copy of <paramref name="saved"/>, a closed data folder.</summary>
    protected void OpenCopyOf(string saved)
    {
        _copy = Directory.CreateTempSubdirectory("cindral-bench-copy-").FullName;
        foreach (var file in Directory.GetFiles(saved)) File.Copy(file, Path.Combine(_copy, Path.GetFileName(file)));
        Session = HeadlessMachine.Open(Options(_copy));
        _open = true;
    }

    protected void CloseCopy()
    {
        Close();
        if (_copy is not null) Directory.Delete(_copy, recursive: true);
        _copy = null;
    }

    private static GameSessionOptions Options(string folder) => new(folder) { Seed = 1 };

    protected void Play(int frames)
    {
        for (var i = 0; i < frames; i++) Session.Step(0.016f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        CloseCopy();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void StepOneFrame() => Session.Step(0.016f);
}
