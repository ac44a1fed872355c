/*
 * Checks what happens when towers are dragged between the board and the shooting slots: merges,
 * refusals, calls home and the earning rate. SendToSlot takes a tower level, a board place and a
 * slot, and Board.Put sets a tower that stays at home. Drops are made through DropOn, through a
 * Finger that drags across the screen, or by calling the slot's own methods. Merges finish only
 * after some time, so tests play 0.6 seconds before looking at the result.
 */
using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Game.Autoplay;
using Cindral.Game.Core;
using Cindral.Game.Services;
using Quorvel;

namespace Cindral.Game.Tests.Battle;

public class SlotDragTests
{
    private readonly GameFixture _game;
    private readonly BattleScene _battle;

    public SlotDragTests()
    {
        var tuning = TuningSamples.Small(levels: 6);
        // Keeps enemies away for the length of a test.
        tuning.cyclicBotsStartDelay = 1000;
        _game = new GameFixture(tuning);
        _battle = new BattleScene(_game);
    }

    [Fact]
    public void A_tower_dropped_on_an_equal_tower_out_fighting_calls_it_home_at_once_and_merges()
    {
        var fighting = _battle.SendToSlot(4, 1, 0);
        var dragged = _battle.Board.Put(4, 0);

        _battle.Board.DropOn(dragged, _battle.Board.Place(1));
        // Checked before any time is played: the slot must be empty from the drop itself, not from
        // the end of the merge.
        Assert.Empty(_battle.Base.listSlot);
        _battle.Play(0.6f);

        Assert.Equal(5, _battle.Board.Place(1).GetPlane()!.level);
        Assert.False(_battle.Base.towerSlots[0].Full);
    }

    [Fact]
    public void The_tower_merging_onto_one_out_fighting_cannot_be_sent_into_the_slot_the_call_home_freed()
    {
        // Check returns null while no rule is broken, so Assert.Null is the passing case.
        var rules = new PlayInvariants();
        var finger = new Finger(_game.Host);
        Utils.SetUnlockedPlaneLevel(3);
        // The slot in the board camera's view, above the board.
        _battle.Base.towerSlots[0].transform.parent!.position = new Vector3(-1, 2, 4);
        _battle.SendToSlot(1, 1, 0);
        var dragged = _battle.Board.Put(1, 0);
        // The template for the copy a tower sends into a slot. With it set, the second drag could
        // really put a copy out if it were let through.
        dragged.flyPlanePrefab = _battle.CopyTemplate;

        // The merge calls the copy home at once, which frees its slot...
        finger.Drag(OnScreen(_battle.Board.Place(0).transform.position), OnScreen(_battle.Board.Place(1).transform.position));
        Assert.False(_battle.Base.towerSlots[0].Full);
        // ...and while the merge completes, a drag from where the dragged tower lies ends on that slot.
        finger.Drag(OnScreen(dragged.transform.position), OnScreen(_battle.Base.GetSlotPosition(0)));
        _battle.Play(0.6f);

        Assert.Null(rules.Check());
        Assert.Empty(_battle.Base.listSlot);
        // With nobody in a slot the rate must be back at 0; a copy that slipped out would leave it
        // higher. The level below shows that the merge still went through, 1 and 1 giving 2.
        Assert.Equal(0, _battle.Board.Home.slotManager!.EarningPerSec);
        Assert.Equal(2, _battle.Board.Place(1).GetPlane()!.level);
    }

    [Fact]
    public void A_tower_sent_out_by_hand_before_its_saved_slot_call_keeps_a_single_copy()
    {
        var rules = new PlayInvariants();
        var tower = _battle.Board.Put(1, 0);
        tower.flyPlanePrefab = _battle.CopyTemplate;
        tower.ShootSlotIndex = 0;
        // Schedules the return to slot 0 in half a second, as for a saved tower. The call by hand
        // to slot 1 comes first, and the 0.6 seconds played let the scheduled one fall due, which
        // must not add a second copy.
        tower.StartShootInSeconds(0.5f);

        tower.StartShoot(_battle.Base.GetSlotPosition(1), 1);
        _battle.Play(0.6f);

        Assert.Null(rules.Check());
        Assert.Single(_battle.Base.listSlot);
    }

    /// <summary>
    /// Turns a world point into the screen point a finger touches, dropping the depth. It needs
    /// Camera.main, so a scene must have been built.
    /// </summary>
    private static Vector2 OnScreen(Vector3 world)
    {
        var screen = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    [Fact]
    public void A_tower_dropped_on_a_different_tower_out_fighting_snaps_back()
    {
        var fighting = _battle.SendToSlot(5, 1, 0);
        var dragged = _battle.Board.Put(4, 0);

        // Levels 4 and 5 cannot merge, so both towers keep their places and the one out fighting
        // is not called home.
        _battle.Board.DropOn(dragged, _battle.Board.Place(1));

        Assert.Same(dragged, _battle.Board.Place(0).GetPlane());
        Assert.Same(fighting, _battle.Board.Place(1).GetPlane());
        Assert.True(fighting.flying);
        Assert.True(_battle.Board.Played(Sound.Others.Unswap));
    }

    [Fact]
    public void Dragging_a_tower_out_of_its_slot_and_dropping_it_on_an_equal_tower_merges_them()
    {
        var fighting = _battle.SendToSlot(2, 1, 0);
        _battle.Board.Put(2, 2);
        var slot = _battle.Base.towerSlots[0];
        Assert.True(slot.Full);

        fighting.transform.position = _battle.Board.Place(2).transform.position;
        // Takes the tower out of the slot, after which it no longer counts as flying. The position
        // is set again afterwards so that the release happens over place 2 wherever this call left
        // the tower.
        slot.MovingTowerToNewSlot();
        fighting.transform.position = _battle.Board.Place(2).transform.position;
        Assert.False(fighting.flying);
        slot.SetTowerOnPosition();
        _battle.Play(0.6f);

        Assert.Equal(3, _battle.Board.Place(2).GetPlane()!.level);
        Assert.False(slot.Full);
        Assert.Null(slot.SlotTower);
    }

    [Fact]
    public void The_earning_rate_follows_towers_in_and_out_of_the_slots()
    {
        var rate = _battle.Board.Home.slotManager!;
        var first = _battle.SendToSlot(1, 0, 0);
        var second = _battle.SendToSlot(1, 1, 1);
        var each = first.GetEarningPerSecond();
        Assert.Equal(2 * each, rate.EarningPerSec);

        first.ReturnTower(true);
        Assert.Equal(each, rate.EarningPerSec);
        // Returning a tower that is already home must not take its share off twice: the rate goes
        // from two shares to one and stays there.
        first.ReturnTower(true);
        Assert.Equal(each, rate.EarningPerSec);
    }
}
