/*
 * Checks gift boxes on a board of four places: how a touched box turns into a tower, which picture
 * it wears, and when GiftBoxesController drops new ones. The constructor sets the drop timing in
 * seconds, and the timing tests advance the fixture's simulated time and count the places that
 * hold a box. Whether the guide is done decides which wait applies, so those tests either set the
 * guide's progress first or leave it untouched.
 */
using Cindral.Game.Board;
using Cindral.Game.Content.Art;
using Cindral.Engine.Scene;
using Quorvel;

namespace Cindral.Game.Tests.Board;

public class GiftBoxTests
{
    private readonly GameFixture _game;
    private readonly BoardScene _board;

    public GiftBoxTests()
    {
        var tuning = TuningSamples.Small();
        tuning.giftBoxUpdatePeriod = 1;
        tuning.giftBoxPeriod = 20;
        tuning.giftBoxPeriodDelta = 10;
        tuning.giftWaitIfGuideNotDone = 60;
        _game = new GameFixture(tuning);
        _board = new BoardScene(_game, 4);
    }

    [Fact]
    public void Two_quick_touches_open_a_box_once_into_one_tower()
    {
        var box = _board.Home.SpawnABox(2, _board.Place(1))!;

        box.OnTouchDown();
        box.OnTouchDown();
        _game.Play(0.6f);

        // A box holds a zero-based index and a tower a level counted from one, so index 2 opens
        // into level 3.
        Assert.Equal(3, _board.Place(1).GetPlane()!.level);
        Assert.Single(_game.Host.Scene.FindAll<Plane>());
        Assert.True(box.WasDestroyed);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Boxes_of_higher_levels_look_grander(int index, bool grand)
    {
        var box = _board.Home.SpawnABox(index, _board.Place(0))!;

        Assert.Same(grand ? GiftBoxArt.Box2() : GiftBoxArt.Box1(), box.spriteRenderer!.sprite);
    }

    [Fact]
    public void Boxes_drop_every_twenty_to_thirty_seconds_once_the_guide_is_done()
    {
        // A merge, a run and four purchases together count as the guide being done, which brings
        // in the 20 to 30 second wait in place of the 60 second one.
        Utils.SetMergedPlane();
        Utils.SetRunnedPlane();
        Utils.SetBuyedPlane(4);
        var drops = new List<float>();
        for (var t = 0f; t < 95f; t += 0.02f)
        {
            var before = _board.Board.places.Count(p => p.GetBox() is not null);
            _game.Host.Step(0.02f);
            // Only a rise in the count is a drop; a box that opens lowers it and is ignored.
            if (_board.Board.places.Count(p => p.GetBox() is not null) > before) drops.Add(t);
        }

        Assert.Equal(3, drops.Count);
        Assert.InRange(drops[0], 19f, 31.1f);
        // The longest wait is 20 + 10 seconds, and the bound of 31.1 leaves room for the
        // one-second update period.
        Assert.All(drops.Zip(drops.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 19.9f, 31.1f));
    }

    [Fact]
    public void No_box_drops_in_the_first_minute_while_the_guide_runs()
    {
        _game.Play(59f);
        Assert.All(_board.Board.places, p => Assert.Null(p.GetBox()));

        _game.Play(2f);
        Assert.Single(_board.Board.places, p => p.GetBox() is not null);
    }

    [Fact]
    public void With_a_full_board_no_box_drops_and_the_wait_starts_again()
    {
        Utils.SetMergedPlane();
        Utils.SetRunnedPlane();
        Utils.SetBuyedPlane(4);
        for (var i = 0; i < 4; i++) _board.Put(1, i);
        var timer = _game.Host.Scene.Find<GiftBoxesController>();
        // 35 seconds is past the longest wait of 30, so a drop has come due and found no place. A
        // timer below 35 shows that it was set back.
        _game.Play(35f);

        Assert.All(_board.Board.places, p => Assert.Null(p.GetBox()));
        Assert.True(timer!.giftBoxTime < 35f);
    }
}
