/*
 * Drives the lift and tilt of body from one phase, which advances only while the agent is active,
 * has a path and is not stopped.
 */
using System.Numerics;
using Cindral.Engine.Navigation;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Game.Effects;

/// <summary>A walking figure bobs in step while its agent moves, and stands still when it stops.</summary>
public sealed class WalkBob : Behaviour
{
    public GameObject? body;
    public NavAgent? agent;
    public float stepsPerSecond = 3f;
    public float height = 0.07f;
    private float _phase;

    /// <summary>
    /// A random start phase keeps figures that start together from bobbing in unison.
    /// </summary>
    protected override void Start() => _phase = Rand.Range(0f, MathF.Tau);

    protected override void Update()
    {
        if (body is null) return;
        var walking = agent is { isActiveAndEnabled: true, isStopped: false, hasPath: true };
        if (walking) _phase += Time.DeltaTime * stepsPerSecond * MathF.Tau;
        // The absolute sine peaks twice per turn of the phase, so 3 steps per second give six
        // lifts.
        var lift = walking ? MathF.Abs(MathF.Sin(_phase)) * height : 0f;
        var tilt = walking ? MathF.Sin(_phase) * 6f : 0f;
        body.transform.localPosition = new Vector3(0, lift, 0);
        body.transform.localRotation = Engine.Scene.Rotation.Euler(0, 0, tilt);
    }
}
