/*
 * Checks how BotsGenerator launches enemies, turns them back, picks their kind and uses them
 * again. Make builds a battle with short, fixed delays, and each test chooses the mode and the
 * cap. The first enemy appears after about a second, which is why many tests begin by playing 1.05
 * or 1.1 s. Enemies return to a pool when they leave, so the same object can be a new enemy; the
 * tests tell the two apart by the Life value they saved.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Game.Battle;
using Cindral.Game.Core;
using Cindral.Game.Economy;

namespace Cindral.Game.Tests.Battle;

public class GeneratorTests
{
    private static (GameFixture game, BattleScene battle) Make(BotsGeneratorMode mode, int cap, Action<BotsGenerator>? tune = null)
    {
        var tuning = TuningSamples.Small();
        tuning.botsGeneratorMode = mode;
        // Both modes get the same numbers throughout, so a test changes nothing but the mode it
        // asks for.
        tuning.straightBotsMaxNumber = tuning.cyclicBotsMaxNumber = cap;
        tuning.straightBotsStartDelay = tuning.cyclicBotsStartDelay = 0.1f;
        tuning.straightBotsLineDelay = tuning.cyclicBotsLineDelay = 0.1f;
        tuning.straightBotsDelay = tuning.cyclicBotsDelay = 0.5f;
        // No spread on the delay, so launches come at times a test can count on.
        tuning.straightBotsDelayRange = tuning.cyclicBotsDelayRange = 0f;
        tuning.straightBotsNewUpdateDelay = tuning.cyclicBotsNewUpdateDelay = 0.5f;
        tuning.botStagesHealth = [100, 100, 100];
        tuning.defeatBotStagesNumber = [10, 10, 10];
        var game = new GameFixture(tuning);
        return (game, new BattleScene(game, tune: tune));
    }

    [Fact]
    public void Straight_mode_launches_pairs_and_may_pass_its_cap_by_one()
    {
        var (game, battle) = Make(BotsGeneratorMode.Straight, 4);
        // The first launch waits the generator's own start delay, a second.
        battle.Play(2.5f);
        Assert.Equal(4, battle.Generator.bots.Count);

        // Three left is below the cap of 4, so a whole pair is launched: 3 + 2 = 5.
        battle.Generator.bots[0].Hit(1000, null, null, null);
        battle.Play(1.2f);

        Assert.Equal(5, battle.Generator.bots.Count);
    }

    [Fact]
    public void A_fallen_enemy_walks_again_from_the_pool_with_nothing_of_its_last_life()
    {
        // The scene is taken from the generator, because this runs while Make is still building
        // and the game is not yet in the test's hands.
        var (game, battle) = Make(BotsGeneratorMode.Straight, 1, generator => generator.botPrefabs = [ArmedEnemy(generator.gameObject.scene)]);
        battle.Play(1.05f);
        var first = battle.Generator.bots.Single();
        var life = first.Life;
        // Stopped, wounded to 40 and then destroyed, the enemy carries traces that a new life has
        // to clear: a halted walk, low health and a weapon in hand.
        first.StopNavAgent();
        first.Hit(60, null, null, null);
        Assert.True(first.Hit(1000, null, null, null));
        // Those launched in its place the same frame are new; later ones come from the pool.
        for (var round = 0; round < 5 && !battle.Generator.bots.Contains(first); round++)
        {
            battle.Play(0.05f);
            // A copy of the list is walked, because a deadly hit removes the enemy from the list
            // itself. Destroying all of them each round sends them to the pool until the first one
            // is drawn again.
            foreach (var bot in battle.Generator.bots.ToArray()) bot.Hit(1000, null, null, null);
            battle.Play(1f);
        }

        var again = Assert.Single(battle.Generator.bots, bot => bot == first);
        // The value saved from the earlier life no longer matches, though the object is the same.
        Assert.False(first.Lives(life));
        Assert.True(again.Lives(again.Life));
        Assert.False(again.IsDestroyed());
        Assert.False(again.IsNavAgentStoped());
        Assert.Equal(again.healthStartMax, again.health);
        // One weapon in the hand: the old one did not stay beside a new one.
        Assert.Equal(1, again.weaponPoint!.transform.childCount);
    }

    [Fact]
    public void Cyclic_mode_launches_one_at_a_time_up_to_its_cap()
    {
        var (game, battle) = Make(BotsGeneratorMode.Cyclic, 3);

        // At one launch each half second after the first, 4 s leave room for more than three, so
        // it is the cap that stops them.
        battle.Play(4f);

        Assert.Equal(3, battle.Generator.bots.Count);
    }

    /// <summary>
    /// Each row gives the corner reached, the other corner on the same side, where the enemy
    /// reappears, and the two corners opposite. Either of those two may be its next goal, so the
    /// test accepts both.
    /// </summary>
    [Theory]
    [InlineData("RightTop", "RightBottom", "LeftTop", "LeftBottom")]
    [InlineData("RightBottom", "RightTop", "LeftTop", "LeftBottom")]
    [InlineData("LeftTop", "LeftBottom", "RightTop", "RightBottom")]
    [InlineData("LeftBottom", "LeftTop", "RightTop", "RightBottom")]
    public void A_cyclic_enemy_at_the_end_of_its_road_comes_back_along_the_other_side(string arrived, string warped, string towards1, string towards2)
    {
        var (game, battle) = Make(BotsGeneratorMode.Cyclic, 1);
        battle.Play(1.1f);
        var bot = battle.Generator.bots.Single();
        var generator = battle.Generator;
        // The last arm takes every other name, so a misspelt corner in the data would quietly mean
        // LeftBottom.
        GameObject Marker(string name) => name switch
        {
            "RightTop" => generator.PointRightTop!,
            "RightBottom" => generator.PointRightBottom!,
            "LeftTop" => generator.PointLeftTop!,
            _ => generator.PointLeftBottom!,
        };
        // Naming the corner as destination is enough to count as having walked there; the enemy
        // need not reach it first.
        bot.SetDestination(Marker(arrived));

        Assert.True(generator.SetNewCyclicBotDestination(bot));

        Assert.True(Vector3.Distance(Marker(warped).transform.position, bot.transform.position) < 0.01f);
        Assert.Contains(bot.GetDestinationId(), new[] { Marker(towards1).GetInstanceID(), Marker(towards2).GetInstanceID() });
        Assert.False(bot.IsDestroyed());
    }

    [Fact]
    public void An_enemy_that_did_not_walk_to_a_road_end_is_not_turned_back()
    {
        var (game, battle) = Make(BotsGeneratorMode.Cyclic, 1);
        battle.Play(1.1f);
        var bot = battle.Generator.bots.Single();
        // A tower place is not a road end, so the generator answers false.
        bot.SetDestination(battle.Levels.firstLevel!.GetTower(0)!);

        Assert.False(battle.Generator.SetNewCyclicBotDestination(bot));
    }

    [Fact]
    public void Launching_that_starts_again_right_after_a_summon_runs_one_routine_only()
    {
        // The cap of 100 is out of reach, so it cannot hide enemies launched by a second routine.
        var (game, battle) = Make(BotsGeneratorMode.Cyclic, 100);
        var generator = battle.Generator;
        battle.Play(1.05f);
        // The launching routine now waits three seconds before its next enemy.
        generator.botsDelay = 3f;
        // Lets the routine pick up the new delay and begin its three-second wait.
        battle.Play(0.15f);
        generator.OnSummonBossButtonClick();
        battle.Play(0.4f);

        // The boss is beaten at once and launching starts again while the first routine still waits.
        generator.LaunchBotsLeftRight();
        // About 3.45 s have passed since the delay became 3, so a first routine still alive would
        // have woken and launched a second enemy. The new routine is itself within its 3 s wait
        // after one launch.
        battle.Play(2.9f);

        Assert.Single(generator.bots, bot => !bot.BossMode);
    }

    [Fact]
    public void An_enemy_reaching_the_end_of_its_road_in_straight_mode_leaves_at_no_cost()
    {
        var (game, battle) = Make(BotsGeneratorMode.Straight, 2);
        CurrencyController.SetBalance(Currency.Coins, 100);
        battle.Play(1.05f);
        var first = battle.Generator.bots[0];
        var life = first.Life;

        // At 4 units a second, 8 s cover 32 units, more than the 20 of a road.
        battle.Play(8f);

        // Enemies come from a pool: the one that left may walk a new road since.
        Assert.False(first.Lives(life));
        // Leaving by the road end takes no coins, and the quota stays at ten because it is not a
        // defeat.
        Assert.Equal(100, CurrencyController.GetBalance(Currency.Coins));
        Assert.Equal(10, battle.Base.GetDefeatBots());
    }

    /// <summary>
    /// Three kinds wrap, so type 5 gives 5 % 3 = 2; with three groups, type 4 gives group 4 % 3 =
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(5, 0, 2)]
    [InlineData(4, 3, 1)]
    public void Enemy_kinds_wrap_and_groups_are_chosen_by_kind(int type, int groups, int expected)
    {
        var (game, battle) = Make(BotsGeneratorMode.Straight, 2);
        var generator = battle.Generator;
        // Each group holds a single kind, that of its own number, so the prefab returned tells
        // which group was used.
        if (groups > 0)
            generator.botsLevels = [.. Enumerable.Range(0, groups).Select(g => new BotsLevels { botPrefabs = [generator.botPrefabs[g % 3]] })];

        Assert.Same(generator.botPrefabs[expected], generator.GetBotPrefab(type, out var fancy));
        Assert.False(fancy);
    }

    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { 0, 1 })]
    public void Fancy_enemies_come_from_the_bought_kinds_and_never_more_than_two_at_once(int bought, int[] kinds)
    {
        // No time is played here, so no enemy walks; the limit of two is reached through the calls
        // to GetBotPrefab alone.
        var (game, battle) = Make(BotsGeneratorMode.Straight, 2);
        var generator = battle.Generator;
        generator.botFancyPrefabs = [generator.botPrefabs[0], generator.botPrefabs[1]];
        PlayerData.Instance.SetBonusFancyBotsIndex(bought);
        var seen = new HashSet<int>();
        var fancyCount = 0;

        for (var i = 0; i < 40; i++)
        {
            var template = generator.GetBotPrefab(2, out var fancy);
            if (!fancy) continue;
            fancyCount++;
            seen.Add(Array.IndexOf(generator.botFancyPrefabs, template));
        }

        Assert.Equal(2, fancyCount);
        // With two kinds bought, both fancy enemies may still be of one kind, so the test asks
        // only that none falls outside the bought ones.
        Assert.All(seen, k => Assert.Contains(k, kinds));
    }

    [Fact]
    public void After_the_last_boss_kind_the_kinds_start_again()
    {
        var (game, battle) = Make(BotsGeneratorMode.Straight, 2);
        // The last of the three enemy kinds, while BossType 0 is the last of the single boss kind,
        // so both have to wrap to 0.
        battle.Generator.BotType = 2;
        battle.Generator.BossType = 0;

        battle.Generator.NextBotBoss();

        Assert.Equal(0, battle.Generator.BotType);
        Assert.Equal(0, battle.Generator.BossType);
    }

    [Fact]
    public void An_enemy_counts_as_inside_the_shooting_area_by_its_ground_position_only()
    {
        var (game, battle) = Make(BotsGeneratorMode.Straight, 2);
        var area = new GameObject(game.Host.Scene, "Area");
        // Ten units wide and deep around the origin, so it reaches 5 each way. A height of 30 is
        // ignored, while x = 8 is outside.
        battle.Generator.shootingBounds = area.AddComponent(new Cindral.Engine.Physics.BoxVolume { size = new Vector3(10, 0.1f, 10) });
        battle.Play(1.05f);
        var bot = battle.Generator.bots[0];

        bot.transform.position = new Vector3(1, 30, 1);
        Assert.True(battle.Generator.IsBotInShootingBounds(bot));
        bot.transform.position = new Vector3(8, 0, 1);
        Assert.False(battle.Generator.IsBotInShootingBounds(bot));
    }

    /// <summary>
    /// An enemy with a weapon to hold and a hand to hold it in, so that a weapon left over from an
    /// earlier life shows as a second child of the hand. The weapon template is made once and
    /// shared by the enemies built from this one.
    /// </summary>
    private static Template ArmedEnemy(Scene scene)
    {
        var weapon = new Template(scene, "Club", s => new GameObject(s, "Club"));
        return new Template(scene, "Armed enemy", s =>
        {
            var enemy = new GameObject(s, "Armed enemy");
            enemy.AddComponent(new Engine.Navigation.NavAgent { speed = 4f });
            enemy.AddComponent(new Bot { weaponsPrefabs = [weapon], weaponPoint = new GameObject(s, "Hand", enemy.transform) });
            return enemy;
        });
    }
}
