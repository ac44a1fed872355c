using Raylib_cs;

namespace Cindral.Desktop.Window;

/// <summary>Opens the window as it was left (or at the size asked for) and keeps its placement for the next start.</summary>
internal sealed class WindowKeeper(string folder)
{
    private WindowPlacement _windowed = new(WindowPlacement.DefaultWidth, WindowPlacement.DefaultHeight, 0, 0, false);
    private WindowPlacement? _kept;

    /// <summary>Opens the window, hidden when the configuration flags say so, until <see cref="Show"/>.</summary>
    /// <param name="size">A size asked for on the command line, which wins over the kept one.</param>
    public void Open(string title, (int Width, int Height)? size)
    {
        var kept = _kept = WindowPlacement.Load(folder);
        var (width, height) = size ?? (kept is { } k ? (k.Width, k.Height) : (WindowPlacement.DefaultWidth, WindowPlacement.DefaultHeight));
        Raylib.InitWindow(width, height, title);
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        if (kept is not null && OnAScreen(kept.X, kept.Y)) Raylib.SetWindowPosition(kept.X, kept.Y);
        Observe();
    }

    /// <summary>Shows the window opened hidden, full screen if it was left so.</summary>
    public void Show()
    {
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (_kept?.FullScreen == true) Raylib.ToggleBorderlessWindowed();
    }

    private static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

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

    /// <summary>A corner kept from another arrangement of screens may now lie on none of them.</summary>
    private static bool OnAScreen(int x, int y)
    {
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var origin = Raylib.GetMonitorPosition(i);
            if (x >= origin.X && y >= origin.Y && x < origin.X + Raylib.GetMonitorWidth(i) && y < origin.Y + Raylib.GetMonitorHeight(i)) return true;
        }
        return false;
    }
}
