/*
 * Loads saved boards in which towers were out fighting and checks who ends up in which shooting
 * slot. The saved text and the log sink must be in place before the BattleScene is built, because
 * that is when the board is loaded. Towers return to their slots only as the battle plays, so a
 * test can act between loading and return. PlayInvariants confirms afterwards that slots and
 * towers agree.
 */
using Cindral.Engine.Logging;
using Cindral.Game.Autoplay;
using Cindral.Game.Core;
using Cindral.Game.Services;

namespace Cindral.Game.Tests.Battle;

/// <summary>Towers that were out fighting go back to their slots one after another when a saved board is loaded.</summary>
public class SlotReturnTests
{
    private const string TwoOut = """{"listPlanes":[{"level":2,"flying":true,"parkingIndex":0,"shootingIndex":0},{"level":3,"flying":true,"parkingIndex":1,"shootingIndex":1}],"listBoxes":[]}""";

    [Fact]
    public void A_slot_a_saved_tower_goes_back_to_is_kept_for_it_and_a_tower_dropped_there_meanwhile_snaps_back()
    {
        var game = Game();
        CPlayerPrefs.SetString("saved_list_planes", TwoOut);
        var rules = new PlayInvariants();
        game.Host.Services.Register<LogSink>(rules.Hear);
        var battle = new BattleScene(game);
        var returning = battle.Board.Place(1).GetPlane()!;
        // Towers restored from the save get their flying copy's template here, before any play
        // sends them out.
        battle.Board.Place(0).GetPlane()!.flyPlanePrefab = returning.flyPlanePrefab = battle.CopyTemplate;
        var dropped = battle.Board.Put(1, 2);
        dropped.flyPlanePrefab = battle.CopyTemplate;

        // No time has been played yet, so slot 1 is still waiting for its saved tower. The drop
        // must be refused even though nothing fights there.
        battle.DropOnSlot(dropped, 1);
        Assert.False(dropped.flying);
        Assert.Equal(battle.Board.Place(2).transform.position, dropped.transform.position);
        Assert.True(battle.Board.Played(Sound.Others.Unswap));
        battle.Play(1f);

        Assert.Equal([0, 1], battle.Base.listSlot.Select(copy => copy.ShootSlotIndex).Order());
        Assert.Same(returning, battle.Base.towerSlots[1].SlotTower);
        Assert.Null(rules.Check());
    }

    [Theory]
    [InlineData(new[] { 50, 51, 52, 53 }, "")]
    [InlineData(new[] { 1, 1, -1, 0 }, "0 1")]
    [InlineData(new[] { 0, 5, 9, 1 }, "0 1")]
    public void Saved_towers_out_in_slots_that_do_not_exist_are_taken_or_closed_come_home(int[] slots, string fighting)
    {
        var game = Game();
        // Gives each slot number a level 1 tower parked at its own position in the list. For 1, 1,
        // -1, 0 two towers claim slot 1 and one names a slot that cannot exist, so just slots 0
        // and 1 end up fighting.
        CPlayerPrefs.SetString("saved_list_planes", $$"""{"listPlanes":[{{string.Join(",", slots.Select((slot, i) =>
            $$"""{"level":1,"flying":true,"parkingIndex":{{i}},"shootingIndex":{{slot}}}"""))}}],"listBoxes":[]}""");
        var rules = new PlayInvariants();
        game.Host.Services.Register<LogSink>(rules.Hear);
        var battle = new BattleScene(game);
        foreach (var place in battle.Board.Board.places) place.GetPlane()?.flyPlanePrefab = battle.CopyTemplate;

        battle.Play(3f);

        Assert.Equal(fighting, string.Join(" ", battle.Base.listSlot.Select(copy => copy.ShootSlotIndex).Order()));
        // A tower refused by its slot must remain on the board, so as many are parked as were
        // saved.
        Assert.Equal(slots.Length, battle.Board.Board.places.Count(p => p.GetPlane() is not null));
        // Splitting without empty entries makes an empty expectation count as zero towers instead
        // of one.
        Assert.Equal(fighting.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length, battle.Board.Board.places.Count(p => p.GetPlane() is { flying: true }));
        Assert.Null(rules.Check());
    }

    [Fact]
    public void A_tower_dropped_on_a_slot_a_tower_fights_in_snaps_back_with_the_refused_sound()
    {
        var battle = new BattleScene(Game());
        battle.SendToSlot(2, 0, 1);
        var dropped = battle.Board.Put(1, 2);

        battle.DropOnSlot(dropped, 1);

        Assert.False(dropped.flying);
        // The tower already fighting in slot 1 keeps its place, and the refused one adds no second
        // copy.
        Assert.Single(battle.Base.listSlot);
        Assert.True(battle.Board.Played(Sound.Others.Unswap));
    }

    /// <summary>A fresh install whose enemies stay away.</summary>
    private static GameFixture Game()
    {
        var tuning = TuningSamples.Small(levels: 6);
        // The tests play three seconds at most, so no enemy arrives to disturb them.
        tuning.cyclicBotsStartDelay = 1000;
        return new GameFixture(tuning);
    }
}
