using Cindral.Engine.Hosting;
using Cindral.Engine.Logging;

namespace Cindral.Engine.Tests.Store;

/// <summary>Collects what is logged while it is alive: it runs a host of its own, whose log sink keeps the lines.</summary>
internal sealed class CapturedLog : IDisposable
{
    private readonly GameHost.Scope _scope;

    public CapturedLog()
    {
        var host = new GameHost();
        host.Services.Register<LogSink>((level, message) => Lines.Add((level, message)));
        _scope = host.Enter();
    }

    public List<(Log.Level Level, string Message)> Lines { get; } = [];

    public void Dispose() => _scope.Dispose();
}
