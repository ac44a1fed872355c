using System.Numerics;

namespace Cindral.Engine.Rendering;

/// <summary>A half-line from a point in a direction of length 1.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}
