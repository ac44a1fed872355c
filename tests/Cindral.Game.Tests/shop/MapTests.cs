/*
 * Runs the whole game headless and opens or closes the stage map by swipe, globe button or key.
 * MapGlobeController says whether the map is open, PlayerData.Pause whether the battle waits, and
 * HomeController whether a dialog counts as shown. These change at different moments of the
 * opening and closing, so the tests step fixed stretches of time and check in between. The waits
 * therefore follow the length of the map's animations and have to change with them.
 */
using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Rendering;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Cindral.Game.Shop;

namespace Cindral.Game.Tests.Shop;

/// <summary>The stage map in the whole game: how it opens and closes, and what waits for it.</summary>
public sealed class MapTests : IDisposable
{
    private static readonly Vector2 OverTheBattle = new(300, 600);

    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-map").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private GameSession Open()
    {
        // The short run after opening lets the scene settle before a test looks up its
        // controllers.
        var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 5 });
        Play(session, 0.1f);
        return session;
    }

    private static void Play(GameSession session, float seconds)
    {
        // The margin of 1e-4 absorbs rounding in the running sum. Five steps of 0.02 may add up to
        // a hair under 0.1, and without it a sixth step would run.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.02f) session.Step(0.02f);
    }

    /// <summary>Presses, moves by <paramref name="by"/> and lifts <paramref name="frames"/> frames of 0.02 s after the press.</summary>
    private static void Swipe(GameSession session, Vector2 from, Vector2 by, int frames)
    {
        // One frame object is changed and passed again, so the pointer stays held from the press
        // until the lift.
        var frame = new InputFrame { PointerPosition = from, PointerHeld = true };
        session.Step(0.02f, frame);
        for (var i = 1; i < frames; i++)
        {
            // Moves in equal parts: with 10 frames, the steps after the press cover 1/10 to 9/10
            // of the way, and the lift lands on the full distance 0.2 s after the press.
            frame.PointerPosition = from + by * i / frames;
            session.Step(0.02f, frame);
        }
        frame.PointerPosition = from + by;
        frame.PointerHeld = false;
        session.Step(0.02f, frame);
    }

    /// <summary>
    /// Against the first case, which opens the map, the second takes 0.4 s instead of 0.2 s and the
    /// third climbs 80 instead of 40; either is enough to be no swipe. The last goes left on an
    /// open map.
    /// </summary>
    [Theory]
    [InlineData(false, 150, 40, 10, true)]
    [InlineData(false, 150, 40, 20, false)]
    [InlineData(false, 150, 80, 10, false)]
    [InlineData(true, -150, 40, 10, false)]
    public void A_quick_flat_swipe_to_the_right_opens_the_map_and_one_to_the_left_closes_it(bool open, float dx, float dy, int frames, bool openAfter)
    {
        using var session = Open();
        var map = MapGlobeController.Instance!;
        if (open)
        {
            map.OnGlobeButtonClick();
            Play(session, 1.1f);
        }

        Swipe(session, OverTheBattle, new Vector2(dx, dy), frames);

        Assert.Equal(openAfter, map.IsOpened());
    }

    [Fact]
    public void Dragging_a_tower_across_the_board_is_no_swipe()
    {
        using var session = Open();
        var home = HomeController.Instance!;
        var tower = home.SpawnAPlane(0, home.parkingManager!.places[0], false)!;
        Play(session, 0.1f);
        var onTower = Camera.main!.WorldToScreenPoint(tower.transform.position);

        // As long and as quick as the swipe that opens the map, and flatter, so what sets it apart
        // is that it starts on a tower.
        Swipe(session, new Vector2(onTower.X, onTower.Y), new Vector2(150, 0), 10);

        Assert.False(MapGlobeController.Instance!.IsOpened());
        Assert.False(MapGlobeController.Instance.SwipeStop);
    }

    [Fact]
    public void Pressing_the_globe_buttons_twice_quickly_starts_the_opening_once()
    {
        using var session = Open();
        var map = MapGlobeController.Instance!;

        // The veil takes the second press of a button it covers; the handler itself ignores it too.
        map.OnGlobeButtonClick();
        Play(session, 0.3f);
        map.OnGlobeButtonClick();
        // 0.3 + 0.72 = 1.02 s after the first press the opening is over. Had the second press
        // begun it anew, it would be 0.72 s in and the battle not yet paused.
        Play(session, 0.72f);

        Assert.True(PlayerData.Instance.Pause);
    }

    [Fact]
    public void The_battle_waits_from_the_end_of_the_opening_to_the_end_of_the_closing_while_the_globe_button_is_lit()
    {
        using var session = Open();
        var finger = new Finger(session.Host);
        var globe = MapGlobeController.Instance!.globeButton!.GetComponent<Image>()!;

        finger.Press(Key.M);
        Play(session, 0.9f);
        Assert.True(HomeController.Instance!.IsDialogShowed());
        // At 0.9 s the map already counts as a dialog, but the battle still runs; the pause comes
        // with the end of the opening.
        Assert.False(PlayerData.Instance.Pause);
        Play(session, 0.2f);
        Assert.True(PlayerData.Instance.Pause);
        Assert.Equal("round-button-lit", globe.sprite!.name);

        finger.Press(Key.Escape);
        Play(session, 0.4f);
        Assert.False(HomeController.Instance.IsDialogShowed());
        // The closing goes the other way round: the dialog is gone after 0.4 s, while the battle
        // waits on until the map has left.
        Assert.True(PlayerData.Instance.Pause);
        Play(session, 0.2f);
        Assert.False(PlayerData.Instance.Pause);
        Assert.Equal("round-button", globe.sprite!.name);
    }

    [Fact]
    public void A_level_up_waits_while_the_map_is_open()
    {
        using var session = Open();
        var finger = new Finger(session.Host);
        var home = HomeController.Instance!;
        finger.Press(Key.M);
        Play(session, 0.5f);

        home.ShowLevelBonus(2);
        Play(session, 2f);
        // Two more seconds go by with the map open, so the bonus is held back and not merely slow
        // to appear.
        Assert.False(home.levelBonus!.gameObject.activeSelf);

        finger.Press(Key.Escape);
        Play(session, 1.2f);
        Assert.True(home.levelBonus.gameObject.activeSelf);
    }
}
