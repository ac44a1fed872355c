/*
 * Checks the shooting base: which slots open, how the enemy counter leads to the boss, how a
 * screen point finds a slot, and how fast mode reaches towers. What the base starts from is
 * written to PlayerData and the tuning first, and only then is the BattleScene built, because the
 * base reads it while starting. Tests then call the base directly or let time pass with
 * battle.Play.
 */
using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Game.Battle;
using Cindral.Game.Core;

namespace Cindral.Game.Tests.Battle;

public class ShootBaseTests
{
    /// <summary>
    /// The start delay of 1000 seconds keeps enemies from arriving during a test, so the counter
    /// changes only through BotHit. The three quotas of 300 are what the counter and bar cases
    /// below are worked out from.
    /// </summary>
    private static Cindral.Game.Economy.Parameters Tuning()
    {
        var tuning = TuningSamples.Small();
        tuning.bonusSlotNumber = 2;
        tuning.defeatBotStagesNumber = [300, 300, 300];
        tuning.cyclicBotsStartDelay = 1000;
        return tuning;
    }

    /// <summary>
    /// Each 1 in the stored text is an open slot, and bonus slots come on top without changing that
    /// text. At most two are added: 3 bought with 2 allowed gives 2 + 2 = 4, and 5 bought with 5
    /// allowed still gives 4.
    /// </summary>
    [Theory]
    [InlineData("11100000", 0, 2, "11100000", 3)]
    [InlineData("11000000", 2, 2, "11000000", 4)]
    [InlineData("11000000", 3, 2, "11000000", 4)]
    [InlineData("11000000", 5, 5, "11000000", 4)]
    [InlineData("11000000", 3, 5, "11000000", 4)]
    public void Slots_open_from_the_stored_text_and_the_bonus(string stored, int bought, int bonusSlots, string saved, int open)
    {
        var game = new GameFixture(Tuning());
        game.Tuning!.parameters.bonusSlotNumber = bonusSlots;
        PlayerData.Instance.SetOpenTowerSlots(stored);
        PlayerData.Instance.SetBonusSlotsNumberIndex(bought);
        var battle = new BattleScene(game);

        Assert.Equal(saved, battle.Base.GetOpenTowerSlots());
        // A slot counts as open when its parent object is active, so the parent is looked at and
        // not the slot itself.
        Assert.Equal(open, battle.Base.towerSlots.Count(s => s.transform.parent!.gameObject.activeSelf));
        if (bought > 0) Assert.True(battle.Base.towerSlots[9].transform.parent!.gameObject.activeSelf);
    }

    /// <summary>
    /// The bar shows the share already defeated of the quota of 300: 120 left gives 1 - 120/300 =
    /// 0.6, and 1 left gives 0.997. A stored 350 is cut to 300, which leaves the bar at 0. One
    /// enemy takes the singular word.
    /// </summary>
    [Theory]
    [InlineData(350, 300, "DEFEAT 300 ENEMIES", 0f)]
    [InlineData(120, 120, "DEFEAT 120 ENEMIES", 0.6f)]
    [InlineData(1, 1, "DEFEAT 1 ENEMY", 0.997f)]
    public void The_stored_remainder_starts_the_counter_but_never_above_the_quota(int stored, int count, string text, float bar)
    {
        var game = new GameFixture(Tuning());
        PlayerData.Instance.SetBotsNumber(stored);
        var battle = new BattleScene(game);
        var label = new GameObject(game.Host.Scene, "Label").AddComponent<Engine.UI.Label>();
        var progress = new GameObject(game.Host.Scene, "Bar").AddComponent<Engine.UI.Image>();
        battle.Base.defeatBotsText = label;
        battle.Base.defeatBotsProgress = progress;
        // The label and bar are attached after the battle has started, so they stay unfilled until
        // this call.
        battle.Base.UpdateDefeatBotsText();

        Assert.Equal(count, battle.Base.GetDefeatBots());
        Assert.Equal(text, label.text);
        Assert.Equal(bar, progress.fillAmount, 3);
    }

