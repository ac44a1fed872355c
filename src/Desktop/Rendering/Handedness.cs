using System.Numerics;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// The engine's world is left-handed (z away from the viewer); raylib's is right-handed.
/// Mirroring z carries one into the other; a matrix is mirrored on both sides so that
/// turns keep their sense and triangles keep their winding.
/// </summary>
internal static class Handedness
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 ToRaylib(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>An engine world matrix (row vectors) as the column-vector matrix raylib's draw calls take.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 engine) => Matrix4x4.Transpose(Mirrored(engine));

    /// <summary>An engine matrix carried into raylib's space, still for row vectors.</summary>
    public static Matrix4x4 Mirrored(Matrix4x4 engine) => Mirror * engine * Mirror;
}
