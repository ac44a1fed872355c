using Cindral.Game.Core;
using Cindral.Game.Economy;
using RunSlotManager = Cindral.Game.Board.RunSlotManager;

namespace Cindral.Game.Tests.Battle;

/// <summary>
/// The income of towers out fighting, as the label shows it and as time away pays it: never more
/// kills than enemies arrive. Enemies come 0.4 a second here; a level-3 tower fires twice a
/// second for 40 damage and is paid 30 coins a kill.
/// </summary>
public class EarningRateTests
{
    private readonly GameFixture _game;
    private readonly BattleScene _battle;

    public EarningRateTests()
    {
        _game = new GameFixture(Tuning());
        _battle = new BattleScene(_game);
    }

    private static Parameters Tuning()
    {
        var tuning = TuningSamples.Small();
        tuning.towerParams[2].fireRate = 0.5f;
        tuning.botsGeneratorMode = BotsGeneratorMode.Cyclic;
        (tuning.cyclicBotsStartDelay, tuning.cyclicBotsLineDelay, tuning.cyclicBotsDelay, tuning.cyclicBotsDelayRange) = (1000, 0.5f, 1, 2);
        tuning.offlineEarningRate = 10;
        return tuning;
    }

    private RunSlotManager Rate => _battle.Board.Home.slotManager!;

    /// <summary>Two level-3 towers out fighting enemies of <paramref name="health"/>.</summary>
    private void TwoTowersAgainst(int health, bool speedX2)
    {
        _game.Tuning!.parameters.botStagesHealth[0] = health;
        if (speedX2) CUtils.SetActionTime("speed_x2", CUtils.GetCurrentTime() + 60);
        _battle.SendToSlot(3, 0, 0);
        _battle.SendToSlot(3, 1, 1);
        Rate.UpdateEarningSpeedText();
    }

    [Theory]
    // One shot kills: the towers could destroy 4 enemies a second, but only 0.4 come, each paying 30.
    [InlineData(40, false, 120, 12)]
    // Twice the fire rate destroys no more enemies than come.
    [InlineData(40, true, 120, 12)]
    // Twenty shots a kill: the towers destroy 0.1 a second, fewer than come, and earn what the tuning says.
    [InlineData(1600, false, 4, 4)]
    [InlineData(1600, true, 4, 8)]
    public void The_income_shown_is_the_towers_own_unless_enemies_come_slower_than_they_fall(int health, bool speedX2, int ownRate, int shown)
    {
        TwoTowersAgainst(health, speedX2);

        Assert.Equal(ownRate, Rate.EarningPerSec);
        Assert.Equal(shown, Rate.EarningPerSecWithEncrease);
    }

    [Fact]
    public void With_enemies_the_limit_the_income_shown_follows_what_the_kills_really_pay()
    {
        _game.Tuning!.parameters.botStagesHealth[0] = 40;
        _battle.SendToSlot(3, 0, 0);
        var weak = _battle.SendToSlot(1, 1, 1);
        Assert.True(Rate.EarningPerSecWithEncrease > 4);

        // The level-1 tower, paid 5 a kill, wins every race to the enemies.
        for (var i = 0; i < 200; i++) weak.FinishRound();

        Assert.Equal(2, Rate.EarningPerSecWithEncrease);
        Assert.InRange(StoredKeys.CoinsPerKill.Get(), 4.9, 5.1);
    }

    [Fact]
    public void After_a_restart_the_income_and_the_pay_for_time_away_start_from_what_the_kills_paid_before()
    {
        // The last game's kills paid 5 each, where the towers' firepower alone would guess 30.
        var game = new GameFixture(Tuning());
        StoredKeys.CoinsPerKill.Set(5);
        var battle = new BattleScene(game);
        game.Tuning!.parameters.botStagesHealth[0] = 40;
        battle.SendToSlot(3, 0, 0);
        battle.SendToSlot(3, 1, 1);
        var rate = battle.Board.Home.slotManager!;
        rate.UpdateEarningSpeedText();

        Assert.Equal(2, rate.EarningPerSecWithEncrease);
        Assert.Equal(720L, battle.Board.Home.CountOfflineEarnings(3600));
    }

    [Theory]
    [InlineData(40, 4_320L)]
    [InlineData(1600, 1_440L)]
    public void An_hour_away_pays_a_tenth_of_what_the_towers_really_earn(int health, long paid)
    {
        TwoTowersAgainst(health, speedX2: false);

        Assert.Equal(paid, _battle.Board.Home.CountOfflineEarnings(3600));
    }
}
