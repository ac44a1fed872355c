using BenchmarkDotNet.Attributes;
using Cindral.Game.Core;

namespace Cindral.Bench;

/// <summary>One frame of the real main screen with a few towers on the board, headless: it should allocate nothing.</summary>
[MemoryDiagnoser]
public class MainScreenFrameBenchmark : GameSessionBench
{
    [GlobalSetup]
    public void Setup()
    {
        Open();
        Play(10);
        CurrencyController.SetBalance(Currency.Coins, 10_000);
        for (var i = 0; i < 6; i++) HomeController.Instance!.OnBuyClick();
        // Long enough for the toasts, tweens and first-frame work to settle.
        Play(600);
    }
}
