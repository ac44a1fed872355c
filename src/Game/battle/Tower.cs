using System.Collections;
using System.Numerics;
using Cindral.Engine.Routines;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Game.Battle;

/// <summary>
/// A turret of the little title-screen battle: its head turns to the target its trigger gave
/// it and a bullet leaves every <see cref="shootDelay"/> seconds while it still has one.
/// It deals no damage and is not part of the battle of the slots.
/// </summary>
public sealed class Tower : Behaviour
{
    public Transform? shootElement;
    public Transform? LookAtObj;
    public Template? bullet;
    public GameObject? target;
    public float shootDelay = 1f;
    public bool isShoot;

    protected override void Update()
    {
        if (LookAtObj is not null)
        {
            if (target.Exists())
            {
                var d = target.transform.position - LookAtObj.position;
                d.Y = 0;
                if (d.LengthSquared() > 1e-12f)
                    LookAtObj.rotation = Quaternion.Slerp(LookAtObj.rotation, Engine.Scene.Rotation.LookRotation(d, Vector3.UnitY), 5 * Time.DeltaTime);
            }
            else
            {
                LookAtObj.rotation = Quaternion.Lerp(LookAtObj.rotation, Quaternion.Identity, 2 * Time.DeltaTime);
            }
        }
        if (!isShoot) StartCoroutine(Shoot());
    }

    private IEnumerator Shoot()
    {
        isShoot = true;
        yield return new WaitForSeconds(shootDelay);
        if (target.Exists() && bullet is not null)
        {
            var from = shootElement?.position ?? transform.position;
            var flight = Instantiate(bullet, from, Quaternion.Identity).GetComponent<bulletTower>();
            if (flight is not null)
            {
                flight.target = target;
                flight.twr = this;
            }
        }
        isShoot = false;
    }
}
