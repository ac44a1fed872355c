using BenchmarkDotNet.Attributes;
using Cindral.Engine.Hosting;
using Cindral.Engine.Scene;

namespace Cindral.Bench;

/// <summary>One frame of a steady scene: the cost of the loop itself, which should allocate nothing.</summary>
[MemoryDiagnoser]
public class HostFrameBenchmark
{
    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        for (var i = 0; i < 100; i++) new GameObject(_host.Scene, $"idle {i}").AddComponent<IdleBehaviour>();
        // Past the first frame's Start calls, so the frames measured are steady ones.
        _host.Step(0.016f);
    }

    [Benchmark]
    public void StepOneFrame() => _host.Step(0.016f);

    private sealed class IdleBehaviour : Behaviour
    {
        protected override void Update() { }
    }
}
