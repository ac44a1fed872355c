using Cindral.Engine.Navigation;
using Cindral.Engine.Scene;

namespace Cindral.Game.Effects;

/// <summary>A walker sent once to a goal: when it starts, its agent heads for the goal's position.</summary>
public sealed class MoveTo : Behaviour
{
    public Transform? goal;

    protected override void Start()
    {
        if (GetComponent<NavAgent>() is { } agent && goal is not null) agent.SetDestination(goal.position);
    }
}
