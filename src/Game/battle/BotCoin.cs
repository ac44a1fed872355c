/*
 * Flies a spawned coin to Target with an ArcFlight, one step per frame, and releases it on
 * arrival. Target must be set before the first Update, because a missing target releases the coin
 * at once. The end point is read only once, on that first Update.
 */
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Game.Battle;

/// <summary>The coin of a destroyed enemy, jumping along an arc into the level's coin box; only a picture of the reward.</summary>
public sealed class BotCoin : Behaviour
{
    public float amplitude = 1f;
    public float coinSpeed = 5f;
    public float triggerDistance = 0.1f;
    public bool destroy;
    public bool init;
    public ArcFlight flight;

    public GameObject? Target { get; set; }

    protected override void Update()
    {
        if (destroy) return;
        if (!Target.Exists())
        {
            Remove();
            return;
        }
        if (!init)
        {
            init = true;
            var target = Target.transform.position;
            transform.LookAt(target with { Y = transform.position.Y });
            flight.Begin(transform.position, target);
        }
        var (position, remaining) = flight.Advance(coinSpeed * Time.DeltaTime, amplitude);
        transform.position = position;
        // The remaining distance is measured without the arc's lift, so the amplitude does not
        // affect when the coin arrives.
        if (remaining < triggerDistance) Remove();
        else TowersShootBase.Instance?.UpdateCoinsBoxCap(position);
    }

    private void Remove()
    {
        if (destroy) return;
        destroy = true;
        Target = null;
        Release(gameObject);
    }

    protected override void OnReuse()
    {
        destroy = init = false;
        flight = default;
    }
}
