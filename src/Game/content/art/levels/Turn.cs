using System.Numerics;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>Turns in degrees, as scenery is placed.</summary>
internal static class Turn
{
    private const float Deg2Rad = MathF.PI / 180f;

    public static Quaternion Y(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Deg2Rad);

    public static Quaternion X(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Deg2Rad);

    public static Quaternion Z(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Deg2Rad);

    /// <summary>The turn about y that carries the x axis along the ground direction (dx, dz).</summary>
    public static Quaternion Along(float dx, float dz) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-dz, dx));
}
