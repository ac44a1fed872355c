/*
 * Sweeps its own children for finished walkers on each update, then counts a timer down and places
 * the next bug at the first waypoint as a child, so that a later sweep can find it.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Game.Battle;

/// <summary>Sends a bug along the waypoints every <see cref="interval"/> seconds and clears away those that walked them all.</summary>
public sealed class BugParade : Behaviour
{
    public Template? bug;
    public Vector3[] waypoints = [];
    public float interval = 3f;
    private float _wait;

    protected override void Update()
    {
        foreach (var child in transform.children)
            if (child.gameObject.GetComponent<MoveToWayPoints>() is { } walker && walker.curWaypointIndex >= walker.waypoints.Length)
                Destroy(child.gameObject);
        _wait -= Time.DeltaTime;
        if (_wait > 0 || bug is null || waypoints.Length == 0) return;
        _wait = interval;
        var walking = Instantiate(bug, waypoints[0], Quaternion.Identity, transform).GetComponent<MoveToWayPoints>();
        // With an empty route, index 0 would already count as past the end, and the next sweep
        // would destroy the bug.
        if (walking is not null) walking.waypoints = waypoints;
    }
}
