using Cindral.Engine.Logging;
using Cindral.Game.Platform;
using Raylib_cs;

namespace Cindral.Desktop.Window;

/// <summary>
/// Opens the window as it was left (or at the size asked for) and keeps its placement for the next
/// start; F11 and the settings' switch take it to full screen and back, which is kept at once.
/// </summary>
internal sealed class WindowKeeper(string folder) : IWindowMode
{
    private WindowPlacement _windowed = new(WindowPlacement.DefaultWidth, WindowPlacement.DefaultHeight, 0, 0, false);
    private WindowPlacement? _kept;

    /// <summary>
    /// Opens the window, hidden when the configuration flags say so, until <see cref="Show"/>, and
    /// fits it to the free area of the monitor it opens on (<see cref="WindowFit"/>). Its first
    /// size grows with the desktop's scale; a size asked for or kept is the window's own.
    /// </summary>
    /// <param name="size">A size asked for on the command line, which wins over the kept one.</param>
    /// <param name="workArea">The desktop's free area, when the system names one.</param>
    public void Open(string title, (int Width, int Height)? size, ScreenArea? workArea)
    {
        var kept = _kept = WindowPlacement.Load(folder);
        var chosen = size ?? (kept is { } k ? (k.Width, k.Height) : null);
        var opened = chosen ?? (WindowPlacement.DefaultWidth, WindowPlacement.DefaultHeight);
        Raylib.InitWindow(opened.Width, opened.Height, title);
        if (!Raylib.IsWindowReady()) return;
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        var scale = DesktopScale;
        var (width, height) = chosen ?? ((int)(WindowPlacement.DefaultWidth * scale), (int)(WindowPlacement.DefaultHeight * scale));
        var corner = kept is null ? ((int, int)?)null : (kept.X, kept.Y);
        var fit = WindowFit.Fit(width, height, corner, MonitorOf(corner), workArea, scale);
        if ((fit.Window.Width, fit.Window.Height) != opened) Raylib.SetWindowSize(fit.Window.Width, fit.Window.Height);
        if (fit.Resized)
        {
            var what = size is not null ? "the size asked for" : kept is not null ? "the size it was left at" : "its first size";
            Log.Info($"the window does not fit the screen's free area at {what}, {width}x{height}; it opens at {fit.Window.Width}x{fit.Window.Height}");
        }
        Raylib.SetWindowPosition(fit.Window.X, fit.Window.Y);
        Observe();
    }

    /// <summary>
    /// Window units per point of a desktop scaled for a fine screen. The window is sized and drawn
    /// in its real pixels on X11 and Windows, where raylib's own high-DPI mode loses its scale at the
    /// first resize; on macOS the window library keeps points and pixels apart itself.
    /// </summary>
    public static float DesktopScale => OperatingSystem.IsMacOS() ? 1f : Math.Max(1f, Raylib.GetWindowScaleDPI().X);

    /// <summary>Whether the window library's high-DPI mode is asked for: only where it keeps points and pixels apart through a resize.</summary>
    public static ConfigFlags HighDpi => OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;

    /// <summary>Shows the window opened hidden, full screen if it was left so.</summary>
    public void Show()
    {
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (_kept?.FullScreen == true) Raylib.ToggleBorderlessWindowed();
    }

    private static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public bool FullScreen => IsFullScreen;

    public void SetFullScreen(bool on)
    {
        if (on == IsFullScreen) return;
        Raylib.ToggleBorderlessWindowed();
        Keep();
    }

    /// <summary>Once a frame: notes the windowed size and place, which full screen would hide.</summary>
    public void Observe()
    {
        if (IsFullScreen || Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        var (width, height, x, y) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y);
        // Made anew only when the window moved or changed size: a frame makes no garbage.
        if (_windowed.Width == width && _windowed.Height == height && _windowed.X == x && _windowed.Y == y) return;
        _windowed = new WindowPlacement(width, height, x, y, false);
    }

    public void Keep() => (_windowed with { FullScreen = IsFullScreen }).Save(folder);

    /// <summary>The monitor holding the kept corner; the one the window opened on when a corner kept from another arrangement of screens lies on none.</summary>
    private static ScreenArea MonitorOf((int X, int Y)? corner)
    {
        for (var i = 0; corner is { } at && i < Raylib.GetMonitorCount(); i++)
            if (Monitor(i).Contains(at.X, at.Y)) return Monitor(i);
        return Monitor(Raylib.GetCurrentMonitor());
    }

    private static ScreenArea Monitor(int index)
    {
        var origin = Raylib.GetMonitorPosition(index);
        return new ScreenArea((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(index), Raylib.GetMonitorHeight(index));
    }
}
