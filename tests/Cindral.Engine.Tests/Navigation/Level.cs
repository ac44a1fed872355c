using System.Numerics;
using Cindral.Engine.Navigation;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Tests.Navigation;

/// <summary>
/// A level with two roads, top (z = 4) and bottom (z = -4), both from x = -6 to 6, joined by
/// connectors at x = 0 and x = 6. The x = 6 connector's ends are a little off the road
/// points, within the join distance.
/// </summary>
public static class Level
{
    public static NavRoads Build(Cindral.Engine.Scene.Scene scene)
    {
        var roads = new GameObject(scene, "level").AddComponent<NavRoads>();
        roads.AddRoad(At(-6, 4), At(0, 4), At(6, 4));
        roads.AddRoad(At(-6, -4), At(0, -4), At(6, -4));
        roads.AddRoad(At(0, 4), At(0, -4));
        roads.AddRoad(new Vector3(6.03f, 0, 3.98f), new Vector3(5.98f, 0, -3.97f));
        return roads;
    }

    public static Vector3 At(float x, float z) => new(x, 0, z);

    /// <summary>Points on the ground from a flat list of x, z pairs.</summary>
    public static Vector3[] Points(float[] xz)
    {
        var points = new Vector3[xz.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = At(xz[2 * i], xz[2 * i + 1]);
        return points;
    }
}
