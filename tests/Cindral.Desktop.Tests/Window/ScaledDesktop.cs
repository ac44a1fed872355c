using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Cindral.Desktop.Tests.Window;

/// <summary>
/// A virtual display of its own whose desktop asks for a scale (Xft.dpi, which the window
/// library reads as the content scale), as a fine laptop screen's does. It is ended with the test.
/// </summary>
internal sealed partial class ScaledDesktop : IDisposable
{
    private readonly Process _server;

    private ScaledDesktop(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    public string Display { get; }

    public static ScaledDesktop Start(int scale)
    {
        for (var attempt = 0; attempt < 10; attempt++)
        {
            var number = 40 + Random.Shared.Next(50);
            if (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock")) continue;
            // Kept from starting afresh when its last client leaves, which would drop the scale.
            var server = Process.Start(new ProcessStartInfo("/usr/bin/Xvfb", $":{number} -noreset -screen 0 2560x2048x24")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            var display = $":{number}";
            var desktop = new ScaledDesktop(server, display);
            for (var wait = 0; wait < 100 && !server.HasExited; wait++)
            {
                if (SetScale(display, scale)) return desktop;
                Thread.Sleep(50);
            }
            desktop.Dispose();
        }
        throw new InvalidOperationException("no virtual display could be started");
    }

    /// <summary>Writes the desktop's resources as a settings daemon would: one line, Xft.dpi.</summary>
    private static unsafe bool SetScale(string display, int scale)
    {
        var connection = XOpenDisplay(display);
        if (connection == 0) return false;
        try
        {
            var resources = Encoding.ASCII.GetBytes($"Xft.dpi:\t{96 * scale}\n");
            fixed (byte* data = resources)
                XChangeProperty(connection, XDefaultRootWindow(connection), XInternAtom(connection, "RESOURCE_MANAGER", 0),
                    XInternAtom(connection, "STRING", 0), 8, 0, data, resources.Length);
            XSync(connection, 0);
            return true;
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }

    private const string X11 = "libX11.so.6";

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)] private static partial nint XOpenDisplay(string name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(X11)] private static partial nint XDefaultRootWindow(nint display);
    [LibraryImport(X11)] private static partial int XSync(nint display, int discard);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)] private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static unsafe partial int XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, byte* data, int count);
}
