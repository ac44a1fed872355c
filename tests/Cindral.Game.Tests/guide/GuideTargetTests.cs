/*
 * Runs the main scene headlessly and judges the guide's hands by what they lead to, not by their
 * flags. One theory lists each drawn hand with whatever a press at its tip would hit, while the
 * shop is open. Another lays out towers, asks for a hint, then drags a simulated finger along the
 * path shown and names the result. The last test reads the tutorial pointers' end points directly.
 * Each test keeps its game in the _game field so that Dispose can close it.
 */
using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Battle;
using Cindral.Game.Core;
using Cindral.Game.Guide;
using Cindral.Game.Platform;
using Cindral.Game.Tests.Economy;
using Quorvel;
using Plane = Cindral.Game.Board.Plane;

namespace Cindral.Game.Tests.Guide;

/// <summary>In the real main scene: every hand the guide draws rests on something a press there would reach, and a player who follows the finger makes the move it shows.</summary>
public sealed class GuideTargetTests : IDisposable
{
    private EconomyGame? _game;

    public void Dispose() => _game?.Dispose();

    /// <summary>
    /// Starts a game with purchases, a merge, a launch and the merge guide already recorded, and
    /// plenty of coins. The tutorial test does without this helper and builds its game with none of
    /// these records.
    /// </summary>
    private EconomyGame Game(IAdvertService? adverts = null)
    {
        _game = new EconomyGame(adverts);
        Utils.SetBuyedPlane(5);
        Utils.SetMergedPlane();
        Utils.SetRunnedPlane();
        Utils.SetStartMergeGuide();
        CurrencyController.SetBalance(Currency.Coins, 100_000);
        return _game;
    }

    private static GuideManager Guide => GuideManager.Instance!;

