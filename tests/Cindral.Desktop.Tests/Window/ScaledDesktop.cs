using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Cindral.Desktop.Tests.Window;

/// <summary>
/// A virtual display of its own whose desktop asks for a scale (Xft.dpi, which the window
/// library reads as the content scale), as a fine laptop screen's does. It is ended with the test,
/// asked to stop as a session's end would, so it takes its socket away with it.
/// </summary>
internal sealed partial class ScaledDesktop : IDisposable
{
    private const int Terminate = 15;

    private readonly Process _server;

    private ScaledDesktop(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    public string Display { get; }

    public static ScaledDesktop Start(int scale)
    {
        // The server picks a free display itself, taking over the socket a server that is gone left
        // behind, and names it on its output once it takes connections. Kept from starting afresh
        // when its last client leaves, which would drop the scale.
        var server = Process.Start(new ProcessStartInfo("/usr/bin/Xvfb", "-displayfd 1 -noreset -screen 0 2560x2048x24")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        var said = new StringBuilder();
        server.ErrorDataReceived += (_, line) => { lock (said) said.AppendLine(line.Data); };
        server.BeginErrorReadLine();
        var named = server.StandardOutput.ReadLineAsync();
        if (!named.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(named.Result, out var number))
        {
            Stop(server);
            lock (said) throw new InvalidOperationException($"no virtual display could be started: {said}");
        }
        var desktop = new ScaledDesktop(server, $":{number}");
        if (SetScale(desktop.Display, scale)) return desktop;
        desktop.Dispose();
        throw new InvalidOperationException($"the virtual display {desktop.Display} took no scale");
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

    public void Dispose() => Stop(_server);

    /// <summary>Asks the server to stop and waits for it; only one that does not stop is killed, which leaves its socket behind.</summary>
    private static void Stop(Process server)
    {
        if (!server.HasExited && kill(server.Id, Terminate) == 0) server.WaitForExit(TimeSpan.FromSeconds(10));
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    private const string X11 = "libX11.so.6";

    [LibraryImport("libc", SetLastError = true)] private static partial int kill(int pid, int signal);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)] private static partial nint XOpenDisplay(string name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(X11)] private static partial nint XDefaultRootWindow(nint display);
    [LibraryImport(X11)] private static partial int XSync(nint display, int discard);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)] private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static unsafe partial int XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, byte* data, int count);
}
