/*
 * Runs a tower, its bullets and a waypoint walker through real frames and checks where they end
 * up. The constructor makes one empty scene and an impact template; xUnit builds a new instance of
 * the class for each test, so nothing carries over. Each test places its own objects and lets time
 * pass with _game.Play. The first two then move or destroy the target and play on, to see the
 * reaction.
 */
using System.Numerics;
using Cindral.Engine.Physics;
using Cindral.Engine.Scene;
using Cindral.Game.Battle;
using Cindral.Game.Effects;

namespace Cindral.Game.Tests.Battle;

public class LegacyTowerTests
{
    private readonly GameFixture _game = new();
    private readonly Scene _scene;
    private readonly Template _impact;

    public LegacyTowerTests()
    {
        _scene = _game.Host.Scene;
        _impact = new Template(_scene, "Impact", s => new GameObject(s, "Impact"));
    }

    /// <summary>Every impact left carries the timer that removes it.</summary>
    private List<RemoveAfter> Impacts => _scene.FindAll<RemoveAfter>();

    /// <summary>How far a rotation is turned from none, in degrees.</summary>
    private static float Turned(Quaternion q) => 2f * MathF.Acos(MathF.Min(MathF.Abs(q.W), 1f)) * 180f / MathF.PI;

    /// <summary>
    /// The enemy tag and the small volume go together: TowerTrigger.EnemyTag marks it as an enemy,
    /// and the volume gives the tower's trigger box something to meet.
    /// </summary>
    private GameObject Bug(Vector3 at)
    {
        var bug = new GameObject(_scene, "Bug") { tag = TowerTrigger.EnemyTag };
        bug.transform.position = at;
        bug.AddComponent(new BoxVolume { size = new Vector3(0.5f) });
        return bug;
    }

    [Fact]
    public void A_tower_whose_target_leaves_stops_launching_after_its_wait_and_turns_its_head_home()
    {
        // With Speed 0 no bullet reaches its target, so the bullets counted later are all that
        // were launched.
        var bullet = new Template(_scene, "Bullet", s =>
        {
            var b = new GameObject(s, "Bullet");
            b.AddComponent(new bulletTower { Speed = 0 });
            return b;
        });
        var towerObject = new GameObject(_scene, "Tower");
        var head = new GameObject(_scene, "Head", towerObject.transform);
        var tower = towerObject.AddComponent(new Tower { LookAtObj = head.transform, bullet = bullet, shootDelay = 0.5f });
        towerObject.AddComponent(new BoxVolume { isTrigger = true, size = new Vector3(6, 2, 6) });
        towerObject.AddComponent(new TowerTrigger { twr = tower });
        var bug = Bug(new Vector3(2, 0, 0));

        // 1.2 seconds hold two full waits of 0.5, and two bullets are expected.
        _game.Play(1.2f);
        Assert.Same(bug, tower.target);
        Assert.Equal(2, _scene.FindAll<bulletTower>().Count);
        var turned = Turned(head.transform.rotation);
        // The enemy stands along +x, a quarter turn from an unturned head, so about 90 degrees;
        // the range leaves room for a turn still settling.
        Assert.InRange(turned, 80f, 100f);

        // x = 20 is far outside the trigger box, which is 6 wide and centred on the tower.
        bug.transform.position = new Vector3(20, 0, 0);
        _game.Play(2f);

        Assert.Null(tower.target);
        Assert.Equal(2, _scene.FindAll<bulletTower>().Count);
        Assert.True(Turned(head.transform.rotation) < turned / 10);
    }

    [Fact]
    public void A_bullet_whose_target_disappears_flies_to_the_last_position_leaves_its_impact_and_goes_soon_after()
    {
        var target = Bug(new Vector3(0, 0, 4));
        // The bullet starts at the origin and needs 4 / 10 = 0.4 seconds. The target goes at 0.1,
        // mid-flight; at 0.5 the bullet has arrived but still exists, and at 0.7 it must be gone.
        var flight = new GameObject(_scene, "Bullet").AddComponent(new bulletTower { Speed = 10, target = target, impactParticle = _impact });
        _game.Play(0.1f);
        _scene.Destroy(target);

        _game.Play(0.4f);
        Assert.Equal(new Vector3(0, 0, 4), flight.transform.position);
        Assert.False(flight.WasDestroyed);
        // While it waits to go it leaves an impact every frame.
        Assert.True(Impacts.Count > 1);

        _game.Play(0.2f);
        Assert.True(flight.WasDestroyed);
        Assert.All(Impacts, impact => Assert.Equal(new Vector3(0, 0, 4), impact.transform.position));
    }

    [Fact]
    public void A_walker_with_no_waypoints_stays_where_it_is()
    {
        var walker = new GameObject(_scene, "Walker");
        walker.transform.position = new Vector3(1, 0, 2);
        // At Speed 5 it would be some 5 units away after the second played here, so any movement
        // would show.
        walker.AddComponent(new MoveToWayPoints { Speed = 5 });

        _game.Play(1f);

        Assert.Equal(new Vector3(1, 0, 2), walker.transform.position);
    }
}
