using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Cindral.Desktop.Window;

/// <summary>
/// What the X display offers, asked before the window library opens the window: it crashes
/// the whole process when the display cannot be opened or gives no OpenGL 3.3 context, where
/// the player should be told which of the two is missing. The same look reads the desktop's
/// work area, the part of the screen panels and docks leave free. The look's connection stays
/// open for the rest of the run: a display server that starts afresh when its last client
/// leaves (a virtual one) would otherwise refuse the window library's own connection a moment
/// later, and again after the game's window closes, when a notice's window opens.
/// </summary>
internal static unsafe partial class X11Display
{
    /// <summary>What the display lacks (null when the game can draw on it) and the work area, when the desktop names one.</summary>
    public readonly record struct Report(string? Missing, ScreenArea? WorkArea);

    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    private const int GlxXRenderable = 0x8012;
    private const int GlxDrawableType = 0x8010;
    private const int GlxRenderType = 0x8011;
    private const int GlxDoubleBuffer = 5;
    private const int GlxWindowBit = 1;
    private const int GlxPbufferBit = 4;
    private const int GlxRgbaBit = 1;
    private const int GlxRgbaType = 0x8014;
    private const int GlxPbufferWidth = 0x8041;
    private const int GlxPbufferHeight = 0x8040;
    private const int ContextMajorVersion = 0x2091;
    private const int ContextMinorVersion = 0x2092;
    private const int ContextProfileMask = 0x9126;
    private const int ContextCoreProfile = 1;
    private const uint GlVersion = 0x1F02;
    private const uint GlRenderer = 0x1F01;
    private const nint Cardinal = 6;

    private static nint _held;
    private static nint _asked;

    /// <summary>Opens the display named by DISPLAY (and keeps it open) and asks it for the context the game draws with.</summary>
    public static Report Probe(string name)
    {
        nint held;
        try
        {
            held = XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            return new Report($"Cindral needs the X11 client library ({X11}), which is not installed: install libx11-6.", null);
        }
        if (held == 0)
            return new Report($"Cindral cannot open its window on the display {name}: no X server answers there, or it does not let this user in.", null);
        if (_held != 0) XCloseDisplay(_held);
        _held = held;
        // OpenGL is asked on a connection of its own: the driver keeps a renderer for each
        // connection that used it, its threads and memory, until that connection closes.
        LetGoOfOpenGl();
        _asked = XOpenDisplay(0);
        return new Report(_asked == 0 ? null : MissingOpenGl(_asked), WorkArea(held));
    }

    /// <summary>
    /// Closes the connection OpenGL was asked on, once the window has its own: closed sooner, it
    /// would unload the driver the window then loads again.
    /// </summary>
    public static void LetGoOfOpenGl()
    {
        if (_asked != 0) XCloseDisplay(_asked);
        _asked = 0;
    }

    private static string? MissingOpenGl(nint display)
    {
        try
        {
            int errorBase, eventBase;
            if (glXQueryExtension(display, &errorBase, &eventBase) == 0)
                return "Cindral needs OpenGL 3.3, and this display has no OpenGL at all (GLX is missing).";
            var wanted = stackalloc int[] { GlxXRenderable, 1, GlxDrawableType, GlxWindowBit | GlxPbufferBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0 };
            int count;
            var configs = glXChooseFBConfig(display, XDefaultScreen(display), wanted, &count);
            if (configs == 0 || count == 0)
                return "Cindral needs OpenGL 3.3, and this display offers no OpenGL picture format to draw into.";
            try
            {
                var config = ((nint*)configs)[0];
                return CanMakeCoreContext(display, config)
                    ? null
                    : $"Cindral needs OpenGL 3.3, and this display offers only {OfferedVersion(display, config)}. Update the graphics driver (Mesa on Linux).";
            }
            finally
            {
                XFree(configs);
            }
        }
        catch (DllNotFoundException)
        {
            return $"Cindral needs OpenGL 3.3, and no OpenGL library ({Gl}) is installed: install libgl1 and libglx-mesa0.";
        }
    }

