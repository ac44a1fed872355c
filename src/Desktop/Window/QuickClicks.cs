using System.Runtime.InteropServices;
using Cindral.Engine.Logging;

namespace Cindral.Desktop.Window;

/// <summary>
/// Hears the left button go down and up as the X server tells it, on a connection of its own: the
/// window library keeps only the button's state at each frame, so a press released before the next
/// frame (a quick click, a touchpad's tap) never shows in it. Without an X display or its input
/// extension it hears nothing, and only the held button counts.
/// </summary>
internal sealed unsafe class QuickClicks : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllDevices = 0;
    private const int LeftButton = 1;

    private nint _display;
    private readonly int _opcode;

    public QuickClicks()
    {
        try
        {
            _display = XOpenDisplay(0);
            if (_display != 0 && !(XQueryExtension(_display, "XInputExtension", out _opcode, out _, out _) && Listen()))
            {
                XCloseDisplay(_display);
                _display = 0;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _display = 0;
        }
        if (_display == 0) Log.Info("no X input extension: a click released within one frame is not seen");
    }

    /// <summary>Whether the left button went down and up again since the last call.</summary>
    public bool Tapped()
    {
        if (_display == 0) return false;
        var pressed = false;
        var released = false;
        XEvent e;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, &e);
            var cookie = (XGenericEventCookie*)&e;
            if (cookie->head.type != GenericEvent || cookie->head.extension != _opcode || XGetEventData(_display, cookie) == 0) continue;
            var raw = (XIRawEvent*)cookie->data;
            // A device's own event, not its copy through the pointer it drives.
            if (raw->detail == LeftButton && raw->deviceid == raw->sourceid)
            {
                pressed |= cookie->head.evtype == RawButtonPress;
                released |= cookie->head.evtype == RawButtonRelease;
            }
            XFreeEventData(_display, cookie);
        }
        return pressed && released;
    }

    /// <summary>Raw button events come from every device, wherever the pointer is, only on the root window.</summary>
    private bool Listen()
    {
        int major = 2, minor = 2;
        if (XIQueryVersion(_display, &major, &minor) != 0) return false;
        var bits = stackalloc byte[3];
        bits[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
        bits[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
        var mask = new XIEventMask { deviceid = AllDevices, mask_len = 3, mask = bits };
        if (XISelectEvents(_display, XDefaultRootWindow(_display), &mask, 1) != 0) return false;
        XFlush(_display);
        return true;
    }

    public void Dispose()
    {
        if (_display == 0) return;
        XCloseDisplay(_display);
        _display = 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XEvent
    {
        public fixed long pad[24];
    }

    /// <summary>What every extension's event starts with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEvent
    {
        public int type;
        public nuint serial;
        public int send_event;
        public nint display;
        public int extension;
        public int evtype;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public XGenericEvent head;
        public uint cookie;
        public void* data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public XGenericEvent head;
        public nuint time;
        public int deviceid;
        public int sourceid;
        public int detail;
        public int flags;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nuint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern int XFlush(nint display);
    [DllImport(X11)] private static extern int XPending(nint display);
    [DllImport(X11)] private static extern int XNextEvent(nint display, XEvent* e);
    [DllImport(X11)] private static extern int XGetEventData(nint display, XGenericEventCookie* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(nint display, XGenericEventCookie* cookie);
    [DllImport(X11, CharSet = CharSet.Ansi)] private static extern bool XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(Xi)] private static extern int XIQueryVersion(nint display, int* major, int* minor);
    [DllImport(Xi)] private static extern int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);
}
