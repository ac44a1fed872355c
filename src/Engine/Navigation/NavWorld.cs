using System.Numerics;

namespace Cindral.Engine.Navigation;

/// <summary>
/// The scene's navigation: the union of all enabled <see cref="NavRoads"/>, searched in
/// world space as it is at the moment of asking.
/// </summary>
public sealed class NavWorld
{
    /// <summary>Road points closer than this are one crossing, so roads that share points join.</summary>
    public const float JoinDistance = 0.05f;

    private readonly List<NavRoads> _roads = [];
    private readonly RoadGraph _graph = new();
    private readonly RoadSearch _search = new();

    /// <summary>How far from a road a point may be and still be taken onto it.</summary>
    public float SnapDistance { get; set; } = 1.5f;

    internal void Add(NavRoads roads) => _roads.Add(roads);

    internal void Remove(NavRoads roads) => _roads.Remove(roads);

    /// <summary>The nearest point on any road, if one is within <see cref="SnapDistance"/>.</summary>
    public bool Snap(Vector3 point, out Vector3 onRoad)
    {
        _graph.Build(_roads);
        var found = TrySnap(point, out var nearest);
        onRoad = nearest.position;
        return found;
    }

    /// <summary>
    /// The shortest way along the roads from the road point nearest <paramref name="from"/>
    /// to the one nearest <paramref name="to"/>, both included, into <paramref name="path"/>;
    /// false (and an empty path) when either is too far from a road or no road joins them.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        path.Clear();
        _graph.Build(_roads);
        return TrySnap(from, out var start) && TrySnap(to, out var goal) && _search.Find(_graph, start, goal, path);
    }

    private bool TrySnap(Vector3 point, out RoadPoint nearest) =>
        _graph.Nearest(point, out nearest) && nearest.distanceSquared <= SnapDistance * SnapDistance;
}
