namespace Cindral.Desktop.Window;

/// <summary>
/// Whether there is a desktop the window can open on. On Linux and the BSDs that is an X
/// display (a Wayland session serves through XWayland) with OpenGL 3.3, which is asked before
/// the window library tries, since it crashes where either is missing.
/// </summary>
internal static class DesktopSession
{
    public const string Missing = "Cindral needs a desktop session: no display was found (neither DISPLAY nor WAYLAND_DISPLAY is set).";

    public const string WaylandWithoutX =
        "Cindral needs X11 to open its window, and this Wayland session offers no X display (DISPLAY is not set): install XWayland (the xwayland package) or log in to a session with X.";

    /// <summary>What the environment lacks for any window at all, told before anything is made; null when a display is named.</summary>
    public static string? Absent()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? Missing : WaylandWithoutX;
    }

    /// <summary>What the named display lacks for the window (null when it can open), and the desktop's work area when the system names one.</summary>
    public static X11Display.Report Probe() =>
        (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display
            ? X11Display.Probe(display)
            : new X11Display.Report(Absent(), null);

    /// <summary>Lets go of what the look at the display kept that the open window no longer needs.</summary>
    public static void WindowOpened()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) X11Display.LetGoOfOpenGl();
    }
}
