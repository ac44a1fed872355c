/*
 * Flies a spawned figure to Target with an ArcFlight and releases it on arrival. The spawner sets
 * Target first and then calls Initialize, because Update does nothing until then and the flight
 * reads Target only once.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Game.Battle;

/// <summary>The figure of a destroyed enemy, flung along a low arc to a landing point where it vanishes.</summary>
public sealed class BotFly : Behaviour
{
    public float amplitude = 0.3f;
    public float botFlySpeed = 10f;
    public float triggerDistance = 0.1f;
    public bool randomizeRotation = true;
    public bool init;
    public bool destroy;
    public bool initialized;
    public ArcFlight flight;

    public Vector3 Target { get; set; }

    public void Initialize() => initialized = true;

    protected override void Update()
    {
        if (destroy || !initialized) return;
        if (!init)
        {
            init = true;
            // Adds a turn of up to 45 degrees either way about the vertical to the spawn rotation.
            if (randomizeRotation) transform.rotation *= Rotation.Euler(0, Rand.Range(-45f, 45f), 0);
            flight.Begin(transform.position, Target);
        }
        var (position, remaining) = flight.Advance(botFlySpeed * Time.DeltaTime, amplitude);
        transform.position = position;
        if (remaining >= triggerDistance) return;
        destroy = true;
        Release(gameObject);
    }

    protected override void OnReuse()
    {
        // Clearing initialized makes a reused figure wait for its own Initialize.
        init = destroy = initialized = false;
        flight = default;
        Target = Vector3.Zero;
    }
}
