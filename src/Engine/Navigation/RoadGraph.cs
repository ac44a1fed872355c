using System.Numerics;

namespace Cindral.Engine.Navigation;

/// <summary>
/// The enabled roads as one graph in world space: road points are nodes (points closer
/// than <see cref="NavWorld.JoinDistance"/> are one node) and road segments are edges.
/// Rebuilt into the same buffers for every query, so it never lags behind a moved level.
/// </summary>
internal sealed class RoadGraph
{
    private readonly List<Vector3> _nodes = [];
    private readonly List<(int a, int b)> _segments = [];
    // The neighbours of node i are _neighbours[_firstNeighbour[i] .. _firstNeighbour[i + 1]).
    private int[] _firstNeighbour = [];
    private int[] _neighbours = [];

    public int NodeCount => _nodes.Count;

    public Vector3 Node(int index) => _nodes[index];

    public ReadOnlySpan<int> Neighbours(int node) =>
        _neighbours.AsSpan(_firstNeighbour[node], _firstNeighbour[node + 1] - _firstNeighbour[node]);

    public void Build(IReadOnlyList<NavRoads> roads)
    {
        _nodes.Clear();
        _segments.Clear();
        for (var r = 0; r < roads.Count; r++)
        {
            var transform = roads[r].transform;
            foreach (var polyline in roads[r].roads)
            {
                var previous = -1;
                foreach (var local in polyline)
                {
                    var node = NodeAt(transform.TransformPoint(local));
                    if (previous >= 0 && previous != node) _segments.Add((previous, node));
                    previous = node;
                }
            }
        }
        LinkNeighbours();
    }

    /// <summary>The nearest point on any segment; false when there are no segments.</summary>
    public bool Nearest(Vector3 point, out RoadPoint nearest)
    {
        nearest = new RoadPoint(point, -1, -1, float.PositiveInfinity);
        foreach (var (a, b) in _segments)
        {
            var onSegment = ClosestOnSegment(point, _nodes[a], _nodes[b]);
            var distanceSquared = Vector3.DistanceSquared(point, onSegment);
            if (distanceSquared < nearest.distanceSquared) nearest = new RoadPoint(onSegment, a, b, distanceSquared);
        }
        return nearest.a >= 0;
    }

    private int NodeAt(Vector3 world)
    {
        const float joinSquared = NavWorld.JoinDistance * NavWorld.JoinDistance;
        for (var i = 0; i < _nodes.Count; i++)
            if (Vector3.DistanceSquared(_nodes[i], world) < joinSquared) return i;
        _nodes.Add(world);
        return _nodes.Count - 1;
    }

    private void LinkNeighbours()
    {
        var count = _nodes.Count;
        if (_firstNeighbour.Length < count + 1) _firstNeighbour = new int[Math.Max(count + 1, _firstNeighbour.Length * 2)];
        if (_neighbours.Length < _segments.Count * 2) _neighbours = new int[Math.Max(_segments.Count * 2, _neighbours.Length * 2)];
        Array.Clear(_firstNeighbour, 0, count + 1);
        foreach (var (a, b) in _segments)
        {
            _firstNeighbour[a]++;
            _firstNeighbour[b]++;
        }
        // Running totals make each entry the end of its node's run; filling backwards moves it to the start.
        for (var i = 1; i <= count; i++) _firstNeighbour[i] += _firstNeighbour[i - 1];
        foreach (var (a, b) in _segments)
        {
            _neighbours[--_firstNeighbour[a]] = b;
            _neighbours[--_firstNeighbour[b]] = a;
        }
    }

    private static Vector3 ClosestOnSegment(Vector3 point, Vector3 start, Vector3 end)
    {
        var along = end - start;
        var lengthSquared = along.LengthSquared();
        if (lengthSquared < 1e-12f) return start;
        var t = Math.Clamp(Vector3.Dot(point - start, along) / lengthSquared, 0f, 1f);
        return start + along * t;
    }
}
