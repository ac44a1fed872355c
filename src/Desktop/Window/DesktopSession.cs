namespace Cindral.Desktop.Window;

/// <summary>Whether there is a desktop to open the window on: on Linux and the BSDs, an X or Wayland display.</summary>
public static class DesktopSession
{
    public const string Missing = "Cindral needs a desktop session: no display was found (neither DISPLAY nor WAYLAND_DISPLAY is set).";

    public static bool Present() =>
        !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
