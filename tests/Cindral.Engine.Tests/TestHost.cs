using Cindral.Engine.Hosting;
using Cindral.Engine.Logging;

namespace Cindral.Engine.Tests;

/// <summary>The host of one case: its log goes to standard error, and it is current for the rest of the case.</summary>
internal static class TestHost
{
    public static GameHost Entered()
    {
        var host = new GameHost();
        host.Services.Register<LogSink>(Log.WriteToStandardError);
        host.Enter();
        return host;
    }
}
