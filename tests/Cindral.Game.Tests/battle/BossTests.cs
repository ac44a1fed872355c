/*
 * Takes a battle through its boss stage, from filling the quota of defeats to the boss falling or
 * getting away. SummonBoss does the common first part; a test then either hits the boss directly
 * or lets time run until it reaches the end of the road. The outcome is read from the coins, the
 * stage, the dialogs and the quota plate. The test framework builds the class anew for each test,
 * so the constructor's tuning and scene are fresh every time.
 */
using Cindral.Engine.Scene;
using Cindral.Game.Battle;
using Cindral.Game.Core;
using Cindral.Game.Economy;

namespace Cindral.Game.Tests.Battle;

public class BossTests
{
    private readonly GameFixture _game;
    private readonly BattleScene _battle;

    public BossTests()
    {
        // The expected numbers below rest on this tuning: two defeats call for a boss, a boss has
        // 500 health, and its escape costs 1000 coins.
        var tuning = TuningSamples.Small();
        tuning.botsGeneratorMode = BotsGeneratorMode.Straight;
        tuning.straightBotsStartDelay = 0.1f;
        tuning.straightBotsDelay = 1f;
        tuning.straightBotsMaxNumber = 2;
        tuning.botStagesHealth = [100, 100, 100];
        tuning.bossStagesHealth = [500, 500, 500];
        tuning.defeatBotStagesNumber = [2, 2, 2];
        tuning.bossStagesPrizes = [new BossPrizes { escaped = 1000 }];
        tuning.earningsEncreasePercent = [1f, 1f, 1f];
        tuning.bossEffectTime = 0;
        _game = new GameFixture(tuning);
        _battle = new BattleScene(_game);
        _battle.Board.Home.bossDefeatedDialog = new Engine.Scene.GameObject(_game.Host.Scene, "Won").AddComponent<Cindral.Game.Shop.BossDefeatedDialog>();
        _battle.Board.Home.bossEscapedDialog = new Engine.Scene.GameObject(_game.Host.Scene, "Lost").AddComponent<Cindral.Game.Shop.BossEscapedDialog>();
        // Both dialogs start hidden, so one found active later was opened by the game.
        _battle.Board.Home.bossDefeatedDialog.gameObject.SetActive(false);
        _battle.Board.Home.bossEscapedDialog.gameObject.SetActive(false);
    }

    /// <summary>
    /// Two hits fill the quota of two, which is what makes the button usable. Ordinary enemies are
    /// due after 0.1 seconds, so playing 0.3 and finding the boss alone also shows that they are
    /// held back.
    /// </summary>
    private Bot SummonBoss()
    {
        _battle.Base.BotHit();
        _battle.Base.BotHit();
        Assert.True(_battle.Generator.summonBossButton!.interactable);
        _battle.Generator.OnSummonBossButtonClick();
        _battle.Play(0.3f);
        var boss = _battle.Generator.bots.Single(b => b.BossMode);
        Assert.Single(_battle.Generator.bots);
        return boss;
    }

    [Fact]
    public void Summoning_clears_the_roads_and_sends_the_boss_along_the_long_road()
    {
        // Ordinary enemies must be on the road first, or there would be nothing for the summoning
        // to clear.
        _battle.Play(1.5f);
        Assert.NotEmpty(_battle.Generator.bots);

        var boss = SummonBoss();

        Assert.Equal(500, boss.health);
        Assert.Equal(_battle.Generator.PointRightTop!.GetInstanceID(), boss.GetDestinationId());
        Assert.False(_battle.Generator.botsLeftRight);
    }

