using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Engine.Navigation;

/// <summary>
/// Walks its object along the scene's roads to a destination, turning it (about the up
/// axis only) to face the way it walks. Paths are found at once, in world space as the
/// roads are at that moment.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private List<Vector3> _path = [];
    private List<Vector3> _candidate = [];
    private int _next;

    /// <summary>Units per second.</summary>
    public float speed { get; set; } = 2f;

    /// <summary>Degrees per second of turning towards the walking direction.</summary>
    public float angularSpeed { get; set; } = 540f;

    /// <summary>Holds the agent where it is; it keeps its path and walks on when this is cleared.</summary>
    public bool isStopped { get; set; }

    /// <summary>Always false: <see cref="SetDestination"/> finds the path before it returns.</summary>
    public bool pathPending => false;

    /// <summary>Stays true on arrival (with no distance left) until the path is reset or replaced.</summary>
    public bool hasPath => _path.Count > 0;

    /// <summary>The road point the path ends at; the agent's own position when it has no path.</summary>
    public Vector3 destination => hasPath ? _path[^1] : transform.position;

    /// <summary>The length of the rest of the path; infinite when there is none.</summary>
    public float remainingDistance
    {
        get
        {
            if (!hasPath) return float.PositiveInfinity;
            if (_next >= _path.Count) return 0f;
            var distance = Vector3.Distance(transform.position, _path[_next]);
            for (var i = _next + 1; i < _path.Count; i++) distance += Vector3.Distance(_path[i - 1], _path[i]);
            return distance;
        }
    }

    /// <summary>Sets off along the roads for the road point nearest <paramref name="target"/>; false, keeping the old path, when there is no way.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!scene.Navigation.FindPath(transform.position, target, _candidate)) return false;
        // Two lists swapped, so a new path reuses the old one's storage.
        (_path, _candidate) = (_candidate, _path);
        _next = 0;
        return true;
    }

    /// <summary>Puts the object at <paramref name="position"/> at once, with no path; false when that is too far from every road.</summary>
    /// <summary>A new life walks from a standstill, with no road yet and not held.</summary>
    protected internal override void OnReuse()
    {
        isStopped = false;
        ResetPath();
    }

    public bool Warp(Vector3 position)
    {
        if (!scene.Navigation.Snap(position, out _)) return false;
        transform.position = position;
        ResetPath();
        return true;
    }

    private void ResetPath()
    {
        _path.Clear();
        _next = 0;
    }

    protected internal override void Update()
    {
        if (isStopped || _next >= _path.Count) return;
        var position = transform.position;
        var step = speed * Time.DeltaTime;
        var heading = Vector3.Zero;
        while (_next < _path.Count)
        {
            var toNext = _path[_next] - position;
            var distance = toNext.Length();
            if (distance > 1e-6f) heading = toNext;
            if (distance > step)
            {
                position += toNext / distance * step;
                break;
            }
            position = _path[_next];
            step -= distance;
            _next++;
        }
        transform.position = position;
        TurnTowards(heading);
    }

    private void TurnTowards(Vector3 heading)
    {
        var flat = new Vector3(heading.X, 0f, heading.Z);
        if (flat.LengthSquared() < 1e-12f) return;
        var facing = Rotation.LookRotation(flat, Vector3.UnitY);
        transform.rotation = Rotation.RotateTowards(transform.rotation, facing, angularSpeed * Time.DeltaTime);
    }
}
