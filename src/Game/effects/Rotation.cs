using System.Numerics;
using Cindral.Engine.Scene;

namespace Cindral.Game.Effects;

/// <summary>A steady spin: the object turns by <see cref="rotation"/> degrees about its own axes every frame, however long the frame.</summary>
public sealed class Rotation : Behaviour
{
    public Vector3 rotation;

    protected override void Update() =>
        transform.localRotation *= Engine.Scene.Rotation.Euler(rotation.X, rotation.Y, rotation.Z);
}
