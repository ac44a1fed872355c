using Cindral.Engine.Logging;

namespace Cindral.Engine.Tests.Store;

/// <summary>Collects what is logged while it is alive.</summary>
internal sealed class CapturedLog : IDisposable
{
    private readonly Action<Log.Level, string> _previous = Log.Sink;

    public CapturedLog() => Log.Sink = (level, message) => Lines.Add((level, message));

    public List<(Log.Level Level, string Message)> Lines { get; } = [];

    public void Dispose() => Log.Sink = _previous;
}
