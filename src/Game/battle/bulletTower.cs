using System.Numerics;
using Cindral.Engine.Physics;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Game.Effects;
using Cindral.Game.Services;

namespace Cindral.Game.Battle;

/// <summary>
/// A title-screen turret's bullet: it chases its target, or flies on to where the target was
/// last seen, and leaves an impact there. While it waits to be removed at that point it
/// leaves one impact every frame, as it always has.
/// </summary>
public sealed class bulletTower : Behaviour, ITriggerEnterHandler
{
    private const float ImpactLifetime = 3f;

    public float Speed = 10f;
    public GameObject? target;
    public Template? impactParticle;
    public Vector3 impactNormal = Vector3.UnitY;
    public Vector3 lastBulletPosition;
    public Tower? twr;
    public float i = 0.2f;

    protected override void Update()
    {
        if (target.Exists())
        {
            var at = target.transform.position;
            transform.LookAt(at);
            transform.position = Vectors.MoveTowards(transform.position, at, Speed * Time.DeltaTime);
            lastBulletPosition = at;
            return;
        }
        transform.position = Vectors.MoveTowards(transform.position, lastBulletPosition, Speed * Time.DeltaTime);
        if (transform.position != lastBulletPosition) return;
        RemoveSoon();
        Impact(null);
    }

    public void OnTriggerEnter(BoxVolume other)
    {
        if (!target.Exists() || other.gameObject != target) return;
        RemoveSoon();
        Impact(target.transform);
    }

    private void RemoveSoon() => Timer.Schedule(this, i, () => Destroy(gameObject));

    /// <summary>An impact at the bullet, its up axis along <see cref="impactNormal"/>, gone after three seconds.</summary>
    private void Impact(Transform? under)
    {
        if (impactParticle is null) return;
        var turn = Engine.Scene.Rotation.FromTo(Vector3.UnitY, impactNormal);
        var impact = Instantiate(impactParticle, transform.position, turn);
        if (under is not null) impact.transform.SetParent(under);
        impact.AddComponent(new RemoveAfter { seconds = ImpactLifetime });
    }
}
