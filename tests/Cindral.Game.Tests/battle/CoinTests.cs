/*
 * Checks the flight of a coin into its box and the lid that opens for it. The tests that measure
 * time step the game by hand at sixty frames a second, because their results are counted in
 * frames. The coin is judged by its position and by whether it still exists, the lid by its
 * timeline and its rotation.
 */
using System.Numerics;
using Cindral.Engine.Animation;
using Cindral.Engine.Physics;
using Cindral.Engine.Scene;
using Cindral.Game.Battle;

namespace Cindral.Game.Tests.Battle;

public class CoinTests
{
    private readonly GameFixture _game = new(TuningSamples.Small());

    [Fact]
    public void A_coin_arcs_into_the_box_rising_to_its_amplitude_halfway()
    {
        var box = new GameObject(_game.Host.Scene, "Box");
        box.transform.position = new Vector3(5, 0, 0);
        var coin = new GameObject(_game.Host.Scene, "Coin").AddComponent(new BotCoin { Target = box });
        var highest = 0f;
        var frames = 0;

        // The limit of 200 makes a coin that never lands fail the range check instead of looping
        // forever.
        while (coin.Exists() && frames < 200)
        {
            _game.Host.Step(1 / 60f);
            if (coin.Exists()) highest = MathF.Max(highest, coin.transform.position.Y);
            frames++;
        }

        // About sixty frames, so the flight takes one second. The peak is read once a frame and
        // can miss the very top, hence the range just below 1.
        Assert.InRange(frames, 57, 62);
        Assert.InRange(highest, 0.98f, 1.001f);
    }

    [Fact]
    public void A_coin_whose_box_is_gone_vanishes_at_once()
    {
        var box = new GameObject(_game.Host.Scene, "Box");
        var coin = new GameObject(_game.Host.Scene, "Coin").AddComponent(new BotCoin { Target = box });
        coin.transform.position = new Vector3(5, 0, 0);
        _game.Host.Step(0.02f);
        // This destroys the box, not the coin it is called on; the coin is then given two frames
        // to notice and vanish.
        coin.Destroy(box);
        _game.Host.Step(0.02f);
        _game.Host.Step(0.02f);

        Assert.False(coin.Exists());
    }

    [Fact]
    public void The_lid_opens_while_coins_pass_stays_open_twenty_frames_closes_and_clicks()
    {
        var root = new GameObject(_game.Host.Scene, "CoinBox");
        var lid = new GameObject(_game.Host.Scene, "Lid", root.transform);
        var timeline = root.AddComponent(new TimelinePlayer { duration = 0.25f });
        var area = new GameObject(_game.Host.Scene, "Area", root.transform);
        var controller = root.AddComponent(new CoinsBoxController
        {
            playableDirector = timeline,
            openBounds = area.AddComponent(new BoxVolume { size = new Vector3(2, 2, 2) }),
            topRotate = lid,
        });
        _game.Host.Step(1 / 60f);

        // The point lies above the volume, whose top is at 1, yet within its width and depth, and
        // the lid opens all the same.
        controller.UpdateBox(new Vector3(0, 5, 0));
        var frames = 0;
        // Five frames are only 0.083 s, so the 0.25 s timeline opens at about three times game
        // speed. The small tolerance absorbs float error in the sum.
        while (timeline.time < 0.25f - 1e-4f) { _game.Host.Step(1 / 60f); frames++; }
        Assert.Equal(5, frames);

        for (var i = 0; i < 20; i++) _game.Host.Step(1 / 60f);
        Assert.False(controller.openBox);
        Assert.True(controller.canPlayCloseClick);

        var clicked = false;
        for (var i = 0; i < 20; i++)
        {
            _game.Host.Step(1 / 60f);
            // The click turns the lid and puts it back within these frames, so each frame is
            // looked at; the end state alone would not show it.
            clicked |= lid.transform.localRotation != Quaternion.Identity;
        }
        Assert.True(timeline.time <= 0);
        Assert.True(clicked);
        Assert.Equal(Quaternion.Identity, lid.transform.localRotation);
    }
}