    [Fact]
    public void A_restart_in_the_boss_state_readies_the_summon_a_moment_later()
    {
        var game = new GameFixture(Tuning());
        // A stored remainder of 0 means the quota was already met, so the base starts in the boss
        // state with the button still locked.
        PlayerData.Instance.SetBotsNumber(0);
        var battle = new BattleScene(game);

        Assert.Equal(StageType.DefeatBoss, battle.Base.stageType);
        Assert.False(battle.Generator.summonBossButton!.interactable);
        battle.Play(1.6f);
        Assert.True(battle.Generator.summonBossButton.interactable);
    }

    [Fact]
    public void The_last_enemy_of_the_quota_readies_the_boss_at_once_and_later_kills_do_not_count()
    {
        var game = new GameFixture(Tuning());
        PlayerData.Instance.SetBotsNumber(2);
        var battle = new BattleScene(game);

        // Two hits bring the remainder from 2 to 0. Here the button is ready with no time played,
        // unlike after a restart.
        battle.Base.BotHit();
        battle.Base.BotHit();
        Assert.Equal(StageType.DefeatBoss, battle.Base.stageType);
        Assert.True(battle.Generator.summonBossButton!.interactable);

        // A hit in the boss state must leave the counter at 0 and not take it to -1.
        battle.Base.BotHit();
        Assert.Equal(0, battle.Base.GetDefeatBots());
    }

    [Fact]
    public void A_ray_finds_a_free_slot_but_not_an_occupied_one_or_the_sky()
    {
        var game = new GameFixture(Tuning());
        var battle = new BattleScene(game);
        var cameraObject = new GameObject(game.Host.Scene, "Camera");
        cameraObject.transform.position = new Vector3(0, 20, -4);
        cameraObject.transform.LookAt(battle.Base.GetSlotPosition(1));
        var camera = cameraObject.AddComponent<Camera>();
        Camera.main = camera;
        // The slot's world position is projected through the same camera that IsInSlot casts its
        // ray from, so the point is sure to lie on slot 1.
        var onSlot = new Vector2(camera.WorldToScreenPoint(battle.Base.GetSlotPosition(1)).X, camera.WorldToScreenPoint(battle.Base.GetSlotPosition(1)).Y);

        Assert.True(battle.Base.IsInSlot(onSlot, out var position, out var index));
        Assert.Equal(1, index);
        Assert.Equal(battle.Base.GetSlotPosition(1), position);

        // The same screen point is tried again with a tower in slot 1, so only the occupation can
        // change the answer.
        battle.SendToSlot(1, 0, 1);
        Assert.False(battle.Base.IsInSlot(onSlot, out _, out _));
        // A miss returns false and also sets the index to -1, which callers can test for.
        Assert.False(battle.Base.IsInSlot(new Vector2(540, 5), out _, out var none));
        Assert.Equal(-1, none);
    }

    /// <summary>
    /// The quota table has three entries of 300, so 200 for stage 9 can only come from the
    /// fallback.
    /// </summary>
    [Fact]
    public void A_stage_beyond_the_quota_table_asks_for_two_hundred()
    {
        var game = new GameFixture(Tuning());
        PlayerData.Instance.SetStageIndex(9);
        PlayerData.Instance.GetStageIndex();
        var battle = new BattleScene(game);

        Assert.Equal(200, battle.Base.GetDefeatBots());
    }

    [Fact]
    public void Fast_mode_with_no_speed_runs_at_normal_speed_and_reaches_towers_sent_later()
    {
        var game = new GameFixture(Tuning());
        var battle = new BattleScene(game);

        // The speed is used as a divisor further down, so 0 has to become 1.
        battle.Base.EnableShootSpeedMode(0);
        Assert.Equal(1f, battle.Base.shotSpeed);
        battle.Base.EnableShootSpeedMode(2);
        // The tower is sent after fast mode began and must still pick it up: with speed 2 its
        // fireRateSpeedMode is half its FireRate.
        var tower = battle.SendToSlot(1, 0, 0);

        Assert.True(tower.flyPlane!.shotSpeedMode);
        Assert.Equal(tower.flyPlane.FireRate / 2, tower.flyPlane.fireRateSpeedMode, 4);
    }
}
