using System.Numerics;
using Cindral.Engine.Scene;

namespace Cindral.Game.Battle;

/// <summary>A jump along an arc: straight over the ground towards a point, lifted by a sine of the progress.</summary>
public struct ArcFlight
{
    public Vector3 initialPosition;
    public Vector3 targetPosition;
    public Vector3 currentPoint;
    public float initialDistance;

    public void Begin(Vector3 from, Vector3 to)
    {
        initialPosition = currentPoint = from;
        targetPosition = to;
        initialDistance = Vector3.Distance(from, to);
    }

    /// <summary>Moves on by <paramref name="step"/>; returns where the flyer is now and how far it still has to go.</summary>
    public (Vector3 position, float remaining) Advance(float step, float amplitude)
    {
        currentPoint = Vectors.MoveTowards(currentPoint, targetPosition, step);
        var remaining = Vector3.Distance(currentPoint, targetPosition);
        var progress = initialDistance <= 0 ? 1f : Math.Clamp(MathF.Abs((initialDistance - remaining) / initialDistance), 0f, 1f);
        var height = MathF.Abs(amplitude * MathF.Sin(MathF.PI * progress));
        return (currentPoint + new Vector3(0, height, 0), remaining);
    }
}
