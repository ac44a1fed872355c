namespace Cindral.Desktop.Window;

/// <summary>
/// Whether there is a desktop the window can open on. On Linux and the BSDs that is an X
/// display (a Wayland session serves through XWayland) with OpenGL 3.3, which is asked before
/// the window library tries, since it crashes where either is missing.
/// </summary>
public static class DesktopSession
{
    public const string Missing = "Cindral needs a desktop session: no display was found (neither DISPLAY nor WAYLAND_DISPLAY is set).";

    public const string WaylandWithoutX =
        "Cindral needs X11 to open its window, and this Wayland session offers no X display (DISPLAY is not set): install XWayland (the xwayland package) or log in to a session with X.";

    /// <summary>What is missing for the window, or null when it can open; and the desktop's work area when the system names one.</summary>
    public static string? Check(out ScreenArea? workArea)
    {
        workArea = null;
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? Missing : WaylandWithoutX;
        var report = X11Display.Probe(display);
        workArea = report.WorkArea;
        return report.Missing;
    }
}
