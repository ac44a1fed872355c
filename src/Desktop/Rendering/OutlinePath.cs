using System.Numerics;
using Raylib_cs;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// The outline of a shape in window pixels, as a reusable list of points. Curves get as
/// many points as keep them within a third of a pixel of true, so they stay round at any size.
/// </summary>
internal sealed class OutlinePath
{
    private const float Tolerance = 0.3f;
    private const int MaxSegmentsPerCircle = 72;

    private Vector2[] _points = new Vector2[256];

    public int Count { get; private set; }

    public ReadOnlySpan<Vector2> Points => _points.AsSpan(0, Count);

    /// <summary>How many pieces a curve of this radius and sweep needs; the same radius always gives the same count.</summary>
    public static int Segments(float radius, float sweepDegrees)
    {
        var full = radius <= Tolerance ? 8 : (int)MathF.Ceiling(2 * MathF.PI / MathF.Acos(1 - Tolerance / radius));
        full = Math.Clamp(full, 8, MaxSegmentsPerCircle);
        return Math.Max(1, (int)MathF.Ceiling(full * MathF.Abs(sweepDegrees) / 360f));
    }

    public void Clear() => Count = 0;

    public void Add(Vector2 point)
    {
        if (Count == _points.Length) Array.Resize(ref _points, _points.Length * 2);
        _points[Count++] = point;
    }

    /// <summary>A rectangle with round corners, clockwise from the top-left corner's arc; <paramref name="segments"/> per corner.</summary>
    public void RoundedBox(Rectangle box, float radius, int segments)
    {
        Clear();
        radius = Math.Clamp(radius, 0, MathF.Min(box.Width, box.Height) / 2);
        var left = box.X + radius;
        var right = box.X + box.Width - radius;
        var top = box.Y + radius;
        var bottom = box.Y + box.Height - radius;
        Corner(new Vector2(left, top), radius, 180, segments);
        Corner(new Vector2(right, top), radius, 270, segments);
        Corner(new Vector2(right, bottom), radius, 0, segments);
        Corner(new Vector2(left, bottom), radius, 90, segments);
    }

    public void Ellipse(Vector2 center, float radiusX, float radiusY, int segments)
    {
        Clear();
        for (var i = 0; i < segments; i++)
        {
            var angle = i * 2 * MathF.PI / segments;
            Add(center + new Vector2(MathF.Cos(angle) * radiusX, MathF.Sin(angle) * radiusY));
        }
    }

    /// <summary>A thick line with round ends: two half circles joined.</summary>
    public void Stadium(Vector2 from, Vector2 to, float halfWidth, int segmentsPerEnd)
    {
        Clear();
        var direction = to - from;
        var heading = direction.LengthSquared() < 1e-8f ? 0f : MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
        ArcPoints(to, halfWidth, heading - 90, heading + 90, segmentsPerEnd);
        ArcPoints(from, halfWidth, heading + 90, heading + 270, segmentsPerEnd);
    }

    /// <summary>An open arc of a circle: degrees from the right, clockwise on screen.</summary>
    public void Arc(Vector2 center, float radius, float startDegrees, float endDegrees, int segments)
    {
        Clear();
        ArcPoints(center, radius, startDegrees, endDegrees, segments);
    }

    // A square corner still gets all its points, so an outline's inner and outer paths match point for point.
    private void Corner(Vector2 center, float radius, float startDegrees, int segments) =>
        ArcPoints(center, radius, startDegrees, startDegrees + 90, segments);

    private void ArcPoints(Vector2 center, float radius, float startDegrees, float endDegrees, int segments)
    {
        var start = startDegrees * MathF.PI / 180f;
        var step = (endDegrees - startDegrees) * MathF.PI / 180f / segments;
        for (var i = 0; i <= segments; i++)
        {
            var angle = start + i * step;
            Add(center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
    }
}
