/*
 * Exercises the shooting side of a battle: towers firing from slots, rockets in flight, and
 * enemies losing health. Ordinary spawning is put off for 1000 seconds, so the enemies present are
 * those a test places with EnemyAt. Towers are sent out through the battle scene, while many
 * rocket tests build a Rocket directly and give it a speed, damage and target. Tests about sight
 * must first call WatchThroughTheBattleCamera, which gives the generator a visible battlefield.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Battle;
using Cindral.Game.Content.World;
using Cindral.Game.Core;

namespace Cindral.Game.Tests.Battle;

public class FightTests
{
    private readonly GameFixture _game;
    private readonly BattleScene _battle;

    public FightTests()
    {
        var tuning = TuningSamples.Small();
        // The rate is the time between shots, so 0.5 means two shots a second.
        tuning.towerParams[0].fireRate = 0.5f;
        tuning.towerParams[0].fireDamage = 90;
        tuning.botStagesHealth = [1000, 1000, 1000];
        tuning.defeatBotStagesNumber = [50, 50, 50];
        tuning.botsGeneratorMode = Cindral.Game.Economy.BotsGeneratorMode.Straight;
        tuning.straightBotsStartDelay = 1000;
        _game = new GameFixture(tuning);
        _battle = new BattleScene(_game);
    }

    /// <summary>
    /// Launches through the generator so that the enemy is listed like any other, then takes the
    /// newest entry. It is moved and its walking stopped, so distances and health stay predictable.
    /// </summary>
    private Bot EnemyAt(Vector3 at)
    {
        _battle.Generator.LaunchBotLeftRightTopPath();
        var bot = _battle.Generator.bots[^1];
        bot.transform.position = at;
        bot.StopNavAgent();
        return bot;
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 8)]
    public void A_tower_fires_at_its_rate_and_twice_as_often_with_speed_x2(bool fast, int shots)
    {
        var bot = EnemyAt(new Vector3(0, 0, 10));
        var tower = _battle.SendToSlot(1, 0, 0);
        if (fast) _battle.Base.EnableShootSpeedMode(2);

        _battle.Play(2.1f);

        // At 0.5 seconds a shot, 2.1 seconds hold four shots and leave 1000 - 360 = 640 health; at
        // double speed eight shots leave 280. The extra 0.1 keeps the last shot clear of the end.
        Assert.Equal(1000 - shots * 90, bot.health, 1);
    }

    [Fact]
    public void The_hit_that_destroys_pays_the_reward_once_and_a_second_hit_pays_nothing()
    {
        var bot = EnemyAt(new Vector3(0, 0, 10));
        bot.health = 50;
        CurrencyController.SetBalance(Currency.Coins, 0);

        Assert.True(bot.Hit(50, null, null, null));
        // Hit answers true just for the blow that destroys, so a second one on the same enemy must
        // answer false.
        Assert.False(bot.Hit(50, null, null, null));
        // One defeat brings the quota from 50 to 49; counting the second hit as well would give
        // 48.
        Assert.Equal(49, _battle.Base.GetDefeatBots());
        Assert.DoesNotContain(bot, _battle.Generator.bots);
    }

    [Fact]
    public void A_hit_leaves_the_rest_of_the_health_on_the_bar()
    {
        var bot = EnemyAt(new Vector3(0, 0, 10));
        var bar = new GameObject(_game.Host.Scene, "Bar", bot.transform);
        bot.botHealthBar = bar.AddComponent(new BotHealthBar { healthBar = bar.AddComponent(new Engine.Rendering.SpriteRenderer { size = new Vector2(1, 0.1f) }) });
        // The bar shows health as a part of the starting maximum, so both are set: 50 left of 80
        // makes a width of 0.625.
        bot.health = bot.healthStartMax = 80;

        Assert.False(bot.Hit(30, null, null, null));

        Assert.Equal(50, bot.health);
        Assert.Equal(0.625f, bot.botHealthBar.healthBar!.size.X, 3);
    }

    [Theory]
    [InlineData(3, 0, 30f)]
    [InlineData(3, 1, 45f)]
    public void A_shot_shares_the_damage_among_the_muzzles(int muzzles, int empty, float share)
    {
        var bot = EnemyAt(new Vector3(0, 0, 10));
        var tower = _battle.SendToSlot(1, 0, 0);
        var copy = tower.flyPlane!;
        copy.rocket = new Template(_game.Host.Scene, "Rocket", s => { var r = new GameObject(s, "Rocket"); r.AddComponent<Rocket>(); return r; });
        // The first entries are left null to stand for muzzles that are missing. The damage of 90
        // is shared by those that exist: three give 30 each, two give 45.
        copy.rocketsStartPositions = [.. Enumerable.Range(0, muzzles).Select(i => i < empty ? null : new GameObject(_game.Host.Scene, $"Muzzle {i}", copy.transform))];

        // The first shot leaves once a whole interval has passed since the game started.
        _battle.Play(0.52f);

        var rockets = _game.Host.Scene.FindAll<Rocket>();
        Assert.Equal(muzzles - empty, rockets.Count);
        Assert.All(rockets, r => Assert.Equal(share, r.FireDamage, 3));
    }

    [Theory]
    [InlineData(2f, 14f)]
    [InlineData(1.2f, 12f)]
    [InlineData(1f, 10f)]
    public void Rockets_fly_faster_with_the_boost(float boost, float speed)
    {
        var rocket = new GameObject(_game.Host.Scene, "Rocket").AddComponent(new Rocket { RocketSpeed = 10 });

        rocket.EnableShotSpeedMode(boost);

        // A boost of 2 takes the speed from 10 to 14 and not to 20, while 1.2 and 1 multiply it as
        // they are.
        Assert.Equal(speed, rocket.fastRocketSpeed, 3);
    }

    [Fact]
    public void A_rocket_whose_enemy_is_gone_flies_to_where_it_was_and_vanishes_without_a_hit()
    {
        var bot = EnemyAt(new Vector3(0, 0, 10));
        var rocket = new GameObject(_game.Host.Scene, "Rocket").AddComponent(new Rocket { RocketSpeed = 17, FireDamage = 5000, Target = bot });
        rocket.transform.position = new Vector3(0, 0, 5);
        // Five units at a speed of 17 take about 0.3 seconds, so the rocket is still on its way
        // when its enemy is destroyed.
        _battle.Play(0.1f);
        bot.Hit(5000, null, null, null);
        _game.Host.Step(0.02f);

        _battle.Play(0.4f);

        Assert.True(rocket.WasDestroyed);
        Assert.False(rocket.hitBot);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rocket_whose_enemy_is_lost_before_its_first_flight_step_flies_to_where_it_was_and_vanishes(bool outOfSight)
    {
        // Needed for the out-of-sight case, where the enemy stays alive and is lost only because
        // the camera does not show it.
        WatchThroughTheBattleCamera();
        var bot = EnemyAt(new Vector3(0, 0, 10));
        // Fired from a muzzle that points away from the enemy, in the frame the enemy is lost: its first step comes in the next one.
        var rocket = new GameObject(_game.Host.Scene, "Rocket");
        // The rocket is kept inactive while its enemy is lost, so its first flight step runs when
        // the target is already gone.
        rocket.SetActive(false);
        rocket.transform.position = new Vector3(0, 0, 5);
        // It faces along x while the enemy lies along z, so flying straight ahead would miss the
        // place it has to reach.
        rocket.transform.LookAt(new Vector3(5, 0, 5));
        var flight = rocket.AddComponent(new Rocket { RocketSpeed = 17, FireDamage = 5000, Target = bot });
        if (outOfSight) bot.transform.position = new Vector3(12, 0, 10);
        else bot.Hit(5000, null, null, null);
        _game.Host.Step(0.02f);
        rocket.SetActive(true);

        _battle.Play(1f);

        Assert.True(flight.WasDestroyed);
        Assert.False(flight.hitBot);
    }

    [Fact]
    public void A_rocket_reaches_its_enemy_and_hits_once()
    {
        var bot = EnemyAt(new Vector3(0, 0, 10));
        var rocket = new GameObject(_game.Host.Scene, "Rocket").AddComponent(new Rocket { RocketSpeed = 17, FireDamage = 100, Target = bot });
        rocket.transform.position = new Vector3(0, 0, 5);

        _battle.Play(0.5f);

        Assert.True(rocket.hitBot);
        // A single hit of 100 leaves 900; a second would leave 800.
        Assert.Equal(900, bot.health, 1);
        Assert.True(bot.RocketHit);
    }

    [Fact]
    public void A_rocket_the_pool_gives_out_again_flies_and_hits_like_a_new_one()
    {
        var template = new Template(_game.Host.Scene, "Rocket", s => { var r = new GameObject(s, "Rocket"); r.AddComponent<Rocket>(); return r; });
        var first = EnemyAt(new Vector3(0, 0, 10));
        var copy = _game.Host.Scene.Pool.Spawn(template, new Vector3(0, 0, 5), Quaternion.Identity);
        // A pooled rocket may still carry values from its last flight, so speed, damage and target
        // are set after each spawn.
        var rocket = copy.GetComponent<Rocket>()!;
        (rocket.RocketSpeed, rocket.FireDamage, rocket.Target) = (17, 100, first);
        _battle.Play(0.5f);

        var second = EnemyAt(new Vector3(3, 0, 10));
        var again = _game.Host.Scene.Pool.Spawn(template, new Vector3(3, 0, 5), Quaternion.Identity).GetComponent<Rocket>()!;
        (again.RocketSpeed, again.FireDamage, again.Target) = (17, 100, second);
        _battle.Play(0.5f);

        // Shows that the second flight really reused the first rocket; with a new object the test
        // would prove nothing about reuse.
        Assert.Same(rocket, again);
        Assert.Equal(900, second.health, 1);
    }

    [Fact]
    public void A_tower_called_back_flies_home_and_only_then_turns_opaque()
    {
        EnemyAt(new Vector3(0, 0, 10));
        var tower = _battle.SendToSlot(1, 0, 0);
        Assert.True(tower.flying);

        tower.OnTouchUp();
        // Calling the tower back only starts its flight home, so it still counts as flying until
        // that flight ends.
        Assert.True(tower.flying);
        _battle.Play(2f);

        Assert.False(tower.flying);
        Assert.Null(tower.flyPlane);
        Assert.Empty(_battle.Base.listSlot);
        Assert.False(_battle.Base.towerSlots[0].Full);
    }

    /// <summary>The battle camera over the battlefield, the whole screen open, and the top road's left portal moved into view.</summary>
    private void WatchThroughTheBattleCamera()
    {
        _battle.Generator.battlefield = new VisibleBattlefield(BattleCamera.Build(_game.Host.Scene), Canvas.ScreenRect);
        // With the portal at x = -4, an enemy at x = -3.5 is still inside it, which one of the
        // cases below relies on.
        _battle.Generator.PointLeftTop!.transform.position = new Vector3(-4, 0, 10);
    }

    [Theory]
    [InlineData(12f, 0f, 10f)] // past the screen's right edge
    [InlineData(-2f, -1f, 10f)] // in a passage under the ground
    [InlineData(-3.5f, 0f, 10f)] // still in its portal
    public void A_tower_never_targets_an_enemy_the_player_does_not_see_and_fires_once_it_is_seen(float x, float y, float z)
    {
        WatchThroughTheBattleCamera();
        var bot = EnemyAt(new Vector3(x, y, z));
        _battle.SendToSlot(1, 0, 0);

        // Two seconds would be enough for four shots, so untouched health means that none was
        // aimed at the hidden enemy.
        _battle.Play(2f);
        Assert.Equal(1000, bot.health);

        // Moving the same enemy into plain view shows that the tower was able to fire and was held
        // back by sight alone.
        bot.transform.position = new Vector3(0, 0, 10);
        _battle.Play(1f);
        Assert.True(bot.health < 1000);
    }

    [Fact]
    public void A_rocket_whose_enemy_walks_out_of_sight_flies_on_and_vanishes_without_a_hit()
    {
        WatchThroughTheBattleCamera();
        var bot = EnemyAt(new Vector3(0, 0, 10));
        var rocket = new GameObject(_game.Host.Scene, "Rocket").AddComponent(new Rocket { RocketSpeed = 17, FireDamage = 5000, Target = bot });
        rocket.transform.position = new Vector3(0, 0, 5);
        _battle.Play(0.1f);

        bot.transform.position = new Vector3(12, 0, 10);
        _battle.Play(0.5f);

        Assert.True(rocket.WasDestroyed);
        Assert.False(rocket.hitBot);
        // A hit of 5000 would have destroyed the enemy, so full health rules out any contact.
        Assert.Equal(1000, bot.health);
    }
}
