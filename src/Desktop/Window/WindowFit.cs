namespace Cindral.Desktop.Window;

/// <summary>
/// Where the window opens on its monitor: as asked (or as kept) when it fits the part of the
/// monitor the panels leave free, else as large as fits there in the game's 9:16 shape, and
/// centred there when its kept corner would leave part of it off the free area.
/// </summary>
public static class WindowFit
{
    /// <summary>Room kept above the window for its title bar, which the window system adds outside it.</summary>
    public const int TitleBar = 40;

    /// <summary>The window's inside in the window system's units, and whether its size had to change.</summary>
    public readonly record struct Result(ScreenArea Window, bool Resized);

    /// <param name="width">The size asked for, in the window system's units.</param>
    /// <param name="height">The size asked for, in the window system's units.</param>
    /// <param name="corner">The kept top-left corner, if any.</param>
    /// <param name="monitor">The monitor the window opens on.</param>
    /// <param name="workArea">The desktop's free area, when the system names one; it may span several monitors.</param>
    /// <param name="unitsPerPoint">How many window-system units the title bar's points take (a scaled desktop).</param>
    public static Result Fit(int width, int height, (int X, int Y)? corner, ScreenArea monitor, ScreenArea? workArea, float unitsPerPoint)
    {
        var free = workArea is { } work && monitor.Intersect(work) is { Width: > 0, Height: > 0 } shared ? shared : monitor;
        var titleBar = (int)MathF.Ceiling(TitleBar * unitsPerPoint);
        var room = new ScreenArea(free.X, free.Y + titleBar, free.Width, Math.Max(1, free.Height - titleBar));
        var resized = width > room.Width || height > room.Height;
        if (resized)
        {
            height = Math.Min(room.Height, room.Width * 16 / 9);
            width = height * 9 / 16;
        }
        var (x, y) = corner is { } kept && !resized && room.Contains(kept.X, kept.Y) && room.Contains(kept.X + width - 1, kept.Y + height - 1)
            ? kept
            : (room.X + (room.Width - width) / 2, room.Y + (room.Height - height) / 2);
        return new Result(new ScreenArea(x, y, width, height), resized);
    }
}