    /// <summary>
    /// Drops the depth, since the simulated finger works in flat screen coordinates.
    /// </summary>
    private static Vector2 OnScreen(Vector3 world)
    {
        var screen = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Each hand drawn on the guide's canvas: its pointer's name and what a press at its fingertip would reach (a button, "world", or the name of what else is hit).</summary>
    private static List<(string pointer, object reached)> DrawnHands(EconomyGame game)
    {
        var scene = game.Session.Host.Scene;
        var hands = new List<(string, object)>();
        var canvas = scene.Events.Canvases.First(c => c.gameObject.name == "Guide");
        var anchors = new List<WorldAnchor>();
        canvas.gameObject.GetComponentsInChildren(anchors);
        foreach (var anchor in anchors)
        {
            // An anchor counts as drawn only if at least one direct child is active and it has a
            // target. All is true for an empty list, so an anchor without children is skipped as
            // well.
            if (anchor.transform.children.All(c => !c.gameObject.activeSelf) || anchor.target is not { } tip) continue;
            var pointer = tip.transform.parent?.gameObject.name ?? tip.name;
            // The anchor's own canvas position is used as the press point, so the raycast meets
            // whatever lies topmost under the fingertip.
            var hit = scene.Events.Raycast(anchor.GetComponent<RectTransform>()!.anchoredPosition);
            Button? button = null;
            // The hit is often a label or picture inside a button, so this climbs the parents to
            // the nearest Button.
            for (var t = hit?.transform; t is not null && button is null; t = t.parent) button = t.gameObject.GetComponent<Button>();
            // A disabled button is reported by the name of the object hit, which can't equal a
            // Button in the expected list. "world" means that no interface element is in the way.
            object reached = hit is null ? "world" : button is { interactable: true } ? button : hit.gameObject.name;
            hands.Add((pointer, reached));
        }
        return hands;
    }

    [Theory]
    [InlineData("towers at the top", false)]
    [InlineData("towers at the bottom", false)]
    [InlineData("bonuses", false)]
    [InlineData("towers at the top", true)]
    public void With_the_shop_open_only_the_shop_finger_shows_and_only_on_its_live_row(string view, bool advert)
    {
        // The advert loads in 0.1 seconds, so the half second played below is enough for it to be
        // ready before the shop opens.
        var game = Game(advert ? new HouseAdverts(new HouseAdvertSettings { loadSeconds = 0.1f }) : null);
        Utils.SetUnlockedPlaneLevel(3);
        game.Play(0.5f);
        var home = game.Home;
        // The buy reminder, the pointer at the speed button, and a shop row waiting for the finger.
        Guide.buyGuide!.SetActive(true);
        Guide.ShowSpeedX2Guide();
        Guide.GuideBuyInShopItem = true;
        Guide.GuideBuyInShopIndex = 1;
        game.Play(0.1f);
        // Proves that a hand outside the shop is really drawn first; otherwise its absence later
        // would prove nothing.
        Assert.Contains(("BuyPointer", (object)Guide.buyButton!.GetComponent<Button>()!), DrawnHands(game));

        home.ShowShopDialog();
        if (view == "bonuses") home.shop!.tab!.ChangeTab(1);
        if (view == "towers at the bottom") home.shop!.towersScrollBar!.value = 0;
        game.Play(0.5f);

        // Only one of the four cases expects a hand: the upper rows in view and no advert service.
        // Row 1 matches the GuideBuyInShopIndex set above. In the other three the list must be
        // empty.
        var expected = view == "towers at the top" && !advert ? [("MovingFinger", (object)home.shop!.planeItems[1].buyBtn!)] : new List<(string, object)>();
        // Whole lists are compared, so one stray hand from the buy or speed guides fails the test
        // too.
        Assert.Equal(expected, DrawnHands(game));
    }

    /// <summary>
    /// Levels here count from 1 while SpawnAPlane takes an index from 0, so level 2 is spawned as
    /// index 1.
    /// </summary>
    private static Plane Put(EconomyGame game, int level, int place) => game.Home.SpawnAPlane(level - 1, game.Home.parkingManager!.places[place], false)!;

    private static void SendToFight(Plane tower)
    {
        var slots = TowersShootBase.Instance!;
        // Takes the first slot that is both open and free. First throws when there is none, so a
        // bad setup stops the test at once.
        var index = Enumerable.Range(0, slots.towerSlots.Length).First(i => slots.IsSlotOpen(i) && !slots.towerSlots[i].IsTaken);
        tower.StartShoot(slots.GetSlotPosition(index), index);
    }

    [Theory]
    [InlineData("two equal towers", "merged")]
    [InlineData("onto a tower out fighting", "merged")]
    [InlineData("the tower shown moving goes out to fight", "merged")]
    [InlineData("both equal towers go out to fight", "no hint")]
    [InlineData("two towers of the highest level", "no hint")]
    [InlineData("a strong tower waits", "sent")]
    [InlineData("the tower shown going out is sent by other means", "no hint")]
    [InlineData("the lowest tower lags far behind", "sold")]
    [InlineData("the lowest tower lags far behind, out fighting", "no hint")]
    public void A_player_who_follows_the_finger_makes_the_move_it_shows(string board, string outcome)
    {
        var game = Game();
        game.Play(1);
        var home = game.Home;
        var hints = home.parkingManager!;
        // With levels counted from 1, the number of prefabs is also the highest level, which has
        // nothing above it to merge into.
        var top = home.planePrefabs.Length;
        switch (board)
        {
            case "two equal towers":
                Put(game, 2, 0);
                Put(game, 2, 1);
                hints.CheckMergeGuide();
                break;
            case "onto a tower out fighting":
                SendToFight(Put(game, 2, 0));
                Put(game, 2, 1);
                hints.CheckMergeGuide();
                break;
            case "the tower shown moving goes out to fight":
                Put(game, 2, 0);
                var moving = Put(game, 2, 1);
                hints.CheckMergeGuide();
                // The tower leaves after the hint was worked out, so the hint has to cope with a
                // board that changed under it. The expected outcome is still a merge.
                SendToFight(moving);
                break;
            case "both equal towers go out to fight":
                var first = Put(game, 2, 0);
                Put(game, 2, 1);
                hints.CheckMergeGuide();
                SendToFight(first);
                // The second tower is looked up through its parking place, which still holds it
                // after the first one has left.
                SendToFight(hints.places[1].GetPlane()!);
                break;
            case "two towers of the highest level":
                Put(game, top, 0);
                Put(game, top, 1);
                // The pair is equal, but no hint may appear, because a drag could not produce a
                // higher tower.
                hints.CheckMergeGuide();
                break;
            case "a strong tower waits":
                Put(game, 3, 0);
                hints.CheckTopTowerToShoot();
                break;
            case "the tower shown going out is sent by other means":
                var sent = Put(game, 3, 0);
                hints.CheckTopTowerToShoot();
                // Sending the tower directly makes the hint out of date, so the finger must be
                // gone by the check below.
                SendToFight(sent);
                break;
            case "the lowest tower lags far behind":
                Put(game, 1, 0);
                // Level 1 against level 6 is the wide gap that makes the weaker tower worth
                // selling.
                Put(game, 6, 1);
                hints.CheckCanDeleteTower();
                break;
            case "the lowest tower lags far behind, out fighting":
                SendToFight(Put(game, 1, 0));
                Put(game, 6, 1);
                hints.CheckCanDeleteTower();
                break;
        }
        // Gives the guide a few frames to react to the last change before its finger is read.
        game.Play(0.1f);

        var finger = Guide.movingFingerGuide!;
        var what = "no hint";
        // The pointer and the finger inside it are switched separately, and a player sees the hint
        // only when both are active.
        if (finger.gameObject.activeSelf && finger.finger!.activeSelf)
        {
            // Counts are taken before the drag because the outcome is judged purely by what
            // changed.
            var (merges, towers, fighting) = (Utils.GetMergesNumber(), Towers(game).Count, Towers(game).Count(t => t.flying));
            new Finger(game.Session.Host).Drag(OnScreen(finger.fingerBegin), OnScreen(finger.fingerEnd));
            game.Play(0.1f);
            // A merge is tested first because it can also leave one tower fewer and would
            // otherwise pass for a sale. "nothing" means that a finger was shown but following it
            // had no effect; no case expects that, so it always fails.
            what = Utils.GetMergesNumber() > merges ? "merged"
                : Towers(game).Count < towers ? "sold"
                : Towers(game).Count(t => t.flying) > fighting ? "sent"
                : "nothing";
        }

        Assert.Equal(outcome, what);
    }

    /// <summary>
    /// Empty places give null, which OfType filters out. Towers out fighting stay in the list
    /// because their places still hold them, which lets the caller count those flying.
    /// </summary>
    private static List<Plane> Towers(EconomyGame game) => [.. game.Home.parkingManager!.places.Select(p => p.GetPlane()).OfType<Plane>()];

    [Fact]
    public void The_tutorials_pointers_show_the_moves_on_the_towers_wherever_they_stand()
    {
        var game = _game = new EconomyGame();
        // Level 2 already seen: the merge opens no reveal over the board.
        Utils.SetUnlockedPlaneLevel(2);
        game.Play(1);
        var places = game.Home.parkingManager!.places;
        Put(game, 1, 4);
        Put(game, 1, 2);
        var merge = Guide.mergeGuide!.GetComponent<GuidePointer>()!;
        var start = Guide.startGuideLeft!.GetComponent<GuidePointer>()!;

        // The end points are functions evaluated on each call, so the same pointers can be asked
        // again after the board changes. Here the finger goes from place 4 to place 2.
        Assert.Equal((places[4].transform.position, places[2].transform.position), (merge.from!(), merge.to!()));

        // Imitates a drop: the tower is put on top of its equal and then released, which triggers
        // the merge.
        places[4].GetPlane()!.transform.position = places[2].transform.position;
        places[4].GetPlane()!.OnTouchUp();
        game.Play(1);

        // With one tower left there is no pair to point at, so the merge pointer has no start,
        // while the start pointer now begins at place 2, where the merged tower stands.
        Assert.Null(merge.from!());
        Assert.Equal(places[2].transform.position, start.from!());
        Assert.NotNull(start.to!());
    }
}
