namespace Cindral.Desktop.Window;

/// <summary>A rectangle of the desktop in the window system's units: a monitor, or the part of it the panels leave free.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;

    /// <summary>The part of this area inside <paramref name="other"/>; empty when they do not meet.</summary>
    public ScreenArea Intersect(ScreenArea other)
    {
        var left = Math.Max(X, other.X);
        var top = Math.Max(Y, other.Y);
        var right = Math.Min(X + Width, other.X + other.Width);
        var bottom = Math.Min(Y + Height, other.Y + other.Height);
        return new ScreenArea(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