    [Fact]
    public void A_defeated_boss_opens_the_next_stage_on_the_next_level_and_pays_a_minute_of_the_earning_rate()
    {
        _battle.Board.Home.slotManager!.earningPerSec = 250;
        _battle.Board.Home.slotManager.UpdateEarningSpeedText();
        CurrencyController.SetBalance(Currency.Coins, 0);
        var boss = SummonBoss();

        Assert.True(boss.Hit(500, null, null, null));

        Assert.Equal(1, PlayerData.Instance.GetStageIndex());
        // A rate of 250 coins a second for 60 seconds gives 15000, and the balance was set to 0
        // beforehand.
        Assert.Equal(15000, CurrencyController.GetBalance(Currency.Coins));
        Assert.Single(_battle.Levels.instantiatedLevels);
        Assert.False(_battle.Levels.firstLevel!.gameObject.activeSelf);
        Assert.Equal(StageType.DefeatBots, _battle.Base.stageType);
        Assert.Equal(1, _battle.Generator.BotType);
        Assert.True(_battle.Board.Home.bossDefeatedDialog!.gameObject.activeSelf);
        Assert.True(PlayerData.Instance.Pause);

        // Play stays paused until the dialog is closed, and enemies take the left-right road again
        // only after that.
        _battle.Board.Home.CloseBossDefeatedDialog();
        Assert.False(PlayerData.Instance.Pause);
        Assert.True(_battle.Generator.botsLeftRight);
    }

    [Fact]
    public void An_escaped_boss_takes_its_coins_even_when_the_purse_is_short_and_the_quota_starts_again()
    {
        CurrencyController.SetBalance(Currency.Coins, 300);
        var boss = SummonBoss();

        _battle.Play(12f);

        Assert.False(boss.Exists());
        // The loss of 1000 is more than the 300 held, so the balance stops at 0 instead of going
        // to -700.
        Assert.Equal(0, CurrencyController.GetBalance(Currency.Coins));
        Assert.Equal(0, PlayerData.Instance.GetStageIndex());
        // GetDefeatBots counts the defeats still needed, so 2 means the quota is whole again.
        Assert.Equal(2, _battle.Base.GetDefeatBots());
        Assert.True(_battle.Board.Home.bossEscapedDialog!.gameObject.activeSelf);
    }

    // A slow frame runs several fixed steps before the boss is taken off the road at its end.
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.1f)]
    public void A_boss_gets_away_once_however_many_steps_a_frame_runs_and_the_board_shows_again_after(float frame)
    {
        var tower = _battle.Board.Put(1, 0);
        CurrencyController.SetBalance(Currency.Coins, 3000);
        SummonBoss();

        _game.Play(12f, frame);

        // One escape takes 1000 of the 3000; being charged twice would leave 1000.
        Assert.Equal(2000, CurrencyController.GetBalance(Currency.Coins));
        _battle.Board.Home.CloseBossEscapedDialog();
        Assert.Equal(Cindral.Game.Board.Plane.NormalOrder, tower.towerSprite!.sortingOrder);
    }

    [Fact]
    public void While_the_boss_walks_the_plate_says_the_fight_is_on_and_its_bar_follows_the_boss_health()
    {
        var text = new GameObject(_game.Host.Scene, "Goal").AddComponent<Engine.UI.Label>();
        var bar = new GameObject(_game.Host.Scene, "Bar").AddComponent<Engine.UI.Image>();
        (_battle.Base.defeatBotsText, _battle.Base.defeatBotsProgress) = (text, bar);
        var boss = SummonBoss();
        Assert.Equal("BOSS FIGHT!", text.text);
        Assert.Equal(1, bar.fillAmount);

        boss.Hit(200, null, null, null);
        // 300 of 500 health is left, which is 0.6 of the bar.
        Assert.Equal(0.6f, bar.fillAmount, 3);
        // Refreshing the button text during the fight must not put the quota back on the plate.
        _battle.Base.UpdateSummonBossButtonText();
        Assert.Equal("BOSS FIGHT!", text.text);

        // This takes the last 300 health, so the boss falls and the plate returns to the next
        // quota with an empty bar.
        boss.Hit(300, null, null, null);
        Assert.Equal("DEFEAT 2 ENEMIES", text.text);
        Assert.Equal(0, bar.fillAmount);
    }
}
