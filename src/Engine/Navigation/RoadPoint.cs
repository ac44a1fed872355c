using System.Numerics;

namespace Cindral.Engine.Navigation;

/// <summary>A point on a road segment: where it is, the segment's end nodes and how far the asked-for point was.</summary>
internal readonly record struct RoadPoint(Vector3 position, int a, int b, float distanceSquared)
{
    public bool IsOn(int nodeA, int nodeB) => (a == nodeA && b == nodeB) || (a == nodeB && b == nodeA);
}
