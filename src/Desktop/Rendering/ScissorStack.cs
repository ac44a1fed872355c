using Raylib_cs;

namespace Cindral.Desktop.Rendering;

/// <summary>Nested clipping rectangles in window pixels; each one drawn inside is cut to all those around it.</summary>
internal sealed class ScissorStack
{
    private readonly List<Rectangle> _stack = [];

    public Rectangle Current => _stack[^1];

    public bool IsEmpty => Current.Width <= 0 || Current.Height <= 0;

    /// <summary>Starts over with one outermost rectangle.</summary>
    public void Reset(Rectangle outermost)
    {
        _stack.Clear();
        _stack.Add(outermost);
        Apply();
    }

    public void Push(Rectangle rect)
    {
        _stack.Add(Intersect(Current, rect));
        Apply();
    }

    public void Pop()
    {
        _stack.RemoveAt(_stack.Count - 1);
        Apply();
    }

    public void End()
    {
        _stack.Clear();
        Raylib.EndScissorMode();
    }

    public bool Overlaps(Rectangle rect)
    {
        var clip = Current;
        return rect.X < clip.X + clip.Width && rect.X + rect.Width > clip.X
            && rect.Y < clip.Y + clip.Height && rect.Y + rect.Height > clip.Y;
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Width, b.X + b.Width);
        var bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }

    /// <summary>Sets the window's scissor to the current rectangle; also again after drawing into a texture.</summary>
    public void Apply()
    {
        // Whole pixels, keeping any pixel the rectangle partly covers.
        var clip = Current;
        var left = (int)MathF.Floor(clip.X);
        var top = (int)MathF.Floor(clip.Y);
        var right = (int)MathF.Ceiling(clip.X + clip.Width);
        var bottom = (int)MathF.Ceiling(clip.Y + clip.Height);
        Raylib.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
