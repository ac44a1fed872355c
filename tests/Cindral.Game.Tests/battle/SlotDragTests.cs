using Cindral.Game.Services;

namespace Cindral.Game.Tests.Battle;

public class SlotDragTests
{
    private readonly GameFixture _game;
    private readonly BattleScene _battle;

    public SlotDragTests()
    {
        var tuning = TuningSamples.Small(levels: 6);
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
        Assert.Empty(_battle.Base.listSlot);
        _battle.Play(0.6f);

        Assert.Equal(5, _battle.Board.Place(1).GetPlane()!.level);
        Assert.False(_battle.Base.towerSlots[0].Full);
    }

    [Fact]
    public void A_tower_dropped_on_a_different_tower_out_fighting_snaps_back()
    {
        var fighting = _battle.SendToSlot(5, 1, 0);
        var dragged = _battle.Board.Put(4, 0);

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
        first.ReturnTower(true);
        Assert.Equal(each, rate.EarningPerSec);
    }
}
