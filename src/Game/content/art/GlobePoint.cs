using System.Numerics;

namespace Cindral.Game.Content.Art;

/// <summary>
/// A point of the globe's near face as seen from the front: where it lies from the globe's
/// centre (x right, y down) and how squarely it faces the viewer (1 at the centre, 0 at the rim).
/// </summary>
public readonly record struct GlobePoint(Vector2 At, float Facing)
{
    /// <summary>The point at <paramref name="latitude"/> and <paramref name="longitude"/> (degrees) of a globe of <paramref name="radius"/>.</summary>
    public static GlobePoint Of(float latitude, float longitude, float radius) => From(Direction(latitude, longitude), radius);

    /// <summary>The point a fraction <paramref name="t"/> of the way along the great circle between two points.</summary>
    public static GlobePoint Between(float latitude1, float longitude1, float latitude2, float longitude2, float t, float radius)
    {
        var a = Direction(latitude1, longitude1);
        var b = Direction(latitude2, longitude2);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1, 1));
        var between = angle < 1e-4f ? a : (a * MathF.Sin((1 - t) * angle) + b * MathF.Sin(t * angle)) / MathF.Sin(angle);
        return From(Vector3.Normalize(between), radius);
    }

    private static Vector3 Direction(float latitude, float longitude)
    {
        var lat = latitude * MathF.PI / 180;
        var lon = longitude * MathF.PI / 180;
        return new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon));
    }

    private static GlobePoint From(Vector3 direction, float radius) => new(new Vector2(direction.X, -direction.Y) * radius, direction.Z);
}
