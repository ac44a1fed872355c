using System.Numerics;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>Measures on road polylines, seen from above.</summary>
internal static class RoadPath
{
    /// <summary>How far a ground point lies from the segment a–b, heights ignored.</summary>
    public static float Distance(Vector2 point, Vector3 a, Vector3 b)
    {
        var (p, q) = (new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
        var d = q - p;
        var t = d.LengthSquared() < 1e-8f ? 0 : Math.Clamp(Vector2.Dot(point - p, d) / d.LengthSquared(), 0, 1);
        return Vector2.Distance(point, p + d * t);
    }
}
