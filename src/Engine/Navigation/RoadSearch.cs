using System.Numerics;

namespace Cindral.Engine.Navigation;

/// <summary>
/// The shortest way along a <see cref="RoadGraph"/> between two points on its segments
/// (Dijkstra from both ends of the start segment to either end of the goal segment).
/// Its buffers are kept between searches, so a search allocates nothing once warmed up.
/// </summary>
internal sealed class RoadSearch
{
    private readonly PriorityQueue<int, float> _open = new();
    private float[] _distance = [];
    private int[] _previous = [];

    /// <summary>Fills <paramref name="path"/> with the start, the nodes passed and the goal; false when they are not connected.</summary>
    public bool Find(RoadGraph graph, RoadPoint start, RoadPoint goal, List<Vector3> path)
    {
        path.Clear();
        // Along one straight segment nothing beats the straight line.
        var sameSegment = goal.IsOn(start.a, start.b);
        var last = sameSegment ? -1 : Search(graph, start, goal);
        if (!sameSegment && last < 0) return false;
        Append(path, goal.position);
        for (var node = last; node >= 0; node = _previous[node]) Append(path, graph.Node(node));
        Append(path, start.position);
        path.Reverse();
        return true;
    }

    /// <summary>The end node of the goal segment the shortest way leaves through, or -1.</summary>
    private int Search(RoadGraph graph, RoadPoint start, RoadPoint goal)
    {
        var count = graph.NodeCount;
        if (_distance.Length < count)
        {
            _distance = new float[Math.Max(count, _distance.Length * 2)];
            _previous = new int[_distance.Length];
        }
        Array.Fill(_distance, float.PositiveInfinity, 0, count);
        Array.Fill(_previous, -1, 0, count);
        _open.Clear();
        Reach(start.a, Vector3.Distance(start.position, graph.Node(start.a)), -1);
        Reach(start.b, Vector3.Distance(start.position, graph.Node(start.b)), -1);

        var best = float.PositiveInfinity;
        var last = -1;
        while (_open.TryDequeue(out var node, out var distance))
        {
            if (distance >= best) break;
            if (distance > _distance[node]) continue;
            if (node == goal.a || node == goal.b)
            {
                var total = distance + Vector3.Distance(graph.Node(node), goal.position);
                if (total < best) (best, last) = (total, node);
            }
            foreach (var next in graph.Neighbours(node))
                Reach(next, distance + Vector3.Distance(graph.Node(node), graph.Node(next)), node);
        }
        return last;
    }

    private void Reach(int node, float distance, int from)
    {
        if (distance >= _distance[node]) return;
        _distance[node] = distance;
        _previous[node] = from;
        _open.Enqueue(node, distance);
    }

    private static void Append(List<Vector3> path, Vector3 point)
    {
        // A point snapped onto a node is that node, not a step of its own.
        if (path.Count == 0 || Vector3.DistanceSquared(path[^1], point) > 1e-8f) path.Add(point);
    }
}
