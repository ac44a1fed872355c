using BenchmarkDotNet.Attributes;
using Cindral.Game.Core;
using Cindral.Game.Platform;

namespace Cindral.Bench;

/// <summary>One frame of the real main screen with a few towers on the board, headless: it should allocate nothing.</summary>
[MemoryDiagnoser]
public class MainScreenFrameBenchmark
{
    private string _folder = "";
    private GameSession _session = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("cindral-bench-screen-").FullName;
        _session = GameSession.Open(new GameSessionOptions(_folder) { Seed = 1 });
        for (var i = 0; i < 10; i++) _session.Step(0.016f);
        CurrencyController.SetBalance(0, 10_000);
        for (var i = 0; i < 6; i++) HomeController.Instance!.OnBuyClick();
        // Long enough for the toasts, tweens and first-frame work to settle.
        for (var i = 0; i < 600; i++) _session.Step(0.016f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _session.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void StepOneFrame() => _session.Step(0.016f);
}
