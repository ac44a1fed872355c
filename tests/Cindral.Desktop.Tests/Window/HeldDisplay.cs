using System.Runtime.InteropServices;

namespace Cindral.Desktop.Tests.Window;

/// <summary>
/// A connection to the tests' display, held while this process's windows open and close one after
/// another. A virtual display started by xvfb-run starts afresh when its last client leaves and
/// refuses connections for that moment; the window library, refused, carries on into OpenGL that
/// is not there and brings the whole test process down. The game holds such a connection itself
/// from its first look at the display on.
/// </summary>
public sealed class HeldDisplay : IDisposable
{
    private const string X11 = "libX11.so.6";

    private nint _connection;

    public HeldDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        // A game started by another test may just have left, the display starting afresh.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while ((_connection = XOpenDisplay(0)) == 0)
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(10))
                throw new InvalidOperationException($"the display {Environment.GetEnvironmentVariable("DISPLAY")} refused every connection for ten seconds");
            Thread.Sleep(20);
        }
    }

    public void Dispose()
    {
        if (_connection == 0) return;
        XCloseDisplay(_connection);
        _connection = 0;
    }

    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
}
