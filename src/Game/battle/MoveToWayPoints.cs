using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Game.Battle;

/// <summary>A bug of the title-screen battle walking its waypoints in turn; after the last one it stays.</summary>
public sealed class MoveToWayPoints : Behaviour
{
    private const float Reached = 0.5f;

    public float Speed = 1f;
    public Vector3[] waypoints = [];
    public int curWaypointIndex;

    protected override void Update()
    {
        if (curWaypointIndex >= waypoints.Length) return;
        var goal = waypoints[curWaypointIndex];
        transform.position = Vectors.MoveTowards(transform.position, goal, Speed * Time.DeltaTime);
        transform.LookAt(goal);
        if (Vector3.Distance(transform.position, goal) < Reached) curWaypointIndex++;
    }
}
