using BenchmarkDotNet.Attributes;
using Cindral.Game.Platform;

namespace Cindral.Bench;

/// <summary>A benchmark on the real game, headless, in a data folder of its own that goes when it ends.</summary>
public abstract class GameSessionBench
{
    private string _folder = "";

    protected GameSession Session { get; private set; } = null!;

    protected void Open()
    {
        _folder = Directory.CreateTempSubdirectory("cindral-bench-").FullName;
        Session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 1 });
    }

    protected void Play(int frames)
    {
        for (var i = 0; i < frames; i++) Session.Step(0.016f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Session.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void StepOneFrame() => Session.Step(0.016f);
}
