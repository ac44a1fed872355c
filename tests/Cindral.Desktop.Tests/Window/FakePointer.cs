using System.Runtime.InteropServices;

namespace Cindral.Desktop.Tests.Window;

/// <summary>The X server's test pointer: moves and clicks as a real mouse would, on the display the tests run on.</summary>
internal static class FakePointer
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";

    /// <summary>Moves to a point of the screen and clicks there, the press and the release sent together.</summary>
    public static void QuickClick(int x, int y)
    {
        var display = XOpenDisplay(0);
        if (display == 0) throw new InvalidOperationException("no X display to click on");
        try
        {
            XTestFakeMotionEvent(display, -1, x, y, 0);
            XSync(display, false);
            XTestFakeButtonEvent(display, 1, true, 0);
            XTestFakeButtonEvent(display, 1, false, 0);
            XSync(display, false);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern int XSync(nint display, bool discard);
    [DllImport(XTest)] private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);
    [DllImport(XTest)] private static extern int XTestFakeButtonEvent(nint display, uint button, bool press, nuint delay);
}
