/*
 * Plays battles through the real session, from towers firing in slots to a beaten boss, and checks
 * what survives a restart. Towers are spawned on parking places by HomeController and sent to
 * TowersShootBase, whose slot list and stage type show the progress. Time moves by session.Step,
 * so waiting for an event means stepping until a state changes or a frame limit is reached. The
 * restart tests close one session before opening another on the same folder.
 */
using Cindral.Engine.Audio;
using Cindral.Engine.Input;
using Cindral.Game.Battle;
using Cindral.Game.Content.Audio;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Cindral.Game.Shop;

namespace Cindral.Game.Tests.Platform;

public sealed class BattleScenarioTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-battle").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Towers_in_slots_meet_the_quota_the_boss_is_summoned_and_beaten_and_the_next_stage_is_on_the_next_level()
    {
        using var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 3 });
        for (var i = 0; i < 5; i++) session.Step(0.02f);
        var home = HomeController.Instance!;
        var shootBase = TowersShootBase.Instance!;
        for (var slot = 0; slot < 2; slot++)
        {
            // The parking place and the shooting slot share an index here; StartShoot gets both
            // the slot's position and its number, and the slot list must then hold two towers.
            var tower = home.SpawnAPlane(4, home.parkingManager!.places[slot], false)!;
            tower.StartShoot(shootBase.GetSlotPosition(slot), slot);
        }
        Assert.Equal(2, shootBase.listSlot.Count);

        // The limit of 20,000 steps is 400 seconds of game time. If the quota is not met by then,
        // the loop ends and the next assertion fails instead of the test hanging.
        var frames = 0;
        while (shootBase.stageType == StageType.DefeatBots && frames++ < 20_000) session.Step(0.02f);
        Assert.Equal(StageType.DefeatBoss, shootBase.stageType);
        Assert.True(BotsGenerator.Instance!.summonBossButton!.interactable);

        BotsGenerator.Instance.OnSummonBossButtonClick();
        // The counter starts again so the boss fight has its full limit; the stage index leaving 0
        // is the sign that the boss is beaten.
        frames = 0;
        while (PlayerData.Instance.GetStageIndex() == 0 && frames++ < 20_000) session.Step(0.02f);

        Assert.Equal(1, PlayerData.Instance.GetStageIndex());
        // Single also demands that the old level is gone, since two instantiated levels would
        // throw.
        Assert.Equal("Level 1", LevelsController.Instance!.instantiatedLevels.Single().gameObject.name);
        Assert.True(home.bossDefeatedDialog!.gameObject.activeSelf);
        Assert.Equal(StageType.DefeatBots, shootBase.stageType);

        // Its close opens the map on the new stage, whose close brings the battle back.
        var map = MapGlobeController.Instance!;
        var finger = new Finger(session.Host);
        finger.Press(Key.Escape);
        Assert.True(map.IsOpened());
        // The arrow must already stand at position 1, matching the stage index just reached.
        Assert.Equal(map.mapArrowsPositions[1], map.mapArrowAnimated!.anchoredPosition);
        for (var i = 0; i < 30; i++) session.Step(0.02f);
        // With the map still open the battle stays paused; the next Escape has to release it.
        Assert.True(PlayerData.Instance.Pause);
        finger.Press(Key.Escape);
        for (var i = 0; i < 30; i++) session.Step(0.02f);
        Assert.False(PlayerData.Instance.Pause);
        Assert.False(home.IsDialogShowed());
    }

    [Fact]
    public void A_tower_in_a_slot_fires_with_its_shot_sound()
    {
        using var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 3 });
        for (var i = 0; i < 5; i++) session.Step(0.02f);
        var home = HomeController.Instance!;
        home.SpawnAPlane(0, home.parkingManager!.places[0], false)!.StartShoot(TowersShootBase.Instance!.GetSlotPosition(0), 0);
        var copy = TowersShootBase.Instance.listSlot.Single();

        // A fireTime of 0 is read as no shot yet. The limit of 5,000 steps is 100 seconds, and a
        // tower that never fires fails on the sound below.
        var frames = 0;
        while (copy.fireTime == 0 && frames++ < 5_000) session.Step(0.02f);

        Assert.Equal(SoundIds.Shot, copy.shot!.clip!.id);
        Assert.True(copy.shot.isPlaying);
    }

    [Fact]
    public void Towers_out_in_slots_go_back_to_them_after_a_restart_half_a_second_apart()
    {
        // The block closes this session before the next one opens, because a folder in use is
        // refused.
        using (var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 3 }))
        {
            for (var i = 0; i < 5; i++) session.Step(0.02f);
            var home = HomeController.Instance!;
            // Parking places 3 and 4 feed slots 0 and 1, so a mix-up of the two indices would show
            // in the slots restored.
            for (var slot = 0; slot < 2; slot++)
                home.SpawnAPlane(0, home.parkingManager!.places[slot + 3], false)!.StartShoot(TowersShootBase.Instance!.GetSlotPosition(slot), slot);
        }

        using var again = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 3 });
        again.Step(0.02f);
        again.Step(0.02f);
        // After 0.04 seconds one tower is back; 30 more steps bring the time to 0.64 seconds, past
        // the half second before the second.
        Assert.Single(TowersShootBase.Instance!.listSlot);
        for (var i = 0; i < 30; i++) again.Step(0.02f);

        Assert.Equal(2, TowersShootBase.Instance.listSlot.Count);
        Assert.Equal([0, 1], TowersShootBase.Instance.listSlot.Select(c => c.ShootSlotIndex).Order());
    }

    [Fact]
    public void A_player_who_bought_more_shooting_slots_than_the_battlefield_has_keeps_both_bonus_slots_and_is_sold_no_more()
    {
        float coins;
        using (var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 3 }))
        {
            session.Step(0.02f);
            // Index 5 goes beyond the two bonus slots, so the next start has to cope with a saved
            // value larger than the slots it can show.
            PlayerData.Instance.SetBonusSlotsNumberIndex(5);
            coins = CurrencyController.GetBalance(Currency.Coins);
        }

        using var again = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 3 });
        for (var i = 0; i < 5; i++) again.Step(0.02f);
        HomeController.Instance!.ShowBonusesDialog();
        again.Step(0.02f);

        var slots = TowersShootBase.Instance!.towerSlots;
        // The last two tower slots are the bonus ones, switched on or off through their parent
        // object.
        Assert.Equal([true, true], slots[^2..].Select(s => s.transform.parent!.gameObject.activeSelf));
        var row = ShopDialog.Instance!.GetBonusItem(ShopBonusItemType.ShootingSlotNumber)!;
        Assert.True(row.owned!.gameObject.activeSelf);
        Assert.False(row.buyBtn!.interactable);
        // The saved index is kept at 5, not cut down to fit, and the balance is the one read
        // before the restart: nothing is charged or paid back.
        Assert.Equal(5, PlayerData.Instance.GetBonusSlotsNumberIndex());
        Assert.Equal(coins, CurrencyController.GetBalance(Currency.Coins));
    }
}
