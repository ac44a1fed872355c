using System.Numerics;
using Cindral.Engine.Scene;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// An object's place in the world, built down the hierarchy the way the engine works it
/// out (position, rotation and lossy scale), once per object per frame instead of per read.
/// </summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static readonly Pose Identity = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>The pose of a child placed by <paramref name="local"/> under this one.</summary>
    public Pose Then(Transform local) => new(
        Position + Vector3.Transform(local.localPosition * Scale, Rotation),
        Rotation * local.localRotation,
        Scale * local.localScale);

    /// <summary>Scale, then rotation, then translation, for row vectors as System.Numerics multiplies them.</summary>
    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
}
