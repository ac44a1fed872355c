using System.Runtime.InteropServices;

namespace Cindral.Desktop.Tests.Window;

/// <summary>
/// The tests' X screen (1280 × 1024, as .ci/run and the README start it): its pointer moves and
/// clicks as a real mouse would, its keys press as a keyboard's, and its pixels can be read, a
/// window of 540 × 960 standing in its middle.
/// </summary>
internal static class TestScreen
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";

    /// <summary>Where on the screen a pixel of a 540 × 960 window is.</summary>
    public static (int X, int Y) Window(int x, int y) => ((1280 - 540) / 2 + x, (1024 - 960) / 2 + y);

    public static void MoveTo((int X, int Y) at) => With(display => XTestFakeMotionEvent(display, -1, at.X, at.Y, 0));

    /// <summary>Moves to a point and clicks there, the press and the release sent together.</summary>
    public static void QuickClick((int X, int Y) at) => With(display =>
    {
        XTestFakeMotionEvent(display, -1, at.X, at.Y, 0);
        XSync(display, false);
        XTestFakeButtonEvent(display, 1, true, 0);
        XTestFakeButtonEvent(display, 1, false, 0);
    });

    public const ulong F1 = 0xffbe;
    public const ulong Escape = 0xff1b;

    /// <summary>Presses and releases the key of an X key symbol (<see cref="F1"/>, <see cref="Escape"/>), as a keyboard would.</summary>
    public static void Press(ulong keysym) => With(display =>
    {
        var code = XKeysymToKeycode(display, keysym);
        XTestFakeKeyEvent(display, code, true, 0);
        XTestFakeKeyEvent(display, code, false, 0);
    });

    /// <summary>The pixels of a rectangle of the screen, row by row, as 0xRRGGBB.</summary>
    public static uint[] Grab((int X, int Y) at, int width, int height)
    {
        var pixels = new uint[width * height];
        With(display =>
        {
            var image = XGetImage(display, XDefaultRootWindow(display), at.X, at.Y, (uint)width, (uint)height, ~0ul, ZPixmap);
            if (image == 0) throw new InvalidOperationException("the screen could not be read");
            for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = (uint)XGetPixel(image, x, y) & 0xffffff;
            XDestroyImage(image);
        });
        return pixels;
    }

    /// <summary>How many pixels of two grabs of one rectangle differ clearly in some channel.</summary>
    public static int Differing(uint[] a, uint[] b) =>
        a.Zip(b).Count(p => Enumerable.Range(0, 3).Any(c => Math.Abs((int)((p.First >> (8 * c)) & 0xff) - (int)((p.Second >> (8 * c)) & 0xff)) > 40));

    private static void With(Action<nint> act)
    {
        var display = XOpenDisplay(0);
        if (display == 0) throw new InvalidOperationException("no X display");
        try
        {
            act(display);
            XSync(display, false);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private const int ZPixmap = 2;

    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern int XSync(nint display, bool discard);
    [DllImport(X11)] private static extern nuint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, ulong planes, int format);
    [DllImport(X11)] private static extern ulong XGetPixel(nint image, int x, int y);
    [DllImport(X11)] private static extern int XDestroyImage(nint image);
    [DllImport(XTest)] private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);
    [DllImport(XTest)] private static extern int XTestFakeButtonEvent(nint display, uint button, bool press, nuint delay);
    [DllImport(X11)] private static extern byte XKeysymToKeycode(nint display, ulong keysym);
    [DllImport(XTest)] private static extern int XTestFakeKeyEvent(nint display, uint keycode, bool press, nuint delay);
}
