using System.Numerics;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Navigation;

/// <summary>
/// The roads of a level: polylines in its object's own space that agents may walk while
/// this is enabled. Points are read on every query, so roads may be added or changed at
/// any time and a moved level takes its roads with it.
/// </summary>
public sealed class NavRoads : Behaviour
{
    /// <summary>Each road is a polyline of two or more points; points closer than <see cref="NavWorld.JoinDistance"/> join.</summary>
    public List<Vector3[]> roads { get; set; } = [];

    public void AddRoad(params Vector3[] points) => roads.Add([.. points]);

    protected internal override void OnEnable() => scene.Navigation.Add(this);

    protected internal override void OnDisable() => scene.Navigation.Remove(this);
}
