/*
 * Plays the beginner's guide on a six place board and checks which pointer GuideManager shows at
 * each point. The constructor gives the guide plain objects as pointers, all switched off, and
 * enough coins to buy. Tests then move the player on, either by real purchases and merges or by
 * setting the progress marks in Utils, and let time pass so that the guide can choose again.
 * Pointers of the main path are read through Showing, the speed pointer through
 * IsSpeedX2GuideShown.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Game.Core;
using Cindral.Game.Guide;
using Cindral.Game.Tests.Board;
using Quorvel;

namespace Cindral.Game.Tests.Guide;

public class GuideTests
{
    private readonly GameFixture _game;
    private readonly BoardScene _board;
    private readonly GuideManager _guide;

    public GuideTests()
    {
        _game = new GameFixture(TuningSamples.Small());
        _board = new BoardScene(_game, 6);
        _guide = _board.Guide;
        GameObject Pointer(string name)
        {
            var pointer = new GameObject(_game.Host.Scene, name);
            // Starts switched off, so a pointer found active was switched on by the guide.
            pointer.SetActive(false);
            return pointer;
        }
        _guide.buyGuide = Pointer("buy");
        _guide.mergeGuide = Pointer("merge");
        _guide.startGuideLeft = Pointer("left");
        _guide.startGuideRight = Pointer("right");
        _guide.speedX2Guide = Pointer("speed");
        _guide.buyShopButtonGuide = Pointer("shop");
        CurrencyController.SetBalance(Currency.Coins, 10_000);
    }

    /// <summary>
    /// Joins the names of the active pointers, so a comparison with one name also proves that no
    /// other of these four is showing, and an empty string means none. The speed and shop pointers
    /// are not covered.
    /// </summary>
    private string Showing() => string.Join(",", new[] { _guide.buyGuide, _guide.mergeGuide, _guide.startGuideLeft, _guide.startGuideRight }
        .Where(p => p!.activeSelf).Select(p => p!.name));

    [Fact]
    public void A_fresh_install_is_led_from_buying_to_merging_to_fighting()
    {
        _guide.UpdateAfter(0.5f);
        _game.Play(0.6f);
        Assert.Equal("buy", Showing());

        _board.Home.OnBuyClick();
        _game.Play(1.1f);
        // One plane cannot be merged, so the guide keeps asking for a second purchase.
        Assert.Equal("buy", Showing());

        _board.Home.OnBuyClick();
        // The second purchase hides the pointer at once; the merge pointer follows only after a
        // delay.
        Assert.Equal("", Showing());
        _game.Play(1.1f);
        Assert.Equal("merge", Showing());

        _board.DropOn(_board.Place(0).GetPlane()!, _board.Place(1));
        _game.Play(0.6f);
        // The merge opens a dialog, and the guide chooses nothing while one covers the board.
        _board.Home.CloseMergePlane();
        _game.Play(1.1f);
        // The planes were merged on place 1, which belongs to the right side.
        Assert.Equal("right", Showing());
    }

    [Fact]
    public void The_chooser_waits_while_a_dialog_covers_the_board()
    {
        _board.Home.ShowMergeNewPlane(0);
        _guide.UpdateAfter(0.5f);
        // Far longer than the half second asked for, so it is the dialog and not the delay that
        // holds the pointer back.
        _game.Play(3f);
        Assert.Equal("", Showing());

        _board.Home.CloseMergePlane();
        _game.Play(0.6f);
        Assert.Equal("buy", Showing());
    }

    /// <summary>
    /// The place merged onto decides the side, not the one the plane came from: place 0 gives left,
    /// place 1 gives right.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "left")]
    [InlineData(0, 1, "right")]
    public void The_send_to_fight_pointer_starts_on_the_side_of_the_last_merge(int from, int onto, string side)
    {
        // Two recorded purchases put the guide past its buying step, as the planes here are placed
        // without buying.
        Utils.SetBuyedPlane(2);
        var dragged = _board.Put(1, from);
        _board.Put(1, onto);
        _board.DropOn(dragged, _board.Place(onto));
        _board.Home.CloseMergePlane();

        _game.Play(1.2f);

        Assert.Equal(side, Showing());
    }

    [Fact]
    public void Once_the_guide_is_done_the_buy_reminder_comes_after_two_minutes_without_a_purchase()
    {
        Utils.SetMergedPlane();
        Utils.SetRunnedPlane();
        Utils.SetBuyedPlane(4);

        _game.Play(119f);
        // This purchase restarts the wait. By the next check 238 seconds have gone by in all but
        // only 119 since buying, so the pointer is still hidden; two more seconds pass the 120.
        _board.Home.OnBuyClick();
        _game.Play(119f);
        Assert.False(_guide.buyGuide!.activeSelf);

        _game.Play(2f);
        Assert.True(_guide.buyGuide.activeSelf);
        Assert.True(_guide.NotShowBuyInShop);
    }

    [Fact]
    public void The_speed_pointer_shows_once_for_a_purchase_refused_for_lack_of_coins()
    {
        Utils.SetMergedPlane();
        Utils.SetRunnedPlane();
        Utils.SetBuyedPlane(4);
        CurrencyController.SetBalance(Currency.Coins, 0);

        _board.Home.OnBuyClick();
        Assert.True(_guide.IsSpeedX2GuideShown());
        _guide.HideSpeedX2Guide();
        // A second refusal for the same reason must stay silent, as the pointer has had its one
        // showing.
        _board.Home.OnBuyClick();

        Assert.False(_guide.IsSpeedX2GuideShown());
    }

    /// <summary>Builds before the pointer existed spent the one-way flags showing nothing; such a player is still owed each pointer once.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_speed_pointer_whose_flag_was_spent_unseen_still_shows_once(bool boss)
    {
        // Marks the old flag of the tested occasion as used before anything is shown, as a
        // returning player's saved data would have it.
        CPlayerPrefs.SetBool(boss ? "speedX2Boss" : "speedX2Buy", true);
        Utils.SetMergedPlane();
        Utils.SetRunnedPlane();
        Utils.SetBuyedPlane(4);
        CurrencyController.SetBalance(0, 0);
        // The boss occasion is the boss's launch; a purchase refused for lack of coins is the other.
        void Occasion(bool forBoss)
        {
            if (forBoss) _guide.ShowSpeedX2GuideOnce(boss: true);
            else _board.Home.OnBuyClick();
        }

        Occasion(boss);
        Assert.True(_guide.IsSpeedX2GuideShown());
        _guide.HideSpeedX2Guide();
        Occasion(boss);
        Assert.False(_guide.IsSpeedX2GuideShown());
        // Each occasion keeps its own count, so having shown the pointer for one does not use up
        // the other.
        Occasion(!boss);
        Assert.True(_guide.IsSpeedX2GuideShown());
    }

    /// <summary>
    /// The two distances lie only 0.2 apart while the speed goes from 2.8 to 5, so the cases pin
    /// the finger's speed close to where it changes.
    /// </summary>
    [Theory]
    [InlineData(1.6f, 2.8f)]
    [InlineData(1.8f, 5f)]
    public void A_long_drag_is_shown_faster_than_a_short_one(float distance, float speed)
    {
        _board.Finger.ClickMoveFinger(Vector3.Zero, new Vector3(distance, 0, 0));

        Assert.Equal(speed, _board.Finger.speed);
    }
}
