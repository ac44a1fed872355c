/*
 * Checks that towers and rockets leave alone enemies outside the player's view. The constructor
 * sets up a battle where no enemy comes by itself and gives the generator a VisibleBattlefield
 * made from the battle camera. Tests place an enemy by hand through EnemyAt, play some time, and
 * read from its health whether it was hit.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Battle;
using Cindral.Game.Content.World;

namespace Cindral.Game.Tests.Battle;

/// <summary>The battle camera over the small battlefield: towers and rockets engage only what the player sees.</summary>
public class SightTests
{
    private readonly GameFixture _game;
    private readonly BattleScene _battle;

    public SightTests()
    {
        var tuning = TuningSamples.Small();
        tuning.towerParams[0].fireRate = 0.5f;
        tuning.towerParams[0].fireDamage = 90;
        // 1000 health outlasts eleven hits of 90, so a tower's fire shows as lost health while the
        // enemy stays alive.
        tuning.botStagesHealth = [1000, 1000, 1000];
        tuning.botsGeneratorMode = Cindral.Game.Economy.BotsGeneratorMode.Straight;
        tuning.straightBotsStartDelay = 1000;
        _game = new GameFixture(tuning);
        _battle = new BattleScene(_game);
        var camera = BattleCamera.Build(_game.Host.Scene);
        _battle.Generator.battlefield = new VisibleBattlefield(camera, Canvas.ScreenRect);
        // Puts the top path's portal half a unit from the -3.5 case below, so that enemy still
        // counts as inside it.
        _battle.Generator.PointLeftTop!.transform.position = new Vector3(-4, 0, 10);
    }

    private Bot EnemyAt(Vector3 at)
    {
        // Launching through the generator puts the enemy in its bots list, where the newest is
        // last. The nav agent is stopped so that the enemy stays where it is put.
        _battle.Generator.LaunchBotLeftRightTopPath();
        var bot = _battle.Generator.bots[^1];
        bot.transform.position = at;
        bot.StopNavAgent();
        return bot;
    }

    [Theory]
    [InlineData(12f, 0f, 10f)] // past the screen's right edge
    [InlineData(-2f, -1f, 10f)] // in a passage under the ground
    [InlineData(-3.5f, 0f, 10f)] // still in its portal
    public void A_tower_never_targets_an_enemy_the_player_does_not_see_and_fires_once_it_is_seen(float x, float y, float z)
    {
        var bot = EnemyAt(new Vector3(x, y, z));
        _battle.SendToSlot(1, 0, 0);

        _battle.Play(2f);
        Assert.Equal(1000, bot.health);

        // Firing now proves that the tower was able to shoot and had held back only because of
        // where the enemy was.
        bot.transform.position = new Vector3(0, 0, 10);
        _battle.Play(1f);
        Assert.True(bot.health < 1000);
    }

    [Fact]
    public void A_rocket_whose_enemy_walks_out_of_sight_flies_on_and_vanishes_without_a_hit()
    {
        var bot = EnemyAt(new Vector3(0, 0, 10));
        // The rocket has 5 units to fly at speed 17, about 0.3 seconds, so after 0.1 it is still
        // under way when the enemy leaves. A damage of 5000 would make any hit plain.
        var rocket = new GameObject(_game.Host.Scene, "Rocket").AddComponent(new Rocket { RocketSpeed = 17, FireDamage = 5000, Target = bot });
        rocket.transform.position = new Vector3(0, 0, 5);
        _battle.Play(0.1f);

        bot.transform.position = new Vector3(12, 0, 10);
        _battle.Play(0.5f);

        Assert.True(rocket.IsDestroyed);
        Assert.False(rocket.hitBot);
        Assert.Equal(1000, bot.health);
    }
}