    /// <summary>Whether a 3.3 core context, the one the window library asks for, can be made; the display's refusal is an X error, kept quiet.</summary>
    private static bool CanMakeCoreContext(nint display, nint config)
    {
        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)GetProc("glXCreateContextAttribsARB");
        if (create == null) return false;
        var asked = stackalloc int[] { ContextMajorVersion, 3, ContextMinorVersion, 3, ContextProfileMask, ContextCoreProfile, 0 };
        var previous = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&IgnoreError);
        try
        {
            var context = create(display, config, 0, 1, asked);
            XSync(display, 0);
            if (context == 0) return false;
            glXDestroyContext(display, context);
            return true;
        }
        finally
        {
            XSync(display, 0);
            XSetErrorHandler(previous);
        }
    }

    /// <summary>The OpenGL a plain context gets, as "OpenGL 2.1 Mesa 22.3.6 (llvmpipe)", for the message.</summary>
    private static string OfferedVersion(nint display, nint config)
    {
        var previous = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&IgnoreError);
        var size = stackalloc int[] { GlxPbufferWidth, 1, GlxPbufferHeight, 1, 0 };
        var surface = glXCreatePbuffer(display, config, size);
        var context = glXCreateNewContext(display, config, GlxRgbaType, 0, 1);
        try
        {
            if (surface == 0 || context == 0 || glXMakeContextCurrent(display, surface, surface, context) == 0) return "an older OpenGL";
            var version = Text(glGetString(GlVersion));
            var renderer = Text(glGetString(GlRenderer));
            glXMakeContextCurrent(display, 0, 0, 0);
            return $"OpenGL {version} ({renderer})";
        }
        finally
        {
            if (context != 0) glXDestroyContext(display, context);
            if (surface != 0) glXDestroyPbuffer(display, surface);
            XSync(display, 0);
            XSetErrorHandler(previous);
        }
    }

    /// <summary>The first desktop's work area (_NET_WORKAREA), as the window manager keeps it; none without one.</summary>
    private static ScreenArea? WorkArea(nint display)
    {
        var atomName = "_NET_WORKAREA\0"u8;
        nint atom;
        fixed (byte* text = atomName) atom = XInternAtom(display, text, 1);
        if (atom == 0) return null;
        nint type, items, left, data;
        int format;
        if (XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, 0, Cardinal, &type, &format, &items, &left, &data) != 0 || data == 0) return null;
        try
        {
            // Format 32 comes as one C long a value.
            if (format != 32 || items < 4) return null;
            var values = (nint*)data;
            return new ScreenArea((int)values[0], (int)values[1], (int)values[2], (int)values[3]);
        }
        finally
        {
            XFree(data);
        }
    }

    private static nint GetProc(string name)
    {
        var bytes = Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* text = bytes) return glXGetProcAddressARB(text);
    }

    private static string Text(byte* text) => text == null ? "?" : Marshal.PtrToStringUTF8((nint)text) ?? "?";

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(X11)] private static partial nint XOpenDisplay(nint name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(X11)] private static partial int XDefaultScreen(nint display);
    [LibraryImport(X11)] private static partial nint XDefaultRootWindow(nint display);
    [LibraryImport(X11)] private static partial int XSync(nint display, int discard);
    [LibraryImport(X11)] private static partial int XFree(nint data);
    [LibraryImport(X11)] private static partial nint XSetErrorHandler(nint handler);
    [LibraryImport(X11)] private static partial nint XInternAtom(nint display, byte* name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete, nint type,
        nint* actualType, int* actualFormat, nint* items, nint* bytesAfter, nint* data);

    [LibraryImport(Gl)] private static partial int glXQueryExtension(nint display, int* errorBase, int* eventBase);
    [LibraryImport(Gl)] private static partial nint glXChooseFBConfig(nint display, int screen, int* attributes, int* count);
    [LibraryImport(Gl)] private static partial nint glXGetProcAddressARB(byte* name);
    [LibraryImport(Gl)] private static partial nint glXCreateNewContext(nint display, nint config, int renderType, nint share, int direct);
    [LibraryImport(Gl)] private static partial nint glXCreatePbuffer(nint display, nint config, int* attributes);
    [LibraryImport(Gl)] private static partial void glXDestroyPbuffer(nint display, nint surface);
    [LibraryImport(Gl)] private static partial int glXMakeContextCurrent(nint display, nint draw, nint read, nint context);
    [LibraryImport(Gl)] private static partial void glXDestroyContext(nint display, nint context);
    [LibraryImport(Gl)] private static partial byte* glGetString(uint name);
}
